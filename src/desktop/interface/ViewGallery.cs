using Stage;
using Stage.Interface;
using Tovik.Vardelin;
using Vardelin.Content.Views;
using Vorn.Velto.Localization;

namespace Vardelin.Desktop;

/// <summary>
/// Shows one interface view by name on the interface root, without the game behind it, so its look can be
/// checked in the real window. Like the interface demo it is never part of a normal start: only the hidden
/// switch <see cref="Switch"/> starts it, naming the view ("MessagePopup", "InGameScreen", "ScoreboardPanel",
/// "UnitInfoPanel"), and <see cref="LanguageSwitch"/> may name the language.
/// </summary>
static class ViewGallery
{
    public const string Switch = "VARDELIN_VIEW";
    public const string LanguageSwitch = "VARDELIN_VIEW_LANGUAGE";

    public static void StartIfAsked()
    {
        if (Environment.GetEnvironmentVariable(Switch) is not { Length: > 0 } name)
            return;
        InterfaceViews.Register();
        LocalizatorConfig.Instance!.Initialize(Environment.GetEnvironmentVariable(LanguageSwitch), true);
        var root = EngineObject.Clone(Assets.Load<SceneObject>(ViewPaths.Root)!);
        var popups = root.Transform.Find("Popups")!;
        var screens = root.Transform.Find("Screens")!;
        if (Find(name) is not { } found)
        {
            Log.Error($"No view is named {name}.");
            return;
        }
        var (template, popup) = found;
        if (popup)
        {
            var dim = EngineObject.Clone(Assets.Load<SceneObject>(ViewPaths.Blocker)!, popups);
            dim.SetActive(true);
            dim.GetComponent<Image>()!.Alpha = 0.7f;
        }
        // The battle screen stands over the world, as it does in a battle.
        if (name == nameof(ScreenType.InGameScreen))
            root.Transform.Find("Background")!.SceneObject.SetActive(false);
        var view = EngineObject.Clone(template, popup ? popups : screens);
        view.SetActive(true);
        if (name == nameof(ResourceType.ScoreboardPanel))
            SampleScores(view);
        Log.Info($"Showing the view {name}.");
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
            string[] values = [(i + 1).ToString(), (12 - i).ToString(), "", names[i], (56789 / (i + 1)).ToString("N0")];
            texts[0].Text = values[0];
            texts[1].Text = values[1];
            texts[2].Text = names[i];
            texts[3].Text = values[4];
            row.Transform.Find("MeBg")!.SceneObject.GetComponent<Image>()!.Enabled = i == 1;
            row.Transform.Find("Alfa")!.SceneObject.SetActive(i == 0);
        }
    }

    static (SceneObject Template, bool Popup)? Find(string name)
    {
        foreach (var (path, popup) in Paths(name))
        {
            if (Assets.Load<SceneObject>(path) is { } template)
                return (template, popup);
        }
        return null;
    }

    static IEnumerable<(string Path, bool Popup)> Paths(string name)
    {
        if (Enum.TryParse<PopupType>(name, out var popup))
            yield return (ViewPaths.Popup(popup), true);
        if (Enum.TryParse<ScreenType>(name, out var screen))
            yield return (ViewPaths.Screen(screen), false);
        if (Enum.TryParse<PanelType>(name, out var panel))
            yield return (ViewPaths.Panel(panel), false);
        if (Enum.TryParse<ResourceType>(name, out var sub))
            yield return (ViewPaths.SubScreen(sub), false);
        yield return ("Prefabs/UI/" + name, false);
    }
}
