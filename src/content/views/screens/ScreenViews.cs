using System;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Animals;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// The view templates of the menu screens, their popups, panels and sub-screens, registered under their resource
/// paths and entered into the interface settings.
/// </summary>
public static class ScreenViews
{
    public const string Folder = "Prefabs/UI/Screens/";

    /// <summary>Registers every template under its path; each is built on its first load.</summary>
    public static void Register()
    {
        Template("StartScreen", StartScreenView.Build);
        Template("MainScreen", MainScreenView.Build);
        Template("SelectMapScreen", SelectMapScreenView.Build);
        Template("OfferPopup", OfferView.Build);
        Template("ShopPopup", ShopViews.Shop);
        Template("ShopItem", () => ShopViews.Item("Shop item", null));
        Template("ShopVipItem", ShopViews.VipItem);
        Template("AddFriendPopup", SocialPopupViews.AddFriend);
        Template("AddFriendResultPopup", SocialPopupViews.AddFriendResult);
        Template("SocialAccountInfoPopup", SocialPopupViews.SocialAccount);
        Template("SocialNetworkLoginPopup", SocialPopupViews.SignIn);
        Template("PersistentHeader", PanelViews.Header);
        Template("GetOffer", PanelViews.Offer);
        Template("PlayerScreen", PlayerViews.Player);
        Template("CustomizePlayerScreen", PlayerViews.Customize);
        Template("AttributesPlayerScreen", AttributesView.Build);
        Template("SkillsPlayerScreen", SkillsView.Build);
        Template("SocialScreen", SocialView.Build);
        Template("SettingsScreen", SettingsViews.Settings);
        Template("OptionsScreen", OptionsView.Build);
        Template("LanguageSelectScreen", SettingsViews.Languages);
        CharacterMenuViews.Register();
    }

    /// <summary>
    /// Enters this family's rows into the settings. The screens and the offer panel are made again each time
    /// they are shown (a hidden screen would keep its back-key handler); the header is kept.
    /// </summary>
    public static void AddTo(UiSettings settings)
    {
        settings.Screens.Add(new ItemConfig(ScreenType.StartScreen, Load("StartScreen"), false));
        settings.Screens.Add(new ItemConfig(ScreenType.MainMenu, Load("MainScreen"), false));
        settings.Screens.Add(new ItemConfig(ScreenType.SelectMapScreen, Load("SelectMapScreen"), false));
        settings.Popups.Add(new PopupConfig(PopupType.OfferPopup, Load("OfferPopup"), false));
        settings.Popups.Add(new PopupConfig(PopupType.ShopPopup, Load("ShopPopup"), false));
        settings.Popups.Add(new PopupConfig(PopupType.AddFriendPopup, Load("AddFriendPopup"), false));
        settings.Popups.Add(new PopupConfig(PopupType.AddFriendResultPopup, Load("AddFriendResultPopup"), false));
        settings.Popups.Add(new PopupConfig(PopupType.SocialAccountInfoPopup, Load("SocialAccountInfoPopup"), false));
        settings.Popups.Add(new PopupConfig(PopupType.SocialNetworkLoginPopup, Load("SocialNetworkLoginPopup"),
            false));
        settings.Panels.Add(new PanelConfig(PanelType.PersistentHeader, Load("PersistentHeader"), true));
        settings.Panels.Add(new PanelConfig(PanelType.GetOffer, Load("GetOffer"), false));
        settings.Resources.Add(new ResourceItem(ResourceType.PlayerSubScreen, Load("PlayerScreen"), false));
        settings.Resources.Add(new ResourceItem(ResourceType.SocialSubScreen, Load("SocialScreen"), false));
        settings.Resources.Add(new ResourceItem(ResourceType.SettingsSubScreen, Load("SettingsScreen"), false));
        settings.Resources.Add(new ResourceItem(ResourceType.CustomizePlayerScreen, Load("CustomizePlayerScreen"),
            false));
        settings.Resources.Add(new ResourceItem(ResourceType.AttributesPlayerScreen, Load("AttributesPlayerScreen"),
            false));
        settings.Resources.Add(new ResourceItem(ResourceType.SkillsPlayerScreen, Load("SkillsPlayerScreen"), false));
        settings.Resources.Add(new ResourceItem(ResourceType.SystemSettingsScreen, Load("OptionsScreen"), false));
        settings.Resources.Add(new ResourceItem(ResourceType.LanguageSelectScreen, Load("LanguageSelectScreen"),
            false));
        settings.Shop.AddRange(ShopViews.Rows(Load("ShopItem"), Load("ShopVipItem")));
        settings.VIPShop.AddRange(OfferView.Rows());
        Keys(settings);
    }

    /// <summary>The character's menu view and portrait, for its visual data.</summary>
    public static (string MenuViewPath, Stage.Interface.Sprite Portrait) CharacterVisuals(string character)
    {
        var species = Array.Find(Characters.All, s => s.Name == character) ?? Characters.Default;
        return (CharacterMenuViews.PathOf(species.Name), CharacterMenuViews.Portrait(species));
    }

    // The text keys these windows read from the settings, where nobody has set them.
    private static void Keys(UiSettings settings)
    {
        settings.IdFromGoogle = Or(settings.IdFromGoogle, "id_from_network_one");
        settings.IdFromFacebook = Or(settings.IdFromFacebook, "id_from_network_two");
        settings.IDRestrictJoinFriendRoomByLevel = Or(settings.IDRestrictJoinFriendRoomByLevel, "id_restrict_level");
        settings.IDRestrictJoinFriendRoomIsNowInThisRoom =
            Or(settings.IDRestrictJoinFriendRoomIsNowInThisRoom, "id_restrict_same_room");
        settings.IDRestrictJoinFriendRoomIsFull = Or(settings.IDRestrictJoinFriendRoomIsFull, "id_restrict_full");
        settings.IDRestrictJoinFriendPVPBucket = Or(settings.IDRestrictJoinFriendPVPBucket, "id_restrict_group");
    }

    private static string Or(string value, string fallback) => string.IsNullOrEmpty(value) ? fallback : value;

    private static void Template(string name, Func<SceneObject> build)
    {
        var path = Folder + name;
        if (!Assets.Exists(path))
            Assets.Register(path, build);
    }

    private static SceneObject Load(string name) =>
        Assets.Load<SceneObject>(Folder + name) ?? throw new InvalidOperationException("No view " + name);
}
