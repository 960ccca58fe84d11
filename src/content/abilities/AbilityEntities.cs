using Stage;
using Vardelin.Content.Scenery;
using Vardelin.Content.Visuals;

namespace Vardelin.Content.Abilities;

/// <summary>
/// What abilities set down in the arena, under "Prefabs/Entities/": a patch of thorns that hurts whoever stands in
/// its box, a wisp of light that seeks out enemies, and a boulder that rolls at its target. Their lifetimes are
/// the abilities' own effects.
/// </summary>
public static class AbilityEntities
{
    public const string Folder = "Prefabs/Entities/";

    /// <summary>Half the width of the thorn patch in metres, the reach of its box.</summary>
    public const float ThornReach = 1.6f;

    public static void Register()
    {
        Assets.Register(Folder + "ThornPatch", ThornPatch);
        Assets.Register(Folder + "Wisp", Wisp);
        Assets.Register(Folder + "Boulder", Boulder);
    }

    private static SceneObject ThornPatch()
    {
        var root = new SceneObject("ThornPatch");
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(ThornReach * 2f, 1.5f, ThornReach * 2f);
        box.Center = new Vector3(0f, 0.75f, 0f);
        var thorns = Model(root, "Thorns", Brambles(), lit: true);
        thorns.SceneObject.AddComponent<Sprout>();
        var motes = AbilityBursts.Rising(AbilityHues.Thornfield, 3) with { Radius = ThornReach, Repeat = 0.5f };
        Puffs.AddSystem(root, "ThornMotes", motes);
        return root;
    }

    private static SceneObject Wisp()
    {
        var root = new SceneObject("Wisp");
        var core = Model(root, "Core", Orb(), lit: false);
        core.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // A trail of light left behind as it flies: the particles stay where they are born.
        var trail = AbilityBursts.Glow(AbilityHues.SpiritWisp) with { Count = 4, Speed = 0.3f, Repeat = 0.12f };
        Puffs.AddSystem(root, "WispTrail", trail);
        return root;
    }

    private static SceneObject Boulder()
    {
        var root = new SceneObject("Boulder");
        var rock = Model(root, "Rock", Scenery.Scenery.Rock(7), lit: true);
        rock.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        rock.Transform.LocalScale = Vector3.One * 0.75f;
        rock.SceneObject.AddComponent<Rolling>()._radius = 0.7f;
        Puffs.AddSystem(root, "BoulderDust", AbilityBursts.Dust(AbilityHues.Dust) with { Count = 3, Repeat = 0.2f });
        return root;
    }

    private static MeshRenderer Model(SceneObject root, string name, Mesh mesh, bool lit)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        child.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.Material = new Material { Name = name, Unlit = !lit };
        return renderer;
    }

    // Thorny stems leaning out from the middle, dark green fading to brown tips, over the whole patch.
    private static Mesh Brambles()
    {
        var random = new System.Random(31);
        var mesh = new FacetMesh();
        var stem = new Color(0.2f, 0.42f, 0.14f);
        var tip = new Color(0.42f, 0.3f, 0.14f);
        for (var i = 0; i < 22; i++)
        {
            var angle = (float)(random.NextDouble() * Math.PI * 2);
            var distance = ThornReach * MathF.Sqrt((float)random.NextDouble()) * 0.9f;
            var at = new Vector3(MathF.Cos(angle) * distance, -0.05f, MathF.Sin(angle) * distance);
            var height = 0.5f + ((float)random.NextDouble() * 0.7f);
            var lean = ((float)random.NextDouble() - 0.5f) * 0.5f;
            mesh.Cone(at, height, 0.07f, 0.005f, 4, i % 3 == 0 ? tip : stem, lean);
        }
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            var at = new Vector3(MathF.Cos(angle) * ThornReach * 0.5f, 0f, MathF.Sin(angle) * ThornReach * 0.5f);
            mesh.Blob(at, new Vector3(0.45f, 0.25f, 0.45f), 0.3f, random, (_, _, _) => stem, flattenBelow: -0.2f);
        }
        return mesh.Build("Thorns");
    }

    private static Mesh Orb()
    {
        var mesh = new FacetMesh();
        var light = new Color(0.82f, 0.9f, 1f);
        mesh.Blob(Vector3.Zero, new Vector3(0.22f, 0.22f, 0.22f), 0f, new System.Random(5), (_, _, _) => light,
            fine: true);
        return mesh.Build("Wisp");
    }
}

/// <summary>Thorns shooting up out of the ground when the patch appears.</summary>
public sealed class Sprout : Behaviour
{
    private float _time;

    protected override void OnEnabled()
    {
        _time = 0f;
        Transform.LocalScale = new Vector3(1f, 0.01f, 1f);
    }

    protected override void OnFrame()
    {
        if (_time >= 1f)
            return;
        _time = Maths.Min(1f, _time + (Time.DeltaTime / 0.35f));
        var grow = 1f - ((1f - _time) * (1f - _time) * (1f - _time));
        Transform.LocalScale = new Vector3(1f, Maths.Max(0.01f, grow * 1.1f - (_time * 0.1f)), 1f);
    }
}

/// <summary>Turns a round thing as its parent moves, so that it rolls over the ground instead of sliding.</summary>
public sealed class Rolling : Behaviour
{
    [Authored]
    internal float _radius = 0.5f;

    private Vector3 _last;
    private bool _placed;

    protected override void OnEnabled() => _placed = false;

    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (!_placed)
        {
            _last = position;
            _placed = true;
            return;
        }
        var moved = new Vector3(position.X - _last.X, 0f, position.Z - _last.Z);
        _last = position;
        var distance = moved.Magnitude;
        if (distance < 1e-4f || _radius <= 0f)
            return;
        var axis = Vector3.Cross(Vector3.Up, moved / distance);
        Transform.Rotate(axis, distance / _radius * 180f / MathF.PI, Space.World);
    }
}
