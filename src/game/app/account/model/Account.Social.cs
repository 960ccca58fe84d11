/*
 * Keeps the sign-in mode in local storage and loads the player's name and picture from Facebook in
 * two steps. OnNameAnswer publishes the name without a picture and then requests the picture;
 * OnPictureAnswer publishes the same name with a sprite. UserSocialNetInfo holds the latest
 * result, and its old picture is destroyed before each replacement.
 */
using System.Collections.Generic;
using Social.Facebook;
using Stage;
using Stage.Interface;
using Tovik.Vardelin;

namespace Tovik.Core;

// The sign-in mode, the social-network profile and the graphics settings passed through.
public sealed partial class Account
{
    public AuthMode AuthMode
    {
        get => _authMode;
        set
        {
            // An unchanged mode costs no write; a new one is saved at once.
            if (_authMode == value)
                return;
            _authMode = value;
            var storage = GameContext.Instance.StorageService;
            storage.SetInt(GameSettings.AUTH_MODE, (int)value);
            storage.Save();
        }
    }

    public QualityLevelLocalization GetCurrentSettings() => _gameSettings.GetCurrentSettings();

    public void ChangeQualitySettings(int level) => _gameSettings.ChangeQuality((GraphicsQualityLevel)level);

    public void LoadUserSocialNetInfo()
    {
        if (AuthMode == AuthMode.Facebook)
            LoadUserInfoFromFacebook();
    }

    public void LoadUserInfoFromGoogle()
    {
    }

    public void LoadUserInfoFromFacebook() => FB.API("/me?fields=name", OnNameAnswer);

    /// <summary>
    /// The mode is tested again when the answer arrives, so one that comes after a switch to Guest
    /// is dropped.
    /// </summary>
    private bool IsUsableAnswer(FB.GraphResult? answer) => answer is not null && AuthMode == AuthMode.Facebook &&
        string.IsNullOrEmpty(answer.Error) && !answer.Cancelled;

    private void OnNameAnswer(FB.GraphResult answer)
    {
        if (!IsUsableAnswer(answer) || string.IsNullOrEmpty(answer.RawResult))
            return;
        // An answer without a name gives an empty one, and the picture is still requested.
        var name = answer.ResultDictionary is { } values && values.TryGetValue("name", out var value)
            ? value?.ToString() ?? ""
            : "";
        // Has to precede the assignment, because DestroyIcon finds the old picture through
        // UserSocialNetInfo.
        DestroyIcon();
        var info = new UserSocialNetInfo(name, null);
        UserSocialNetInfo = info;
        UserSocialNetInfoUpdate?.Invoke(info);
        FB.API("/me/picture?type=normal", picture => OnPictureAnswer(name, picture));
    }

    // A picture comes as an image, not as text: its texture is what must not be empty.
    private void OnPictureAnswer(string name, FB.GraphResult answer)
    {
        if (!IsUsableAnswer(answer) || answer.Texture is not { } texture)
            return;
        // Overlapping loads may have set a picture since the name answer cleared it.
        DestroyIcon();
        var info = new UserSocialNetInfo(name, new Sprite(texture));
        UserSocialNetInfo = info;
        UserSocialNetInfoUpdate?.Invoke(info);
    }

    // A replaced picture goes with its texture, which only the account holds.
    private void DestroyIcon()
    {
        if (UserSocialNetInfo is not { Icon: { } icon })
            return;
        if (icon.Texture is { } texture)
            EngineObject.Destroy(texture);
        EngineObject.Destroy(icon);
    }
}
