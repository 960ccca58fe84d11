using System;
using Stage;
using Tovik.Vardelin;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// The view templates of the menu screens, their popups, panels and sub-screens, registered under their resource
/// paths and entered into the interface settings.
/// </summary>
public static class ScreenViews
{
    public const string Folder = "Prefabs/UI/Screens/";

    /// <summary>Registers every template under its path; each is built on its first load.</summary>
    public static void Register()
    {
        Template("StartScreen", StartScreenView.Build);
        Template("MainScreen", MainScreenView.Build);
        Template("SelectMapScreen", SelectMapScreenView.Build);
    }

    /// <summary>
    /// Enters this family's rows into the settings. The screens and the offer panel are made again each time
    /// they are shown (a hidden screen would keep its back-key handler); the header is kept.
    /// </summary>
    public static void AddTo(UiSettings settings)
    {
        settings.Screens.Add(new ItemConfig(ScreenType.StartScreen, Load("StartScreen"), false));
        settings.Screens.Add(new ItemConfig(ScreenType.MainMenu, Load("MainScreen"), false));
        settings.Screens.Add(new ItemConfig(ScreenType.SelectMapScreen, Load("SelectMapScreen"), false));
    }

    private static void Template(string name, Func<SceneObject> build)
    {
        var path = Folder + name;
        if (!Assets.Exists(path))
            Assets.Register(path, build);
    }

    private static SceneObject Load(string name) =>
        Assets.Load<SceneObject>(Folder + name) ?? throw new InvalidOperationException("No view " + name);
}
