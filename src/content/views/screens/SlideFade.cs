using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// Fades a panel in as it slides from where it hides to where it shows, and out as it slides back, so a short
/// slide neither pops in nor vanishes at its end.
/// </summary>
public sealed class SlideFade : Behaviour
{
    [Authored]
    internal float _hidden;

    [Authored]
    internal float _shown;

    [Authored]
    internal CanvasGroup? _group;

    protected override void OnEnabled() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (_group is not null && Transform is RectTransform rect)
            _group.Alpha = Maths.InverseLerp(_hidden, _shown, rect.AnchoredPosition.X);
    }
}
