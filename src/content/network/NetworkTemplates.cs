using Quorel;
using Stage;
using Tovik.Vardelin;

namespace Vardelin.Content.Network;

/// <summary>
/// The templates that the room service makes on every client: the units, an ability's entity and the alpha
/// gathering points. Their views leave state to the game's own relay, which batches it through the master.
/// </summary>
public static class NetworkTemplates
{
    public static void Register()
    {
        Assets.Register(UnitNetworkService.PlayerTemplate, Player);
        Assets.Register(UnitNetworkService.MobTemplate, Mob);
        Assets.Register(UnitNetworkService.EntityTemplate, EntityObject);
        Assets.Register("AlfaGatheringPoint", () => GatheringPoint.Build("AlfaGatheringPoint", Banner.Pve));
        Assets.Register("AlfaGatheringPointRedTeam",
            () => GatheringPoint.Build("AlfaGatheringPointRedTeam", Banner.Red));
        Assets.Register("AlfaGatheringPointGreenTeam",
            () => GatheringPoint.Build("AlfaGatheringPointGreenTeam", Banner.Green));
        PlayerInformerTemplate.Register();
    }

    private static SceneObject Player()
    {
        var root = Networked(UnitNetworkService.PlayerTemplate);
        Body(root, radius: 0.45f);
        root.AddComponent<Unit>();
        root.AddComponent<HealthController>();
        root.AddComponent<PlayerBrain>();
        root.AddComponent<PlayerNetworkService>();
        return root;
    }

    private static SceneObject Mob()
    {
        var root = Networked(UnitNetworkService.MobTemplate);
        Body(root, radius: 0.5f);
        root.AddComponent<Unit>();
        root.AddComponent<HealthController>();
        root.AddComponent<MobBrain>();
        root.AddComponent<UnitNetworkService>();
        return root;
    }

    private static SceneObject EntityObject()
    {
        var root = Networked(UnitNetworkService.EntityTemplate);
        root.AddComponent<Entity>();
        root.AddComponent<UnitNetworkService>();
        return root;
    }

    /// <summary>A view in the custom mode, observing the object's transform.</summary>
    internal static SceneObject Networked(string name)
    {
        var root = new SceneObject(name);
        var view = root.AddComponent<QuorelView>();
        view.Synchronization = ViewSynchronization.Custom;
        view.AddObserved(root.AddComponent<QuorelTransformView>());
        return root;
    }

    /// <summary>The unit's collider and mover; the unit sizes it from its data.</summary>
    private static void Body(SceneObject root, float radius)
    {
        var body = root.AddComponent<CharacterController>();
        body.Radius = radius;
        body.Height = 2 * radius + 0.2f;
        body.Center = new Vector3(0, body.Height / 2, 0);
    }
}
