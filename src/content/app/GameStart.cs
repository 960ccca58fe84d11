using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Abilities;
using Vardelin.Content.Arenas;
using Vardelin.Content.Network;
using Vardelin.Content.Tables;
using Vardelin.Content.Views;
using Vardelin.Content.Visuals;

namespace Vardelin.Content.App;

/// <summary>
/// Starts the game: registers every piece of content and loads the first scene. The program calls it in its
/// window; tests call it without one.
/// </summary>
public static class GameStart
{
    /// <summary>The start configuration, once registered; the program may switch its debug settings on.</summary>
    public static StartConfig Config => Assets.Load<StartConfig>(AppAssets.StartConfig)!;

    /// <summary>Registers all content, unless the engine already has it.</summary>
    public static void Register()
    {
        if (Assets.Exists(AppAssets.StartConfig))
            return;
        DataTables.Register();
        Abilities.AbilityVisuals.Register();
        Abilities.DriverVisuals.Register();
        Abilities.AbilityEntities.Register();
        Abilities.BattleCamera.Register();
        AppAssets.Register();
        AppScenes.Register();
        InterfaceViews.Register();
        Views.Screens.ScreenViews.Register();
        Content.Visuals.Visuals.Register();
        Network.NetworkTemplates.Register();
        Arenas.ArenaScenes.Register();
        Devtools.DevtoolsViews.Register();
    }

    // What the first screens are made of, in the order the start needs them.
    private static readonly string[] FirstTemplates =
    [
        AppAssets.StartConfig,
        ViewPaths.Settings,
        ViewPaths.Screen(ScreenType.LoadingScreen),
        ViewPaths.Screen(ScreenType.StartScreen),
    ];

    private static int s_prepared;

    /// <summary>
    /// Builds the next of the templates the first screens need, for a program that has frames to spare before it
    /// can start, as while its private server starts; false once all are built. The asset table keeps each, so
    /// the start itself finds them made.
    /// </summary>
    public static bool PrepareNext()
    {
        Register();
        if (s_prepared >= FirstTemplates.Length)
            return false;
        _ = Assets.Load(FirstTemplates[s_prepared++]);
        return true;
    }

    /// <summary>
    /// Registers the content, points the game at its backend and loads the first scene; with developer on, the
    /// debug build's switches and the developer panel are on.
    /// </summary>
    public static void Start(System.Uri backendAddress, bool developer)
    {
        Register();
        Backend.Address = backendAddress;
        var config = Config;
        config._isDebug = developer;
        config._isDebugPanelEnabled = developer;
        Scenes.Load(AppScenes.First);
    }
}
