/*
 * Registers builder methods under asset names, so that loading a name yields the object its
 * builder makes. GameStart.Register calls Register along with the other content, and
 * GameStart.Start then switches the debug flags on the loaded start configuration.
 */
using Stage;
using Tovik.Informers.UI;
using Tovik.Vardelin;
using Vorn.Velto;

namespace Vardelin.Content.App;

/// <summary>The start configuration with its state templates, the game controller's template and the sound settings.</summary>
public static class AppAssets
{
    /// <summary>
    /// GameStart.Register also looks for this name to tell whether the content is already
    /// registered, so it must stay registered here.
    /// </summary>
    public const string StartConfig = "Config/StartConfig";
    public const string Game = "Game";

    /// <summary>The version the backend compares with its minimum.</summary>
    public const string Version = "1.0.0";

    public static void Register()
    {
        // The methods themselves are handed over, not their results, so nothing is built at this
        // point.
        Assets.Register(StartConfig, BuildStartConfig);
        Assets.Register(Game, BuildGame);
        Assets.Register(SoundConfig.FileName, BuildSoundConfig);
        // Ties the SoundConfig type to the same name its asset is registered under; the two must
        // agree.
        SingletonResources.Register<SoundConfig>(SoundConfig.FileName, "Data/SoundConfig");
    }

    /// <summary>The shipped configuration: the debug switches are off; the program turns them on for developers.</summary>
    static StartConfig BuildStartConfig() => new()
    {
        Name = "StartConfig",
        _versionNumber = Version,
        _targetFramerate = -1,
        _startScene = AppScenes.Reference(AppScenes.Menu),
        _initializationGameState = new InitializationGameState { Name = "InitializationGameState" },
        _connectGameState = new ConnectGameState { Name = "ConnectGameState" },
        _loadingBattleArenaGameState = new LoadingBattleArenaGameState { Name = "LoadingBattleArenaGameState" },
        _mainMenuGameState = new MainMenuGameState { Name = "MainMenuGameState" },
        _battleArenaGameState = new BattleArenaGameState { Name = "BattleArenaGameState" },
        _reconnectBattleArenaGameState = new ReconnectBattleArenaGameState { Name = "ReconnectBattleArenaGameState" },
        _isDebug = false,
        _isDebugPanelEnabled = false,
    };

    static SceneObject BuildGame()
    {
        // The template carries only the GameInformer component and takes its name from its own
        // asset key.
        var game = new SceneObject(Game);
        game.AddComponent<GameInformer>();
        return game;
    }

    static SoundConfig BuildSoundConfig()
    {
        // The hit sound's clip is created when this builder runs, and its Delay of 0.05 belongs to
        // the sound's data, not to the clip.
        var hit = new Vorn.Sound.AudioClipSound { Name = "MobAttackHit" };
        hit.Data = new Vorn.Sound.Sound.SoundData
        {
            Clip = Sounds.SoundCatalogue.Hit.CreateClip(),
            Volume = 1f,
            Delay = 0.05f,
        };
        return new SoundConfig { Name = SoundConfig.FileName, _mobAttackHitSound = hit };
    }
}
