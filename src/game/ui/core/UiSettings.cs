using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// The interface settings asset: the view template and caching of every window, the text keys of the messages
/// other parts of the game show, link addresses, graphics quality rows and the shop's items.
/// </summary>
public sealed class UiSettings : Asset
{
    /// <summary>The resource path the start-up code loads the asset from.</summary>
    public const string ResourcePath = "Prefabs/UI/Data/UiSettings";

    public string IdLocalizationEmptyMobName = "";
    public string PrivacyPolicyURL = "";
    public string TermOfUseURL = "";
    public string MoreGamesAndroidURL = "";
    public string MoreGamesIosURL = "";
    public string TwitterURL = "";
    public string FacebookURL = "";
    public string InstagramURL = "";
    public string UpdateClientURL_Andoid = "";
    public string UpdateClientURL_IOS = "";
    public string GameLinkAndroid = "";
    public string GameLinkIOS = "";
    public string IdFromGoogle = "";
    public string IdFromFacebook = "";
    public string IdFriendRequestSuccessfullySent = "";
    public string IdFriendRequestError = "";
    public string IdFriendRequestAlreadyFriend = "";
    public string IdPaymentSuccessHeader = "";
    public string IdPaymentSuccessMessage = "";
    public string IdPaymentErrorHeader = "";
    public string IdPaymentErrorMessage = "";
    public string IDPopupErrorHeader = "";
    public string IdPopupWarningHeader = "";
    public string IDPopupOopsHeader = "";
    public string IDPopupPermissionRequestHeader = "";
    public string IDDuplicateUsernameMessage = "";
    public string IDInvalidUsernameMessage = "";
    public string IDUnknownErrorMessage = "";
    public string IDConnectionTimeOutMessage = "";
    public string IDPermissionRequestMessage = "";
    public string IDAuthGuestModeDialogHeader = "";
    public string IDAuthGuestModeDialogOk = "";
    public string IDAuthGuestModeDialogCancel = "";
    public string IDAuthGuestModeDialogMessage = "";
    public string IDRestrictJoinFriendRoomByLevel = "";
    public string IDFriendLevel = "";
    public string IDRestrictJoinFriendRoomIsNowInThisRoom = "";
    public string IDRestrictJoinFriendRoomIsFull = "";
    public string IDRestrictJoinFriendPVPBucket = "";
    public string IDUpdateClientMessage = "";
    public string IDReLinkFacebookMessage = "";
    public SceneObject? RootUIPrefab;
    public SceneObject? Blocker;
    public SceneObject? AdvertCard;
    public SceneObject? SocialSignInDialog;
    public Sprite? paymentFailedIcon;
    public List<QualityLevelLocalization> QualityLevel = [];
    public List<PopupConfig> Popups = [];
    public List<ItemConfig> Screens = [];
    public List<PanelConfig> Panels = [];
    public List<ResourceItem> Resources = [];
    public List<ShopItemDescription> Shop = [];
    public List<ShopVIPItemDescription> VIPShop = [];

    /// <summary>The text key naming a quality level; "#" and the level's name when no row has it.</summary>
    public string GetQualityLevelLocalizationKey(GraphicsQualityLevel qualityLevel)
    {
        foreach (var row in QualityLevel)
        {
            if (row.Quality == qualityLevel)
                return row.LocalizationKey;
        }
        return "#" + qualityLevel;
    }
}
