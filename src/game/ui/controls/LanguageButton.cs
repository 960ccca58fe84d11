/*
 * Builds a list entry from a template under a parent and labels it with text looked up in that
 * entry's own language, not the current one.
 */
using Stage;
using Stage.Interface;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

/// <summary>One entry of the language list, showing the language's name in its own script.</summary>
public sealed class LanguageButton : ButtonBase
{
    public const string NativeNameKey = "id_native_symbols_title";

    public LanguageButton(LanguageInfo languageInfo, SceneObject parent, SceneObject template)
    {
        // Must precede Init, since OnInit reads the label text from it.
        LanguageInfo = languageInfo;
        Init(parent, template);
    }

    public LanguageInfo LanguageInfo { get; }

    protected override void OnInit(SceneObject? parent, SceneObject? resource)
    {
        base.OnInit(parent, resource);
        // The button can be looked up only once the base call has set Resource.
        Button = Resource!.GetComponent<Button>();
        Button?.OnClick.AddListener(OnButtonClick);
        if (Resource.GetComponentInChildren<Label>() is { } label)
            label.Text = LanguageInfo.GetString(NativeNameKey);
    }
}
