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
        var view = EngineObject.Clone(template, popup ? popups : screens);
        view.SetActive(true);
        Log.Info($"Showing the view {name}.");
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
