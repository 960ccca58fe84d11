/*
 * Checks how MapController turns a world position into a point on the minimap picture: X and Z are
 * scaled by picture size over map size after the map centre is subtracted, and the height is
 * dropped.
 */
using Game.Tests.ArenaScenes;
using Stage;
using Stage.Interface;
using Tovik.Vardelin;

namespace Game.Tests.Battle;

public sealed class MiniMapTests : ArenaFixture
{
    [Fact]
    public void The_ground_plane_maps_onto_the_picture_with_the_centre_at_its_origin()
    {
        var rect = RectTransform.Create("Map");
        rect.SetSize(new Vector2(100, 50));
        var map = new SceneObject("Minimap").AddComponent<MapController>();
        (map._miniMapRect, map._mapSize, map._mapCenter) = (rect, new Vector2(200, 100), Vector2.Zero);
        // Scale is 100/200 = 0.5 on both axes, so (50, -20) becomes (25, -10).
        Assert.Equal(new Vector3(25, -10, 0), map.TransformPositionToMiniMap(new Vector3(50, 7, -20)));
        map._mapCenter = new Vector2(10, 10);
        // (50 - 10, -20 - 10) = (40, -30), halved to (20, -15).
        Assert.Equal(new Vector3(20, -15, 0), map.TransformPositionToMiniMap(new Vector3(50, 7, -20)));
    }
}
