/*
 * Queues named drawing actions for the animals; no animal is built while the list is being filled.
 * Run later clears the last scene, adds light and ground, calls one action and saves the screen
 * under its name. An action places its animals through Pose, which registers them for the next
 * Clear, and ends by adding a camera with Look. Rows run along Z and the cameras stand on the
 * negative X side, so Z goes across the picture and a larger X is farther away.
 */
using Stage;
using Vardelin.Content.Animals;

namespace Vardelin.Pictures;

// Side views, gait strips and a group picture of every animal.
public static partial class Showcase
{
    static IEnumerable<Species> Everyone => Roster.All;

    static void AnimalShots(List<(string, Action)> shots)
    {
        foreach (var species in Everyone)
        {
            // The name ends up in a file name: "Snow Hare" would give side-snow-hare.png.
            var file = species.Name.ToLowerInvariant().Replace(' ', '-');
            shots.Add(($"side-{file}", () => Side(species)));
            shots.Add(($"walk-{file}", () => Strip(species, AnimalStates.Walk, 0f)));
            shots.Add(($"run-{file}", () => Strip(species, AnimalStates.Run, 0f)));
            shots.Add(($"actions-{file}", () => Actions(species)));
        }
        // Run looks for group.png by this name to copy it to docs/animals.png.
        shots.Add(("group", Group));
    }

    static SceneObject Pose(Species species, Vector3 at, float turn, string state, float time)
    {
        var animal = Keep(Animals.Build(species));
        animal.Transform.Position = at;
        animal.Transform.Rotation = Quaternion.Euler(0f, turn, 0f);
        var animator = animal.GetComponent<Animator>()!;
        animator.Play(state, 0, time);
        // Take ticks the engine four times before it saves, so zero speed holds the animal at the
        // requested moment.
        animator.Speed = 0f;
        return animal;
    }

    static float Size(Species species) => MathF.Max(species.Body.Length * 2.4f, Height(species) * 2.2f);

    /// <summary>
    /// Shoulder height plus the neck's rise, with neck length counted in girths and its angle in
    /// degrees, plus a margin of 0.3 girths.
    /// </summary>
    static float Height(Species species) => species.Body.Shoulder
        + (species.Body.Girth * species.Body.Neck * MathF.Sin(species.Body.NeckAngle * Maths.Deg2Rad))
        + (0.3f * species.Body.Girth);

    static void Side(Species species)
    {
        Pose(species, Vector3.Zero, 0f, AnimalStates.Idle, 0f);
        var size = Size(species);
        Look(new Vector3(0f, Height(species) * 0.5f, 0.15f * species.Body.Length), new Vector3(-1f, 0.12f, 0f), size);
    }

    /// <summary>Eight moments of one cycle side by side, each animal a little further along.</summary>
    static void Strip(Species species, string state, float unused)
    {
        const int Count = 8;
        var gap = (species.Body.Length * 1.3f) + 0.15f;
        // Offsets run from -3.5 to 3.5 gaps, which centres the strip on the camera's target. Times
        // go from 0 to 0.875, since 1 would repeat the cycle's start.
        for (var i = 0; i < Count; i++)
            Pose(species, new Vector3(0f, 0f, (i - ((Count - 1) / 2f)) * gap), 0f, state, i / (float)Count)
                .Transform.Rotation = Quaternion.Euler(0f, 0f, 0f);
        Look(new Vector3(0f, species.Body.Shoulder * 0.5f, 0f), new Vector3(-1f, 0.1f, 0f), gap * Count * 0.9f);
        _ = unused;
    }

    static void Actions(Species species)
    {
        (string State, float Time)[] moments =
        [
            (AnimalStates.Attacks[0], 0.35f), (AnimalStates.Attacks[0], 0.55f), (AnimalStates.Attacks[1], 0.4f),
            (AnimalStates.Attacks[2], 0.6f), (AnimalStates.Jump, 0.8f), (AnimalStates.Hit, 0.2f),
            (AnimalStates.Death, 1f), (AnimalStates.Abilities[0], 0.55f), (AnimalStates.Abilities[1], 0.5f),
            (AnimalStates.Rest, 0f), (AnimalStates.Howl, 0.5f), (AnimalStates.Eat, 0.5f),
        ];
        var gap = MathF.Max(species.Body.Length * 1.7f, Height(species) * 1.3f) + 0.2f;
        for (var i = 0; i < moments.Length; i++)
        {
            var (state, time) = moments[i];
            // Six to a row: moment 7 lands in column 1 of row 1, the row farther from the camera.
            var column = i % 6;
            var row = i / 6;
            Pose(species, new Vector3(row * 1.2f * gap, 0f, (column - 2.5f) * gap), 0f, state, time);
        }
        Look(new Vector3(0.6f * gap, species.Body.Shoulder * 0.5f, 0f), new Vector3(-1f, 0.55f, 0f), gap * 6.6f);
    }

    /// <summary>Everyone in four rows by size, the small in front, turned three-quarters to the camera.</summary>
    static void Group()
    {
        var bySize = Everyone.OrderBy(s => s.Body.Length * s.Body.Shoulder).ToArray();
        // These add up to 23. A shorter roster makes the slice below throw, and a longer one
        // leaves its largest animals out.
        int[] rows = [7, 6, 6, 4];
        var taken = 0;
        var depth = 0f;
        var widest = 0f;
        var before = 0f;
        foreach (var count in rows)
        {
            var row = bySize[taken..(taken + count)];
            taken += count;
            var deep = row.Max(s => s.Body.Length);
            // Half-lengths of neighbouring rows would just touch, so full lengths leave room for
            // the turned bodies. With longest animals of 1 m and 2 m, the first two rows stand at
            // 1.7 and 5.6.
            depth += (1.1f * (before + deep)) + 0.6f;
            before = deep;
            var gap = row.Max(s => MathF.Max(s.Body.Length * 1.5f, s.Body.Shoulder * 1.2f)) + 0.3f;
            widest = MathF.Max(widest, gap * count);
            for (var i = 0; i < row.Length; i++)
                Pose(row[i], new Vector3(depth, 0f, ((row.Length - 1) * 0.5f - i) * gap), -35f, AnimalStates.Idle, 0f);
        }
        Look(new Vector3(depth * 0.5f, 1.6f, 0f), new Vector3(-1f, 0.45f, 0f), widest * 1.1f);
    }
}
