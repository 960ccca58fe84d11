using Stage;

namespace Quorel;

/// <summary>
/// Makes network objects from the templates registered under their resource paths, and removes them. The copy's
/// views get their ids, owner and data before any of its hooks run, so its creation hooks already see them.
/// </summary>
public sealed class QuorelObjectFactory : INetworkObjectFactory
{
    /// <summary>The views of a template in the order their ids are given: depth first, inactive ones included.</summary>
    public static QuorelView[] ViewsOf(SceneObject template) =>
        template.GetComponentsInChildren<QuorelView>(includeInactive: true);

    public IReadOnlyList<INetworkView>? Create(QuorelClient client, InstantiationInfo info)
    {
        if (Assets.Load<SceneObject>(info.Prefab) is not { } template)
        {
            Log.Error($"No network template is registered as '{info.Prefab}'");
            return null;
        }

        if (ViewsOf(template).Length != info.ViewIds.Length)
        {
            Log.Error($"'{info.Prefab}' has not the {info.ViewIds.Length} views its instantiation names");
            return null;
        }

        var position = StageValueMapper.ToVector3(info.Position);
        var rotation = StageValueMapper.ToQuaternion(info.Rotation);
        // The copy is made under an inactive holder, so that no hook runs before its views are filled in; it
        // comes to life when it leaves the holder.
        var holder = new SceneObject("Instantiating " + info.Prefab);
        holder.SetActive(false);
        try
        {
            var copy = EngineObject.Clone(template, position, rotation, holder.Transform);
            var views = ViewsOf(copy);
            for (var i = 0; i < views.Length; i++)
            {
                var view = views[i];
                view.ViewId = info.ViewIds[i];
                view.OwnerId = info.OwnerId;
                view.CreatorId = info.Creator?.Id ?? 0;
                view.InstantiationData = info.Data;
                view.Group = info.Group;
                view.IsInstantiated = true;
                view.FromRoom = info.FromRoom;
                view.InstantiatedRoot = copy;
                view.Client = client;
            }

            copy.Transform.SetParent(null);
            return views;
        }
        finally
        {
            EngineObject.DestroyImmediate(holder);
        }
    }

    public void Destroy(QuorelClient client, INetworkView view)
    {
        if (view is not QuorelView { InstantiatedRoot: { } root })
            return;
        foreach (var each in ViewsOf(root))
            each.BeginTearDown();
        EngineObject.Destroy(root);
    }
}
