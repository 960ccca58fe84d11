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
}
