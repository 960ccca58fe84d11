using System;
using System.Globalization;
using Online.Social;
using Stage;
using Tovik.Core;

namespace Social.Facebook;

/// <summary>
/// The social network's access token across runs: the user id and expiry in the local store, the token text,
/// a credential, encrypted in protected storage. Never logged.
/// </summary>
public static class AccessToken
{
    public const string USER_ID = "FACEBOOK_USERID";
    public const string TOKEN_STRING = "FACEBOOK_TOKENSTRING";
    public const string EXPIRATION_TIME = "FACEBOOK_EXPIRATIONTIME";

    private static bool _loaded;
    private static string _userId = "";
    private static string _tokenString = "";
    private static DateTime _expirationTime = DateTime.MinValue;

    public static string UserId
    {
        get
        {
            EnsureLoaded();
            return _userId;
        }
    }

    public static string TokenString
    {
        get
        {
            EnsureLoaded();
            return _tokenString;
        }
    }

    /// <summary>When the token ends, in local time.</summary>
    public static DateTime ExpirationTime
    {
        get
        {
            EnsureLoaded();
            return _expirationTime;
        }
    }

    public static bool IsValid => !string.IsNullOrWhiteSpace(UserId) && ExpirationTime > LocalNow;

    /// <summary>Takes the social network's current token and stores it; the store is saved with its next save.</summary>
    public static void Update(SocialAccessToken token)
    {
        _loaded = true;
        _userId = token.UserId;
        _tokenString = token.TokenString;
        _expirationTime = token.ExpirationTime.LocalDateTime;
        Store();
    }

    public static void Reset()
    {
        _loaded = true;
        _userId = "";
        _tokenString = "";
        _expirationTime = LocalNow;
        Store();
    }

    /// <summary>Forgets what was read, so the next use reads the store again.</summary>
    internal static void Unload() => _loaded = false;

    private static DateTime LocalNow => Time.UtcNow.ToLocalTime();

    private static Tovik.Vardelin.IStorageService Storage => GameContext.Instance.StorageService;

    // A day is taken off the stored expiry so that a token about to end is not relied upon after a restart. An
    // expiry that cannot be read makes the token invalid.
    private static void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;
        _userId = "";
        _tokenString = "";
        _expirationTime = DateTime.MinValue;
        var storage = Storage;
        if (!storage.Exists(USER_ID))
            return;
        _userId = storage.Get(USER_ID);
        var stored = storage.Exists(TOKEN_STRING) ? storage.Get(TOKEN_STRING) : "";
        _tokenString = stored.Length == 0 ? "" : ProtectedStore.Unprotect(TOKEN_STRING, stored) ?? "";
        var expiry = storage.Exists(EXPIRATION_TIME) ? storage.Get(EXPIRATION_TIME) : "";
        if (DateTime.TryParse(expiry, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed))
            _expirationTime = parsed.ToLocalTime().AddDays(-1);
    }

    private static void Store()
    {
        var storage = Storage;
        storage.Set(USER_ID, _userId);
        storage.Set(TOKEN_STRING, _tokenString.Length == 0 ? "" : ProtectedStore.Protect(TOKEN_STRING, _tokenString));
        storage.Set(EXPIRATION_TIME, _expirationTime.ToString("O", CultureInfo.InvariantCulture));
    }
}
