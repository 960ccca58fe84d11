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
        foreach (var plan in Arenas.All)
        {
            Scenes.Register(SceneName(plan.Name), _ => ArenaInformers.Attach(Arenas.Build(plan.Name)));
            Assets.Register("VisualData/Arenas/" + plan.Name, () => Visual(plan));
        }
    }

    private static ArenaVisualData Visual(ArenaPlan plan)
    {
        // The minimap is drawn from the painted ground, so the land is painted first, without building the scene.
        var land = new Land(plan, plan.Team1, plan.Team2);
        land.Colors = land.Paint();
        var minimap = MiniMap.Draw(land);
        var visual = new ArenaVisualData
        {
            Name = plan.Name,
            _scene = new Vorn.Velto.SceneReference { _path = SceneName(plan.Name) },
            _trackPlaysCount = 1,
            _trackDelayDuration = TrackDelay,
            _miniMapSprite = new Sprite(minimap),
        };
        if (SoundCatalogue.Find(plan.Music) is { } music)
        {
            var clip = music.CreateClip();
            visual._musicThemes =
                [new AudioClipSound { Data = new Sound.SoundData { Clip = clip, Volume = 1, IsLooping = true } }];
        }

        return visual;
    }
}
