/*
 * Walks through the arena plans and looks up each one's visual data by name, so a plan added
 * without its scene, picture or single theme fails here.
 */
using Game.Tests.ArenaScenes;
using Stage;
using Tovik.Vardelin;

namespace Game.Tests.Battle;

/// <summary>Every arena has its presentation asset: its scene, its minimap picture and its music.</summary>
public sealed class ArenaVisualTests : ArenaFixture
{
    [Fact]
    public void Every_arena_names_its_scene_and_has_a_picture_and_a_theme()
    {
        // Written in full because ArenaScenes alone would mean the test namespace
        // Game.Tests.ArenaScenes.
        Vardelin.Content.Arenas.ArenaScenes.Register();
        foreach (var plan in Vardelin.Content.Arenas.Arenas.All)
        {
            var visual = ArenaVisualData.GetVisualData(new ArenaData { Name = plan.Name });
            Assert.NotNull(visual);
            Assert.Equal("Arenas/" + plan.Name, visual.ScenePath);
            Assert.True(Scenes.IsRegistered(visual.ScenePath));
            Assert.NotNull(visual.MiniMapSprite);
            Assert.Single(visual.MusicThemes!);
        }
    }
}
