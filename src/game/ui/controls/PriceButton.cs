using Stage;
using Stage.Interface;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>A buy button whose price label turns red while the player has fewer gems than the price.</summary>
public sealed class PriceButton : ButtonBase
{
    public Label? PriceText { get; private set; }

    public Color CurrentColor { get; private set; }

    public Color AlertColor { get; } = new(1, 0, 0, 1);

    private int _price;

    public void Init(Button button, Label priceText, int price, bool supportDownUp)
    {
        PriceText = priceText;
        CurrentColor = priceText.Color;
        _price = price;
        Init(button, supportDownUp);
    }

    protected override void OnInit(SceneObject resource)
    {
        base.OnInit(resource);
        CheckGemsCurrency();
        GameContext.PlayerAccount.GemsChanged += OnGemsChanged;
    }

    private void OnGemsChanged(Account account, ChangedEventArgument<int> change) => CheckGemsCurrency();

    public void CheckGemsCurrency()
    {
        if (PriceText is not null)
            PriceText.Color = GameContext.PlayerAccount.PlayerInfo.Gems < _price ? AlertColor : CurrentColor;
    }

    /// <summary>Takes a new price; the label's text stays the owner's to write.</summary>
    public void UpdatePrice(int price)
    {
        _price = price;
        CheckGemsCurrency();
    }

    protected override void OnDispose()
    {
        PriceText = null;
        GameContext.PlayerAccount.GemsChanged -= OnGemsChanged;
        base.OnDispose();
    }
}
