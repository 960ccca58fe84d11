/*
 * Two label components that write a key's built text to the label on their own object. Setters
 * only store the new value and raise a flag; the frame hook passes that flag to the base class's
 * text building and then clears it, so several changes within one frame cost one rebuild. A
 * language change needs no flag, because the build compares the current language with the one
 * remembered here.
 */
using Stage.Interface;

namespace Vorn.Velto.Localization;

/// <summary>
/// Shows a key's text on the label of its object and follows changes of language, key and parameters on the next
/// frame. An idle label costs one comparison a frame.
/// </summary>
public class LocalizedText : LocalizedBehaviour, ILocalizedText
{
    /// <summary>
    /// The last text this component built, not necessarily what the label holds now.
    /// </summary>
    private string? _currentText;
    private LanguageInfo? _currentLanguage;
    private Label? _targetText;
    private bool _forceUpdate;

    public Label? TargetText => _targetText;

    public string? Key
    {
        get => _key;
        set
        {
            _key = value;
            _forceUpdate = true;
        }
    }

    public void SetParameters(object?[]? newParameters)
    {
        // The array is kept, not copied: editing its elements later raises no flag and shows only
        // at the next rebuild.
        _parameters = newParameters;
        _forceUpdate = true;
    }

    public void SetParameter(string name, string value)
    {
        // Replaces the whole named list: setting "a" and then "b" leaves only "b" to be filled in.
        _namedParameters = [new NameValuePair(name, value)];
        _forceUpdate = true;
    }

    public void SetParameters(NameValuePair[]? nameValue)
    {
        _namedParameters = nameValue;
        _forceUpdate = true;
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnEditorButtonClicked() => UpdateForced();

    protected override void OnCreated()
    {
        _targetText = GetComponent<Label>();
        UpdateForced();
    }

    /// <summary>
    /// Catches a language change made while disabled; a raised flag stays up for the next frame.
    /// </summary>
    protected override void OnEnabled() => UpdateText(false);

    protected override void OnFrame() => UpdateForced();

    private void UpdateForced()
    {
        UpdateText(_forceUpdate);
        _forceUpdate = false;
    }

    public void UpdateText(bool forceUpdate)
    {
        // The label is tested first, so without one the build does not run and the language is not
        // remembered. A rebuild that gives the same text as last time leaves the label alone, even
        // if other code has changed it.
        if (_targetText == null || BuildText(ref _currentLanguage, forceUpdate) is not { } text || text == _currentText)
        {
            return;
        }
        if (_targetText.Text != null && _targetText.Text != text)
        {
            _targetText.Text = text;
        }
        _currentText = text;
    }
}

/// <summary>As <see cref="LocalizedText"/>, for a label that shows rich text.</summary>
public class LocalizedGlyphorQuib : LocalizedBehaviour, ILocalizedText
{
    private LanguageInfo? _currentLanguage;
    private Label? _targetText;
    private bool _forceUpdate;

    /// <summary>The label, taken first when the creation hook has not run yet.</summary>
    public Label? TargetText => _targetText;

    public string? Key
    {
        get => _key;
        set
        {
            _key = value;
            _forceUpdate = true;
        }
    }

    public void SetParameters(object?[]? newParameters)
    {
        _parameters = newParameters;
        _forceUpdate = true;
    }

    public void SetParameter(string name, string value)
    {
        _namedParameters = [new NameValuePair(name, value)];
        _forceUpdate = true;
    }

    public void SetParameters(NameValuePair[]? nameValue)
    {
        _namedParameters = nameValue;
        _forceUpdate = true;
    }

    public void Hide() => SceneObject.SetActive(false);

    public void OnEditorButtonClicked() => UpdateForced();

    /// <summary>Takes the object's label and shows the text, unless a label is already held.</summary>
    public void Init()
    {
        // Lets other code call this before the creation hook, whose own call then does nothing.
        if (_targetText != null)
        {
            return;
        }
        _targetText = GetComponent<Label>();
        UpdateForced();
    }

    protected override void OnCreated() => Init();

    protected override void OnEnabled() => UpdateText(false);

    protected override void OnFrame() => UpdateForced();

    private void UpdateForced()
    {
        UpdateText(_forceUpdate);
        _forceUpdate = false;
    }

    public void UpdateText(bool forceUpdate)
    {
        // No last text is kept here, so a forced rebuild also replaces text that other code put on
        // the label.
        if (_targetText == null || BuildText(ref _currentLanguage, forceUpdate) is not { } text)
        {
            return;
        }
        if (_targetText.Text != null && _targetText.Text != text)
        {
            _targetText.Text = text;
        }
    }
}
