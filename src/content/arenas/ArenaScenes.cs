using Stage;
using Stage.Interface;
using Tovik.Vardelin;
using Vardelin.Content.Sounds;
using Vorn.Sound;

namespace Vardelin.Content.Arenas;

/// <summary>
/// Registers every arena as a scene the battle loads, with the game's informers on it, and its presentation asset
/// under "VisualData/Arenas/" + its name: the scene, the minimap picture and the music.
/// </summary>
public static class ArenaScenes
{
    /// <summary>Seconds of quiet between two plays of an arena's theme.</summary>
    private const float TrackDelay = 20f;

    /// <summary>The scene an arena builds into.</summary>
    public static string SceneName(string arena) => "Arenas/" + arena;

    public static void Register()
    {
        // The map choice loads every arena's asset at once; painting the minimaps ahead of time, one after another
        // off the main thread, keeps it from freezing while it opens.
        var minimaps = Task.Run(() => Arenas.All.ToDictionary(plan => plan.Name, PaintMiniMap));
        // A new player's first battle is in the first arena of the map choice: its music is made while the start
        // screens show, when little else is held, so that the first battle neither waits for it nor holds the
        // render's scratch on top of its own.
        if (Arenas.OnMapChoice.FirstOrDefault() is { } first && SoundCatalogue.Find(first.Music) is { } opening)
            MusicTrack.Prepare(opening);
        foreach (var plan in Arenas.All)
        {
            Scenes.Register(SceneName(plan.Name), _ =>
            {
                // The music renders while the arena builds, and is ready, or nearly, when the battle begins.
                if (SoundCatalogue.Find(plan.Music) is { } music)
                    MusicTrack.Prepare(music);
                ArenaInformers.Attach(Arenas.Build(plan.Name));
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            });
            Assets.Register("VisualData/Arenas/" + plan.Name,
#pragma warning disable MA0045 // Asked for as a battle loads, long after the minimaps began painting at start-up.
                () => Visual(plan, minimaps.GetAwaiter().GetResult()[plan.Name]));
#pragma warning restore MA0045
        }
    }

    /// <summary>The minimap needs only the painted ground, not the built scene.</summary>
    private static MiniMap.Picture PaintMiniMap(ArenaPlan plan)
    {
        var land = new Land(plan, plan.Team1, plan.Team2);
        land.Colors = land.Paint();
        return MiniMap.Paint(land);
    }

    private static ArenaVisualData Visual(ArenaPlan plan, MiniMap.Picture painted)
    {
        var minimap = MiniMap.Texture(painted);
        var visual = new ArenaVisualData
        {
            Name = plan.Name,
            _scene = new Vorn.Velto.SceneReference { _path = SceneName(plan.Name) },
            _trackPlaysCount = 1,
            _trackDelayDuration = TrackDelay,
            _miniMapSprite = new Sprite(minimap),
        };
        if (SoundCatalogue.Find(plan.Music) is { } music)
            visual._musicThemes = [MusicTrack.Of(music)];

        return visual;
    }
}
