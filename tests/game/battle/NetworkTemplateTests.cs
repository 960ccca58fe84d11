using Game.Tests.ArenaScenes;
using Quorel;
using Stage;
using Tovik.Vardelin;
using Vardelin.Content.Network;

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
}
