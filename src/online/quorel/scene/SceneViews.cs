using Stage;

namespace Quorel;

/// <summary>
/// Gives the views placed in a scene their ids: counting up from 1 over the scene's objects in sibling order, depth
/// first, inactive ones included, skipping ids in use. Every client builds the same scenes in the same order, so
/// each view gets the same id everywhere without a word between them.
/// </summary>
internal static class SceneViews
{
    public static void Assign(Scene scene, QuorelClient client)
    {
        var next = 1;
        foreach (var root in scene.GetRootObjects())
        {
            if (!root.IsAlive())
                continue;
            foreach (var view in root.GetComponentsInChildren<QuorelView>(includeInactive: true))
            {
                if (view.IsInstantiated || view.IsGone)
                    continue;
                if (view.AssignedId == 0)
                {
                    while (client.Views.Find(next) is not null)
                        next++;
                    if (next >= Vardelin.Protocol.Rooms.ViewIds.PerOwner)
                    {
                        Log.Error($"The scene '{scene.Name}' holds more views than a scene may have");
                        return;
                    }

                    view.ViewId = next;
                }

                view.Client = client;
                client.Views.Register(view);
            }
        }
    }
}
