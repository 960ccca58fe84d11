using Stage;
using Stage.Interface;

namespace Tovik.Vardelin;

/// <summary>A player's icon on the minimap: its name and a colour, green for a friend and red for an enemy.</summary>
public class MapPlayerIcon : Behaviour
{
    [Authored] internal new Label? Name;
    [Authored] internal Image? Image;

    public bool IsEnemy { get; private set; }

    public void SetState(bool enemy)
    {
        IsEnemy = enemy;
        if (Image != null)
            Image.Color = enemy ? new Color(1, 0, 0, 1) : new Color(0, 1, 0, 1);
    }
}
