using System;
using System.Globalization;
using System.Linq;
using Stage;
using Tovik.Core;
using Tovik.UI;
using Vorn;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

// The version gate in front of connecting and joining, and the name a new player gets.
public sealed partial class NetworkService
{
    /// <summary>The title-data key of the lowest client version that may connect.</summary>
    public const string MinVersionKey = "MinVersionNumber";

    private const string NameCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// Whether a client of <paramref name="client"/> is older than <paramref name="minimum"/>: majors first, then
    /// minors, then patches. Null when either is not three dot-separated integers.
    /// </summary>
    public static bool? IsOutdated(string? client, string? minimum)
    {
        if (ParseVersion(client) is not { } own || ParseVersion(minimum) is not { } least)
            return null;
        for (var i = 0; i < 3; i++)
            if (own[i] != least[i])
                return own[i] < least[i];
        return false;
    }

    /// <summary>"Player_" and 7 distinct letters or digits in a random order, drawn from the engine's source.</summary>
    public static string MakePlayerName()
    {
        var letters = NameCharacters.ToArray();
        for (var i = 0; i < 7; i++)
        {
            var j = Stage.Random.Range(i, letters.Length);
            (letters[i], letters[j]) = (letters[j], letters[i]);
        }
        return "Player_" + new string(letters, 0, 7);
    }

    /// <summary>
    /// True when this client may go on. An outdated client gets the popup that only leads out of the game;
    /// <paramref name="malformed"/> tells a version that cannot be read, which fails the operation instead.
    /// </summary>
    private bool PassesVersionGate(string? minimum, out bool malformed)
    {
        var outdated = IsOutdated(GameContext.Config.VersionNumber, minimum);
        malformed = outdated is null;
        if (malformed)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, "The version '" + GameContext.Config.VersionNumber
                + "' or the minimum '" + minimum + "' is not major.minor.patch", null);
            return false;
        }

        if (outdated is true)
            ShowOutdatedClientPopup();
        return outdated is false;
    }

    private static void ShowOutdatedClientPopup()
    {
        // Without an interface (a windowless run) there is nobody to tell; the connect stops all the same.
        if (GameContext.Instance.UiManager is not { } ui)
            return;
        var settings = ui.Settings;
        ui.ShowPopup(PopupType.MessagePopup, new MessageDataArgs
        {
            Header = Localizator.GetString(settings.IDPopupOopsHeader) ?? settings.IDPopupOopsHeader,
            Message = Localizator.GetString(settings.IDUpdateClientMessage) ?? settings.IDUpdateClientMessage,
            hideCloseButton = true,
            // An outdated client has nowhere to go back to: the back key leaves the message standing.
            backKey = MessageBackKey.Ignore,
            onOkButtonClick = () =>
            {
                LogUtil.LogPrefix(LogPrefix, "open url");
                Links.Open(settings.UpdateClientURL_Andoid);
                Engine.Quit();
            },
        });
    }

    private static int[]? ParseVersion(string? text)
    {
        var parts = text?.Split('.');
        if (parts is not { Length: 3 })
            return null;
        var numbers = new int[3];
        for (var i = 0; i < 3; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        return numbers;
    }
}
