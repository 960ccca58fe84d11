using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// Keeps one invisible character at the end of an entry field's label, as the add-friend popup expects of the
/// text it reads: what was typed, and then the mark.
/// </summary>
public sealed class TrailingMark : Behaviour
{
    public const char Mark = '\u200B';

    [Authored]
    internal Label? _label;

    protected override void OnFrame()
    {
        if (_label is null)
            return;
        var text = _label.Text ?? "";
        if (text.Length == 0 || text[^1] != Mark)
            _label.Text = text + Mark;
    }
}
