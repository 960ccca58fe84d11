/*
 * Finds a spot ahead of the invoker, drops a ray to the ground there, creates the named entity at
 * the hit point and passes it the inner impacts. The target plays no part. The act does nothing
 * without a living invoker, an arena or ground under the ray.
 */
using Stage;
using Tovik;
using Vorn.Serialization;
using Vorn.Serialization.Zuq;

namespace Tovik.Vardelin;

/// <summary>Spawns an entity on the ground in front of the invoker and applies the inner impacts to it.</summary>
public class CreateEntityInFrontAct : Act, IZuqContainer
{
    /// <summary>How far above the point the ground is looked for, and how far down.</summary>
    public const float RayHeight = 6f;
    /// <summary>
    /// Measured from the raised start, so with a height of 6 the ray reaches 14 below the point.
    /// </summary>
    public const float RayLength = 20f;

    [Authored]
    public string EntityName = "";

    [Authored]
    public float Distance;

    [Authored]
    public Impact[]? _impacts;

    public Impact[]? Impacts
    {
        get => _impacts;
        set => _impacts = value;
    }

    public override int TypeID => 4;

    public override void OnApply(Entity target, Entity? invoker)
    {
        if (!EngineObject.IsAlive(invoker) || ArenaController.Instance is not { } arena)
            return;
        // Forward is not flattened, so an invoker that is tilted up or down also shifts the
        // point's height; the ray then corrects for it within its reach.
        var point = invoker!.Position + invoker.Forward * Distance;
        var ray = new Ray(point + Vector3.Up * RayHeight, Vector3.Down);
        if (!arena.GetSurfacePoint(ray, RayLength, out var position))
            return;
        var spawned = UnitNetworkService.InstantiateEntity(position, invoker.Rotation, 0, EntityName);
        var entity = spawned != null ? spawned.GetComponent<Entity>() : null;
        // A spawned object without an Entity component stays in the world but receives no impacts.
        if (entity != null && _impacts != null)
            entity.ApplyImpacts(_impacts, invoker);
    }

    public void SetContent(object content, ZuqSerializer serializer) =>
        _impacts = ImpactList.FromContent<Impact>(content, serializer);

    public override void Write(VeltoStreamSerializer writer)
    {
        base.Write(writer);
        writer.WriteString(EntityName);
        writer.WriteFloat(Distance);
        ImpactList.Write(writer, _impacts);
    }

    public override void Read(VeltoStreamSerializer reader)
    {
        base.Read(reader);
        EntityName = reader.ReadString() ?? "";
        Distance = reader.ReadFloat();
        _impacts = ImpactList.Read<Impact>(reader);
    }

    public override void CollectLinks(ISerializationLinker<VeltoStreamSerializer> linker) =>
        ImpactList.Collect(linker, _impacts);
}
