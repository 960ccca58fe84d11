/*
 * Fills the plain string settings of the interface: message keys in Keys, addresses in Links.
 * Build calls both on a new settings object before it loads any template, and calls Shop last,
 * once the windows and quality rows are in. Each method only writes to the object it is given, so
 * none of them keeps state between builds.
 */
using Tovik.Vardelin;

namespace Vardelin.Content.Views;

// The text keys the settings name, and the link addresses. A link we have no address for stays empty, and the
// view hides the button that would open it.
public static partial class InterfaceSettings
{
    /// <summary>
    /// These values are lookup keys, not words to show, so a change here has to go together with
    /// the same change in the localization texts. The property prefixes mix "Id" and "ID", even
    /// between neighbours such as IdPopupWarningHeader and IDPopupErrorHeader, and C# tells them
    /// apart, so copy the spelling exactly when adding a line.
    /// </summary>
    private static void Keys(UiSettings s)
    {
        s.IdLocalizationEmptyMobName = "id_mob_unknown";
        s.IdFromGoogle = "id_account_from_google";
        s.IdFromFacebook = "id_account_from_facebook";
        s.IdFriendRequestSuccessfullySent = "id_friend_request_sent";
        s.IdFriendRequestError = "id_friend_request_error";
        s.IdFriendRequestAlreadyFriend = "id_friend_request_already";
        s.IdPaymentSuccessHeader = "id_payment_success_header";
        s.IdPaymentSuccessMessage = "id_payment_success_message";
        s.IdPaymentErrorHeader = "id_payment_error_header";
        s.IdPaymentErrorMessage = "id_payment_error_message";
        s.IDPopupErrorHeader = "id_popup_error_header";
        s.IdPopupWarningHeader = "id_popup_warning_header";
        s.IDPopupOopsHeader = "id_popup_oops_header";
        s.IDPopupPermissionRequestHeader = "id_popup_permission_header";
        s.IDDuplicateUsernameMessage = "id_duplicate_username";
        s.IDInvalidUsernameMessage = "id_invalid_username";
        s.IDUnknownErrorMessage = "id_unknown_error";
        s.IDConnectionTimeOutMessage = "id_connection_timeout";
        s.IDPermissionRequestMessage = "id_permission_request";
        s.IDAuthGuestModeDialogHeader = "id_guest_dialog_header";
        s.IDAuthGuestModeDialogOk = "id_guest_dialog_ok";
        s.IDAuthGuestModeDialogCancel = "id_guest_dialog_cancel";
        s.IDAuthGuestModeDialogMessage = "id_guest_dialog_message";
        s.IDRestrictJoinFriendRoomByLevel = "id_join_friend_level";
        s.IDFriendLevel = "id_friend_level";
        s.IDRestrictJoinFriendRoomIsNowInThisRoom = "id_join_friend_same_room";
        s.IDRestrictJoinFriendRoomIsFull = "id_join_friend_full";
        s.IDRestrictJoinFriendPVPBucket = "id_join_friend_pvp_group";
        s.IDUpdateClientMessage = "id_update_client";
        s.IDReLinkFacebookMessage = "id_relink_social";
    }

    /// <summary>
    /// Empty strings are meaningful here, so set an address only when its button should appear.
    /// </summary>
    private static void Links(UiSettings s)
    {
        s.PrivacyPolicyURL = "";
        s.TermOfUseURL = "";
        s.MoreGamesAndroidURL = "";
        s.MoreGamesIosURL = "";
        s.TwitterURL = "";
        s.FacebookURL = "";
        s.InstagramURL = "";
        s.UpdateClientURL_Andoid = "";
        s.UpdateClientURL_IOS = "";
        // Both platforms get the same link, which uses the game's own scheme instead of a web
        // address.
        s.GameLinkAndroid = "vardelin://play";
        s.GameLinkIOS = "vardelin://play";
    }

    /// <summary>The shop's and the offer's items, written beside the shop's own views.</summary>
    private static void Shop(UiSettings settings) => Screens.ScreenViews.AddShop(settings);
}
