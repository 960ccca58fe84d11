using System.Collections;
using System.Globalization;
using Online.Adverts;
using Stage;
using Tovik.Core;

namespace Tovik.Vardelin;

/// <summary>
/// Draws the advert card over every window while the advert service shows one. Skip or the back key closes it
/// early. It counts as open until the frame after it closed, so the press that closed it reaches no screen as
/// a press of its own.
/// </summary>
public static class AdvertCard
{
    private static SceneObject? s_template;
    private static SceneObject? s_parent;
    private static SceneObject? s_view;
    private static AdvertShowing? s_showing;

    /// <summary>True while a card is on screen.</summary>
    public static bool IsOpen => s_view is not null;

    /// <summary>Draws every card the advert service shows from this template, under this parent.</summary>
    public static void Attach(SceneObject template, SceneObject parent)
    {
        (s_template, s_parent) = (template, parent);
        Backend.Adverts.Showing -= Show;
        Backend.Adverts.Showing += Show;
    }

    private static void Show(AdvertShowing showing)
    {
        if (s_template is null || s_parent is null || !EngineObject.IsAlive(s_parent))
            return;
        Remove();
        s_showing = showing;
        s_view = EngineObject.Clone(s_template, s_parent.Transform);
        s_view.Transform.SetAsLastSibling();
        var informer = s_view.GetComponent<AdvertCardInformer>()!;
        informer.SkipBtn?.OnClick.AddListener(showing.Close);
        GameContext.Instance.OnBackButtonClick += OnBackButtonClick;
        informer.StartRoutine(Watch(showing, informer));
    }

    private static void OnBackButtonClick() => s_showing?.Close();

    private static IEnumerator Watch(AdvertShowing showing, AdvertCardInformer informer)
    {
        var ends = Time.ElapsedAsDouble + showing.Duration.TotalSeconds;
        var shown = -1;
        while (!showing.IsOver)
        {
            var left = (int)System.Math.Ceiling(System.Math.Max(0, ends - Time.ElapsedAsDouble));
            if (left != shown && informer.SecondsLeft is { } label)
                label.Text = (shown = left).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        yield return null;
        if (ReferenceEquals(s_showing, showing))
            Remove();
    }

    private static void Remove()
    {
        GameContext.Instance.OnBackButtonClick -= OnBackButtonClick;
        if (s_view is not null && EngineObject.IsAlive(s_view))
            EngineObject.Destroy(s_view);
        (s_view, s_showing) = (null, null);
    }
}
