/*
 * Moves one of two objects to the front when the current language changes. The creation, enable
 * and frame hooks share one check, which returns early while the remembered language still holds.
 */
using System;
using Stage;

namespace Vorn.Velto.Localization;

/// <summary>Puts one of two objects first among its siblings, by whether the language is one of a list.</summary>
public class LocalizedSiblingOrderSwitcher : LocalizedBehaviour
{
    [Authored] internal SceneObject? _sibling1;
    [Authored] internal SceneObject? _sibling2;
    [Authored] internal string[] _languages = [];

    private LanguageInfo? _currentLanguage;

    protected override void OnCreated() => UpdateOrder();

    protected override void OnEnabled() => UpdateOrder();

    protected override void OnFrame() => UpdateOrder();

    public void UpdateOrder()
    {
        // Tested before the language is remembered, so the order is still applied once both
        // objects are set.
        if (_sibling1 == null || _sibling2 == null)
        {
            return;
        }
        var language = Localizator.CurrentLanguage;
        if (language == _currentLanguage)
        {
            return;
        }
        _currentLanguage = language;
        // A listed language name brings the second object forward; with an empty list the first
        // one wins.
        var first = Array.IndexOf(_languages, language.Name) >= 0 ? _sibling2 : _sibling1;
        first.Transform.SetAsFirstSibling();
    }
}
