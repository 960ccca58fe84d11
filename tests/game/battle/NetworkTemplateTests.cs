using Game.Tests.ArenaScenes;
using Quorel;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Network;
using Vardelin.Content.Scenery;

namespace Game.Tests.Battle;

/// <summary>The templates the room service makes: one view each, in the mode the game's relay serves.</summary>
public sealed class NetworkTemplateTests : ArenaFixture
{
    [Theory]
    [InlineData(UnitNetworkService.PlayerTemplate, typeof(PlayerNetworkService))]
    [InlineData(UnitNetworkService.MobTemplate, typeof(MobBrain))]
    [InlineData(UnitNetworkService.EntityTemplate, typeof(Entity))]
    [InlineData("AlfaGatheringPoint", typeof(AlphaGatheringPoint))]
    [InlineData("AlfaGatheringPointRedTeam", typeof(AlphaGatheringPoint))]
    [InlineData("AlfaGatheringPointGreenTeam", typeof(AlphaGatheringPoint))]
    public void Each_template_has_one_relayed_view_that_observes_its_transform(string path, Type part)
    {
        NetworkTemplates.Register();
        var template = Assets.Load<SceneObject>(path)!;
        var view = Assert.Single(QuorelObjectFactory.ViewsOf(template));
        Assert.Equal(ViewSynchronization.Custom, view.Synchronization);
        Assert.Contains(view.ObservedComponents, component => component is QuorelTransformView);
        Assert.NotNull(template.GetComponent(part));
        if (part == typeof(AlphaGatheringPoint))
            Assert.NotEmpty(template.GetComponentsInChildren<MeshRenderer>());
        if (template.GetComponent<Unit>() != null)
            Assert.NotNull(template.GetComponent<HealthController>());
    }

    [Fact]
    public void A_gathering_point_keeps_its_pole_clear_of_whoever_stands_on_it()
    {
        NetworkTemplates.Register();
        var point = EngineObject.Clone(Assets.Load<SceneObject>("AlfaGatheringPoint")!);
        point.Transform.Position = new Vector3(10, 2, -4);
        // The biggest player animal stands on the point, and those who come are put there.
        var standing = new Bounds(point.Transform.Position + new Vector3(0, 1, 0), new Vector3(2.2f, 2, 2.2f));
        foreach (var renderer in point.GetComponentsInChildren<MeshRenderer>())
            Assert.False(renderer.Bounds.Intersects(standing), $"{renderer.SceneObject.Name} cuts the point");
        Assert.NotEmpty(point.GetComponentsInChildren<BoxCollider>());
    }

    [Fact]
    public void A_banner_is_planted_clear_of_the_units_round_its_point()
    {
        NetworkTemplates.Register();
        var point = EngineObject.Clone(Assets.Load<SceneObject>("AlfaGatheringPoint")!);
        point.Transform.Position = new Vector3(10, 2, -4);
        Engine.Step(Clock, 0.02);
        var spot = point.GetComponent<BannerSpot>()!;
        Assert.Equal(BannerSpot.Beside, spot.Offset);

        // A mob stands on the banner's usual spot and a player just past it; the point is called again to where it was.
        var usual = point.Transform.Position + BannerSpot.Beside;
        var mob = Body("Mob", usual, 1.4f);
        var player = Body("Player", usual + new Vector3(0.4f, 0, 1.6f), 1.2f);
        point.Transform.Position += new Vector3(0.01f, 0, 0);
        Engine.Step(Clock, 0.02);
        Engine.Step(Clock, 0.02);

        var banner = BannerBounds(point);
        Assert.NotEqual(BannerSpot.Beside, spot.Offset);
        foreach (var unit in new[] { mob, player })
            Assert.False(Flat(banner).Intersects(Flat(unit.Bounds)), $"the banner cuts through the {unit.SceneObject.Name}");
        var standing = new Bounds(point.Transform.Position + new Vector3(0, 1, 0), BannerSpot.PointArea);
        Assert.False(Flat(banner).Intersects(Flat(standing)), "the banner cuts the point");

        // Once planted it stays, though a unit walks into it.
        var planted = spot.Offset;
        mob.Transform.Position = point.Transform.Position + planted;
        Engine.Step(Clock, 0.02);
        Assert.Equal(planted, spot.Offset);
    }

    /// <summary>A unit whose body is a box of the given width on the ground at the spot.</summary>
    private static MeshRenderer Body(string name, Vector3 at, float width)
    {
        var unit = new SceneObject(name).AddComponent<Unit>();
        unit.Transform.Position = at;
        var mesh = new FacetMesh();
        mesh.Cone(Vector3.Zero, 1.2f, width / 2, width / 2, 4, Color.White);
        unit.SceneObject.AddComponent<MeshFilter>().Mesh = mesh.Build(name);
        return unit.SceneObject.AddComponent<MeshRenderer>();
    }

    private static Bounds BannerBounds(SceneObject point)
    {
        var renderers = point.GetComponentsInChildren<MeshRenderer>();
        var bounds = renderers[0].Bounds;
        foreach (var renderer in renderers)
            bounds.Encapsulate(renderer.Bounds);
        return bounds;
    }

    /// <summary>The box as seen from above: every body here stands on the same ground.</summary>
    private static Bounds Flat(Bounds box) => new(new Vector3(box.Center.X, 0, box.Center.Z), new Vector3(box.Size.X, 1, box.Size.Z));
}
