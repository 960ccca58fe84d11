/*
 * Renames the player in steps: local validation, the backend's display name, then a reconnect to
 * the realtime network under the new name. Once the backend has accepted, the rename counts as
 * done, so both outcomes of the reconnect report success and store the name. Failures, local or
 * from the backend, meet in OnErrorUpdatePlayerName, which turns the code into a message.
 */
using System;
using Tovik.UI;
using Tovik.Vardelin;

namespace Tovik.Core;

// Renaming the player: the backend name first, then the realtime connection, which knows players by name.
public sealed partial class Account
{
    /// <summary>3 to 15 letters or digits, of any script.</summary>
    public static bool ValidatePlayerName(string name)
    {
        // Both ends are included: "Bob" passes with 3 characters, "Al" fails with 2, and a null
        // name is rejected before its length is read.
        if (string.IsNullOrEmpty(name) || name.Length < 3 || name.Length > 15)
            return false;
        foreach (var character in name)
        {
            if (!char.IsLetterOrDigit(character))
                return false;
        }
        return true;
    }

    public void UpdatePlayerName(string newName, Action<string>? onSuccess, Action<string, int, string>? onError)
    {
        // An unchanged name ends here quietly, and neither callback is called.
        if (newName == PlayerInfo.Name)
            return;
        if (!ValidatePlayerName(newName))
        {
            // Uses the code that selects the invalid-name text below, so a locally refused name
            // shows the same message as a backend error with that code.
            OnErrorUpdatePlayerName(newName, 1222, "", onError);
            return;
        }
        PlayerNetDataService.UpdateDisplayName(newName, name =>
        {
            var loading = ShowPopup(PopupType.LoadingPopup, null);
            NetworkService.Instance.ReconnectToQuorelNetwork(() =>
            {
                loading?.Dispose();
                onSuccess?.Invoke(name);
                OnSuccessUpdatePlayerName(name);
            }, () =>
            {
                // The backend already holds the new name, so the rename is still finished as a
                // success; only then is the player disconnected and sent to the main menu.
                loading?.Dispose();
                onSuccess?.Invoke(name);
                OnSuccessUpdatePlayerName(name);
                NetworkService.Instance.DisconnectFromQuorelNetwork();
                GameContext.Instance.GameController.CommandEnterMainMenu(true, true);
            });
        }, (name, code, message) => OnErrorUpdatePlayerName(name, code, message, onError));
    }

    public void OnErrorUpdatePlayerName(string name, int code, string message, Action<string, int, string>? onError)
    {
        Func<UiSettings, string> text = code switch
        {
            1058 or 1065 => texts => texts.IDDuplicateUsernameMessage,
            1222 => texts => texts.IDInvalidUsernameMessage,
            _ => texts => texts.IDUnknownErrorMessage,
        };
        // Without an interface there is no OK button to wait for.
        if (Ui is null)
        {
            onError?.Invoke(name, code, message);
            return;
        }
        // With an interface, the caller's onError waits until the player presses OK.
        ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            Header = Localized(texts => texts.IDPopupOopsHeader),
            Message = Localized(text),
            onOkButtonClick = () => onError?.Invoke(name, code, message),
        });
    }

    public void OnSuccessUpdatePlayerName(string name)
    {
        PlayerInfo.Name = name;
        SavePlayerName(name);
    }

    public void SavePlayerName(string name) => PlayerNetDataService.SetNetDataString(PlayerNetData.Name, name);
}
