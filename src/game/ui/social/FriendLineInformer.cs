/*
 * Holds the view elements of one friend row and applies the fade FriendLine chooses, 0.5 while the
 * friend's answer is awaited and 1 otherwise.
 */
using Stage;
using Stage.Interface;
using Vorn;

namespace Tovik.Vardelin;

public sealed class FriendLineInformer : UiInformer
{
    [Authored]
    internal Image Marker = null!;
    [Authored]
    internal SceneObject Male = null!;
    [Authored]
    internal SceneObject Female = null!;
    [Authored]
    internal SceneObject InGameMarker = null!;
    [Authored]
    internal SceneObject SelectedBackground = null!;
    [Authored]
    internal new Label Name = null!;
    [Authored]
    internal Label Level = null!;
    [Authored]
    internal Button SelectButton = null!;
    [Authored]
    internal Button AcceptButton = null!;
    [Authored]
    internal Button DeclineButton = null!;

    /// <summary>Name and level in white with that alpha, and the marker's colour with that alpha.</summary>
    public void SetColorAndAlpha(float alpha)
    {
        // Name and level lose whatever colour they had, while the marker keeps its online or
        // offline colour; set that colour before calling this.
        Name.Color = new Color(1, 1, 1, alpha);
        Level.Color = new Color(1, 1, 1, alpha);
        Marker.Color = ColorUtils.SetAlpha(Marker.Color, alpha);
    }
}
