using System.Globalization;
using Stage;
using Stage.Interface;
using Tovik.Vardelin;
using Vardelin.Content.Views;
using Vorn.Velto.Localization;

namespace Vardelin.Pictures;

/// <summary>
/// Shows interface views by name on the interface root, without the game behind them, so their look can be
/// checked in the real window: a view ("MessagePopup", "InGameScreen", "ScoreboardPanel", "UnitInfoPanel"),
/// "Menu" or "Icons", several joined by "+", in the language named or the system's.
/// </summary>
static class ViewGallery
{
    public static void Build(string names, string? language)
    {
        InterfaceViews.Register();
        Vardelin.Content.Views.Screens.ScreenViews.Register();
        LocalizatorConfig.Instance!.Initialize(language, true);
        var root = EngineObject.Clone(Assets.Load<SceneObject>(ViewPaths.Root)!);
        // Several views, joined by "+", show together: a screen with its panel, say.
        foreach (var name in names.Split('+'))
            Show(root, name);
    }

    static void Show(SceneObject root, string name)
    {
        if (name == "Menu")
        {
            OpenMenu(root);
            return;
        }
        if (name == "Icons")
        {
            IconSheet(root);
            return;
        }
        if (Find(name) is not { } found)
        {
            Log.Error($"No view is named {name}.");
            return;
        }
        var (template, container) = found;
        if (container == "Popups")
        {
            var dim = EngineObject.Clone(Assets.Load<SceneObject>(ViewPaths.Blocker)!, root.Transform.Find("Popups"));
            dim.SetActive(true);
            dim.GetComponent<Image>()!.Alpha = 0.7f;
        }
        // The battle screen stands over the world, as it does in a battle.
        if (name == nameof(ScreenType.InGameScreen))
            root.Transform.Find("Background")!.SceneObject.SetActive(false);
        var view = EngineObject.Clone(template, root.Transform.Find(container));
        view.SetActive(true);
        if (name == nameof(ResourceType.ScoreboardPanel))
            SampleScores(view);
        Log.Info($"Showing the view {name}.");
    }

    // The battle screen's tab menu open on the scoreboard, as the scoreboard tab shows it.
    static void OpenMenu(SceneObject root)
    {
        var screens = root.Transform.Find("Screens")!;
        var screen = screens.ChildCount > 0 ? screens.GetChild(screens.ChildCount - 1) : null;
        if (screen?.Find("MenusViewer") is null)
        {
            Log.Error("The menu opens over the battle screen: show InGameScreen first.");
            return;
        }
        screen.Find("LockPanel")!.SceneObject.SetActive(true);
        var viewer = screen.Find("MenusViewer")!;
        viewer.SceneObject.SetActive(true);
        screen.Find("AttackButton")!.SceneObject.SetActive(false);
        var scores = EngineObject.Clone(Assets.Load<SceneObject>(ViewPaths.SubScreen(ResourceType.ScoreboardPanel))!,
            viewer.Find("MenusContainer"));
        scores.SetActive(true);
        SampleScores(scores);
    }

    // Every drawn icon on a panel, in rows, to judge them side by side.
    static void IconSheet(SceneObject root)
    {
        var panel = View.Panel(root.Transform.Find("Screens")!, "Icons", new Vector2(0.5f, 0.5f), new Vector2(1200, 660));
        var icons = Enum.GetValues<Icon>();
        for (var i = 0; i < icons.Length; i++)
        {
            var at = new Vector2(40 + (i % 12 * 96), -40 - (i / 12 * 110));
            View.Image(panel, icons[i].ToString(), icons[i], Look.Text, new Vector2(0, 1), new Vector2(64, 64), at);
            View.Text(panel, icons[i] + " name", new Vector2(0, 1), new Vector2(96, 22), at + new Vector2(-16, -68),
                icons[i].ToString(), 13, Stage.Text.TextAlignment.MiddleCenter, Look.Quiet);
        }
    }

    // A room of five to look at: the rows as the scoreboard fills them, the local player's row marked.
    static void SampleScores(SceneObject view)
    {
        view.Transform.Find("TeamTitles")!.SceneObject.SetActive(false);
        var list = view.Transform.Find("Scores")!;
        string[] names = ["Ann", "Bob", "Cleo", "Dmitri", "Eve"];
        for (var i = 0; i < names.Length; i++)
        {
            var row = EngineObject.Clone(Assets.Load<SceneObject>(ViewPaths.ScoreRow("Together"))!, list);
            var texts = row.GetComponentsInChildren<Label>();
            string[] values = [(i + 1).ToString(CultureInfo.InvariantCulture), (12 - i).ToString(CultureInfo.InvariantCulture), "", names[i], (56789 / (i + 1)).ToString("N0", CultureInfo.InvariantCulture)];
            texts[0].Text = values[0];
            texts[1].Text = values[1];
            texts[2].Text = names[i];
            texts[3].Text = values[4];
            row.Transform.Find("MeBg")!.SceneObject.GetComponent<Image>()!.Enabled = i == 1;
            row.Transform.Find("Alfa")!.SceneObject.SetActive(i == 0);
        }
    }

    static (SceneObject Template, string Container)? Find(string name)
    {
        foreach (var (path, container) in Paths(name))
        {
            if (Assets.Load<SceneObject>(path) is { } template)
                return (template, container);
        }
        return null;
    }

    static IEnumerable<(string Path, string Container)> Paths(string name)
    {
        if (Enum.TryParse<PopupType>(name, out var popup))
            yield return (ViewPaths.Popup(popup), "Popups");
        if (Enum.TryParse<ScreenType>(name, out var screen))
            yield return (ViewPaths.Screen(screen), "Screens");
        if (Enum.TryParse<PanelType>(name, out var panel))
            yield return (ViewPaths.Panel(panel), "Panels");
        if (Enum.TryParse<ResourceType>(name, out var sub))
            yield return (ViewPaths.SubScreen(sub), "Screens");
        yield return ("Prefabs/UI/" + name, "Screens");
    }
}
