/*
 * Gives menu screens and a header panel their integer Type, which each class supplies by
 * overriding the base property with a cast enum value. The panel takes its number from PanelType
 * and the screens from ResourceType, so a panel's number and a screen's number may coincide and
 * should not be compared.
 */
using System;

// Stand-ins for the menu screens and panels until they land; removed at integration.
namespace Tovik.Vardelin;

public enum PersistentState
{
    MainMenu = 0,
    Game = 1,
}

public class PersistentHeaderPanel : UiPanel
{
    public override int Type => (int)PanelType.PersistentHeader;

    public void SetViewState(PersistentState state) => throw new NotImplementedException();
}

public class SocialScreen : UiScreen
{
    /// <summary>
    /// The enum member is SocialSubScreen, not the class name, so a search for the class name will
    /// not find it.
    /// </summary>
    public override int Type => (int)ResourceType.SocialSubScreen;
}

public class SkillsPlayerScreen : UiScreen
{
    public override int Type => (int)ResourceType.SkillsPlayerScreen;
}

public class AttributesPlayerScreen : UiScreen
{
    public override int Type => (int)ResourceType.AttributesPlayerScreen;
}

/// <summary>
/// Mutable fields with no checks. An unset price or itemsCount is 0 and cannot be told apart from a
/// real zero.
/// </summary>
public class ShopItemDescription
{
    public string productId = "";

    public bool isPoints;

    public int price;

    public int itemsCount;
}
