using System;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;
using Vorn.Velto;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// The view templates of the menu screens, their popups, panels and sub-screens, registered under the paths the
/// interface settings take each window's template from, and the shop's rows.
/// </summary>
public static class ScreenViews
{
    public const string ShopItemPath = "Prefabs/UI/Shop/Item";
    public const string ShopVipItemPath = "Prefabs/UI/Shop/VipItem";

    /// <summary>Registers every template under its path; each is built on its first load.</summary>
    public static void Register()
    {
        Template(Screen(ScreenType.StartScreen), StartScreenView.Build);
        Template(Screen(ScreenType.MainMenu), MainScreenView.Build);
        Template(Screen(ScreenType.SelectMapScreen), SelectMapScreenView.Build);
        Template(Popup(PopupType.OfferPopup), OfferView.Build);
        Template(Popup(PopupType.ShopPopup), ShopViews.Shop);
        Template(Popup(PopupType.AddFriendPopup), SocialPopupViews.AddFriend);
        Template(Popup(PopupType.AddFriendResultPopup), SocialPopupViews.AddFriendResult);
        Template(Popup(PopupType.SocialAccountInfoPopup), SocialPopupViews.SocialAccount);
        Template(Popup(PopupType.SocialNetworkLoginPopup), SocialPopupViews.SignIn);
        Template(Panel(PanelType.PersistentHeader), PanelViews.Header);
        Template(Panel(PanelType.GetOffer), PanelViews.Offer);
        Template(SubScreen(ResourceType.PlayerSubScreen), PlayerViews.Player);
        Template(SubScreen(ResourceType.CustomizePlayerScreen), PlayerViews.Customize);
        Template(SubScreen(ResourceType.AttributesPlayerScreen), AttributesView.Build);
        Template(SubScreen(ResourceType.SkillsPlayerScreen), SkillsView.Build);
        Template(SubScreen(ResourceType.SocialSubScreen), SocialView.Build);
        Template(SubScreen(ResourceType.SettingsSubScreen), SettingsViews.Settings);
        Template(SubScreen(ResourceType.SystemSettingsScreen), OptionsView.Build);
        Template(SubScreen(ResourceType.LanguageSelectScreen), SettingsViews.Languages);
        Template(ShopItemPath, () => ShopViews.Item("Shop item", null));
        Template(ShopVipItemPath, ShopViews.VipItem);
        CharacterMenuViews.Register();
        Views.AbilityIcons.Register();
    }

    /// <summary>Enters the shop's rows and the two VIP periods into the settings.</summary>
    public static void AddShop(UiSettings settings)
    {
        settings.Shop.AddRange(ShopViews.Rows(Load(ShopItemPath), Load(ShopVipItemPath)));
        settings.VIPShop.AddRange(OfferView.Rows());
    }

    /// <summary>
    /// A character's menu view as its visual data refers to it (the project path of the template, which the
    /// reference loads from the resources), and its portrait.
    /// </summary>
    public static (GameObjectReference MenuView, Stage.Interface.Sprite Portrait) CharacterVisuals(string character)
    {
        var species = Array.Find(Characters.All, s => s.Name == character) ?? Characters.Default;
        CharacterMenuViews.Register();
        var path = ProjectUtil._resourcesLocalPath + CharacterMenuViews.PathOf(species.Name) + ".prefab";
        return (new GameObjectReference { _path = path }, CharacterMenuViews.Portrait(species));
    }

    public static string Screen(ScreenType type) => "Prefabs/UI/Screens/" + type;

    public static string Popup(PopupType type) => "Prefabs/UI/Popups/" + type;

    public static string Panel(PanelType type) => "Prefabs/UI/Panels/" + type;

    public static string SubScreen(ResourceType type) => "Prefabs/UI/SubScreens/" + type;

    private static void Template(string path, Func<SceneObject> build)
    {
        if (!Assets.Exists(path))
            Assets.Register(path, build);
    }

    private static SceneObject Load(string path) =>
        Assets.Load<SceneObject>(path) ?? throw new InvalidOperationException("No view under " + path);
}
