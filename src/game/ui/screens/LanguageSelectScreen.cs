/*
 * Makes one button per language from a template and keeps a map from each button to its language
 * name. A click looks the name up in that map, switches the localizator, moves the disabled state
 * to the clicked button and stores the name under LANGUAGE_OPTION.
 */
using System.Collections.Generic;
using Stage;
using Tovik.Core;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>Every language of the text table, each named in its own script; a click switches the game to it.</summary>
public sealed class LanguageSelectScreen : UiScreen
{
    public static readonly string LANGUAGE_OPTION = "LANGUAGE_OPTION";

    private readonly Dictionary<ButtonBase, string> _languageMap = [];
    private LanguageSelectScreenInformer _informer = null!;

    public override int Type => (int)ScreenType.None;

    /// <summary>The language buttons, in table column order.</summary>
    public IEnumerable<ButtonBase> Buttons => _languageMap.Keys;

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        IsVisible = false;
        IsFocused = false;
        base.OnInit(parent, resource);
        _informer = Resource!.GetComponent<LanguageSelectScreenInformer>()!;
        var current = LocalizatorConfig.Instance!.CurrentLanguage.Name;
        foreach (var language in Localizator.Languages)
        {
            var button = new LanguageButton(language, _informer.ButtonsContainer, _informer.ReferenceLanguageBtn);
            button.OnClick += OnClickSetLanguage;
            _languageMap[button] = language.Name;
            // The language in use starts with its button disabled, the same state a click leaves
            // behind.
            if (language.Name == current)
                button.Disable();
        }
        // Comes after the loop because each LanguageButton is built from this template.
        _informer.ReferenceLanguageBtn.SetActive(false);
    }

    public void OnClickSetLanguage(ButtonBase button)
    {
        // A button that is not in the map gives null, which is stored as an empty string below.
        var name = _languageMap.GetValueOrDefault(button);
        LocalizatorConfig.Instance!.Initialize(name, true);
        // All are enabled before the clicked one is disabled, so the previous choice need not be
        // remembered and exactly one ends up disabled.
        foreach (var other in _languageMap.Keys)
            other.Enable();
        button.Disable();
        var storage = GameContext.Instance.StorageService;
        storage.Set(LANGUAGE_OPTION, name ?? "");
        storage.Save();
    }
}
