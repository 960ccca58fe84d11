/*
 * Checks the built bodies and the roster as data, with hardly any motion: a single short update
 * settles the stance before the feet are measured. The build test runs once per species and walks
 * bones, meshes, triangles and feet in turn, while the other two tests compare species with each
 * other without building them. The shared xUnit collection keeps these tests from running in
 * parallel with the other classes that use AnimalStage.
 */
using System.Globalization;
using Stage;
using Vardelin.Content.Animals;

namespace Game.Tests.Content;

[Collection(AnimalStage.Name)]
public sealed class AnimalBuildTests
{
    [Theory]
    [MemberData(nameof(AnimalStage.Everyone), MemberType = typeof(AnimalStage))]
    public void Every_species_builds_a_whole_standing_animal(string name)
    {
        var (animal, animator, body) = AnimalStage.Start(name);
        var species = AnimalStage.All[name];
        // Four times the larger of length and shoulder height bounds each mesh: a body 1.5 long
        // and 1 high allows a reach below 6, which catches stray vertices.
        var size = MathF.Max(species.Body.Length, species.Body.Shoulder) * 4f;

        foreach (var bone in Enum.GetValues<Bone>())
            Assert.Same(body.Bone(bone), animal.Transform.Find(Rig.Path(bone)));
        var meshes = animal.GetComponentsInChildren<MeshFilter>().Select(f => f.Mesh!).ToArray();
        Assert.True(meshes.Length >= 18, $"{name} shows {meshes.Length} parts");
        foreach (var mesh in meshes)
        {
            var vertices = mesh.Vertices;
            Assert.All(vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
            var reach = mesh.Bounds.Extents.Magnitude;
            Assert.True(reach < size, string.Create(CultureInfo.InvariantCulture, $"{mesh.Name} reaches {reach:G7}"));
            Assert.Equal(vertices.Length, mesh.Colors.Length);
            var triangles = mesh.Triangles;
            for (var t = 0; t < triangles.Length; t += 3)
            {
                var (a, b, c) = (vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]]);
                // The cross product of two edges has zero length when corners coincide or lie on
                // one line, so a zero means a triangle without area.
                Assert.True(Vector3.Cross(b - a, c - a).SqrMagnitude > 0f, $"{mesh.Name} has a flat triangle");
            }
        }
        // Standing, every foot is on the ground under its leg.
        animator.Update(0.02f);
        foreach (var leg in Legs.All)
            Assert.Equal(0f, body.FootTip(leg).Y, 3);
        AnimalStage.InState(animator, AnimalStates.Idle);
    }

    [Fact]
    public void No_two_species_share_a_silhouette()
    {
        // The traits a silhouette is made of: a species must differ from every other in at least one.
        var traits = AnimalStage.All.Values.Select(s => (s.Name,
            Key: (s.Ears, s.Muzzle, s.Tail, s.Horns, s.Teeth, s.Mane,
            Size: MathF.Round(s.Body.Shoulder * 4f)))).ToArray();
        // Each key matches itself, so a second match is a twin. Size is rounded to quarters:
        // shoulders of 0.9 and 1.0 both give 4 and count as equal, while 1.2 gives 5.
        foreach (var (name, key) in traits)
            Assert.Single(traits, t => t.Key == key);
    }

    [Fact]
    public void The_roster_has_six_characters_twelve_mobs_and_four_bigger_bosses()
    {
        Assert.Equal(6, Characters.All.Length);
        Assert.Equal(12, Mobs.All.Length);
        Assert.Equal(4, Bosses.All.Length);
        var biggestMob = Mobs.All.Max(s => s.Body.Length * s.Body.Girth);
        Assert.All(Bosses.All, boss => Assert.True(boss.Body.Length * boss.Body.Girth > biggestMob, boss.Name));
    }
}
