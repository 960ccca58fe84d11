using Stage;

namespace Vardelin.Content.Animals;

/// <summary>Builds animals from their species: the rig, the faceted coat on its bones, and the animator.</summary>
public static class Animals
{
    private static readonly Dictionary<Species, Mesh?[]> Meshes = [];
    private static readonly Material Coat = new() { Name = "Coat" };

    /// <summary>
    /// A standing animal facing +z with its feet on y = 0, an <see cref="Animator"/> running its species'
    /// controller and an <see cref="AnimalBody"/> on the root. Meshes and clips are shared by the species.
    /// </summary>
    public static SceneObject Build(Species species)
    {
        ArgumentNullException.ThrowIfNull(species);
        var motion = AnimalMotion.For(species);
        var rig = motion.Rig;
        var meshes = MeshesOf(rig);
        var root = new SceneObject(species.Name);
        var bones = new Transform[Rig.BoneCount];
        for (var i = 0; i < Rig.BoneCount; i++)
        {
            var bone = (Bone)i;
            var made = new SceneObject(Rig.Name(bone));
            var parent = Rig.Parent(bone) is { } p ? bones[(int)p] : root.Transform;
            made.Transform.SetParent(parent, worldPositionStays: false);
            made.Transform.LocalPosition = rig.RestPosition(bone);
            made.Transform.LocalRotation = Quaternion.Euler(rig.RestAngles(bone));
            bones[i] = made.Transform;
            if (meshes[i] is { } mesh)
            {
                made.AddComponent<MeshFilter>().Mesh = mesh;
                made.AddComponent<MeshRenderer>().Material = Coat;
            }
        }
        root.AddComponent<AnimalBody>().Set(species, motion, bones);
        Stand(motion, bones);
        var animator = root.AddComponent<Animator>();
        animator.Controller = motion.Controller;
        // An animal out of every view keeps its gait's clock and events but moves no bones.
        animator.CullWhenUnseen = true;
        return root;
    }

    /// <summary>The meshes of a species, bone by bone, made once.</summary>
    public static IReadOnlyList<Mesh?> MeshesOf(Species species) => MeshesOf(AnimalMotion.For(species).Rig);

    private static Mesh?[] MeshesOf(Rig rig)
    {
        lock (Meshes)
        {
            if (!Meshes.TryGetValue(rig.Species, out var meshes))
                Meshes[rig.Species] = meshes = AnimalMeshes.Make(rig);
            return meshes;
        }
    }

    // Until the animator's first update the bones show the first moment of standing, not the bare rig.
    private static void Stand(AnimalMotion motion, Transform[] bones)
    {
        var idle = motion.Clips[AnimalStates.Idle];
        for (var i = 0; i < Rig.BoneCount; i++)
        {
            var track = idle.Track(Rig.Path((Bone)i));
            if (track.HasRotation)
                bones[i].LocalRotation = track.SampleRotation(0f);
            if (track.HasPosition)
                bones[i].LocalPosition = track.SamplePosition(0f);
        }
    }
}
