using Quorel;
using Stage;

namespace Tovik.Vardelin;

/// <summary>Destroys its entity, on every client, when its time is up; its invoker is the entity's creator.</summary>
public class LifetimeEffect : DurationEffect
{
    public override int TypeID => 11;

    /// <summary>Asks again every step until the destruction has happened; the destruction ends the effect.</summary>
    public override void OnTimeElapsed()
    {
        var entity = Entity;
        if (entity == null || !EngineObject.IsAlive(entity))
            return;
        var view = entity.QuorelView;
        if (view != null)
            QuorelNetwork.Destroy(view.SceneObject);
        else
            EngineObject.Destroy(entity.SceneObject);
    }
}
