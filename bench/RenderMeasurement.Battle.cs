/*
 * Builds a moving scene for the render benchmark whose layout and motion repeat from run to run.
 * Build makes the terrain first, because the scenery, the smoke and the runners take their heights
 * from it, then fills the list of runners and sets up light and camera. After that the caller only
 * needs Move, which works out each pose from the time it is given and the values drawn at build.
 * Nothing accumulates between calls, so times may be skipped or repeated and the same time gives
 * the same poses.
 */
using System.Globalization;
using Stage;
using Vardelin.Desktop;
using Vardelin.Pictures;

namespace Bench;

// The battle drawn: rolling ground, firs, bushes and rocks in groves, two teams of 34 running rings round their
// camps, a name over each, smoke from the camps, and a camera circling above the fight.
internal sealed partial class RenderMeasurement
{
    private sealed class Battle
    {
        private const float ArenaSize = 200f;
        /// <summary>
        /// Plant places eight to a grove, so 320 pieces make 40 groves.
        /// </summary>
        private const int Scenery = 320;
        private const int PerTeam = 34;
        /// <summary>
        /// Radians per second: at 0.3 the camera's full circle takes about 20.9 seconds.
        /// </summary>
        private const float TurnRate = 0.3f;

        /// <summary>Seconds the camera takes to go once round the fight.</summary>
        public const float TurnSeconds = MathF.Tau / TurnRate;

        private readonly List<Runner> _runners = [];
        /// <summary>
        /// Build sets this before Plant or Move runs, as both sample its height.
        /// </summary>
        private Terrain _ground = null!;
        private Transform _camera = null!;

        /// <summary>
        /// Phase, in radians, is both the starting angle on the ring round Camp and the offset of
        /// the stride, so runners do not gallop in step.
        /// </summary>
        private sealed record Runner(Transform Body, Transform Front, Transform Back, Vector3 Camp, float Radius,
            float Speed, float Phase);

        public static Battle Build()
        {
            RenderSettings.Fog = true;
            var battle = new Battle();
            // The fixed seed repeats the layout. Plant and Enlist draw from this one sequence in
            // turn, so another draw in Plant also changes every runner's ring, speed and phase.
            var random = new System.Random(5);
            battle._ground = Ground();
            battle.Plant(random);
            var legs = DemoMeshes.Legs();
            var opaque = new Material { Name = "Faceted" };
            (Vector3 Camp, Color Coat, string Name)[] teams =
            [
                (new Vector3(88f, 0f, 100f), new Color(0.78f, 0.42f, 0.2f), "Fox"),
                (new Vector3(112f, 0f, 104f), new Color(0.5f, 0.52f, 0.56f), "Wolf"),
            ];
            foreach (var (camp, coat, name) in teams)
            {
                // One body mesh serves the whole team, while the legs and the material are shared
                // by both teams.
                var body = DemoMeshes.Critter(coat);
                for (int i = 0; i < PerTeam; i++)
                    battle.Enlist(body, legs, opaque, camp, string.Create(CultureInfo.InvariantCulture,
                        $"{name} {i + 1}"), random);
                DemoScene.Smoke(camp with { Y = battle._ground.SampleHeight(camp) });
            }
            for (int i = 0; i < 4; i++)
            {
                var spot = new Vector3(80f + (i * 13f), 0f, 118f - (i * 9f));
                DemoScene.Smoke(spot with { Y = battle._ground.SampleHeight(spot) });
            }

            var sun = new SceneObject("Sun");
            sun.Transform.Rotation = Quaternion.Euler(42f, -35f, 0f);
            sun.AddComponent<Light>().Intensity = 0.9f;
            var view = new SceneObject("Main camera") { Tag = Camera.MainCameraTag };
            view.AddComponent<Camera>().FarClipPlane = 220f;
            battle._camera = view.Transform;
            // Enlist leaves the runners at the origin, so this puts them and the camera in place
            // before the first frame.
            battle.Move(0);
            return battle;
        }

        /// <summary>Puts every runner and the camera where they are at a time in seconds.</summary>
        public void Move(double time)
        {
            float t = (float)time;
            foreach (var runner in _runners)
            {
                // Speed runs along the ring, so dividing by the radius gives radians per second:
                // at speed 3, a ring of radius 3 turns 1 radian a second and one of radius 12 a
                // quarter of that.
                float angle = runner.Phase + (t * runner.Speed / runner.Radius);
                var place = runner.Camp + new Vector3(MathF.Cos(angle) * runner.Radius, 0f,
                    MathF.Sin(angle) * runner.Radius);
                // A gallop: the body rises and pitches twice a stride, the leg pairs swing against each other.
                float stride = (t * runner.Speed * 2.2f) + runner.Phase;
                place.Y = _ground.SampleHeight(place) + (MathF.Abs(MathF.Sin(stride)) * 0.12f);
                float heading = (-angle * Maths.Rad2Deg) + 180f;
                runner.Body.SetPositionAndRotation(place, Quaternion.Euler(MathF.Sin(stride * 2f) * 4f, heading, 0f));
                runner.Front.LocalRotation = Quaternion.Euler(MathF.Sin(stride) * 35f, 0f, 0f);
                runner.Back.LocalRotation = Quaternion.Euler(-MathF.Sin(stride) * 35f, 0f, 0f);
            }
            float around = t * TurnRate;
            // Midway between the two camps, (88, 100) and (112, 104) in x and z; moving a camp
            // means moving this too.
            var centre = new Vector3(100f, _ground.SampleHeight(new Vector3(100f, 0f, 102f)), 102f);
            // The eye keeps 30 units out and 16 above the centre; at time 0 it stands on the
            // negative z side.
            var eye = centre + new Vector3(MathF.Sin(around) * 30f, 16f, -MathF.Cos(around) * 30f);
            _camera.SetPositionAndRotation(eye, Quaternion.LookRotation(centre - eye, Vector3.Up));
        }

        private void Enlist(Mesh body, Mesh legs, Material material, Vector3 camp, string name, System.Random random)
        {
            var runner = DemoScene.Place(name, body, material, Vector3.Zero, 0f, 1f);
            var front = DemoScene.Place("Front legs", legs, material, Vector3.Zero, 0f, 1f);
            var back = DemoScene.Place("Back legs", legs, material, Vector3.Zero, 0f, 1f);
            // The leg pairs and the name plate hang from the body, so Move places only the body
            // and swings the legs by local rotation.
            front.Transform.SetParent(runner.Transform, false);
            back.Transform.SetParent(runner.Transform, false);
            front.Transform.LocalPosition = new Vector3(0f, 0.4f, 0.28f);
            back.Transform.LocalPosition = new Vector3(0f, 0.4f, -0.32f);
            var plate = new SceneObject(name + " name");
            plate.Transform.SetParent(runner.Transform, false);
            plate.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
            var label = plate.AddComponent<WorldText>();
            (label.Text, label.Size) = (name, 0.4f);
            // Draws a radius from 3 to 12, a speed from 3 to 6 and a phase within one full turn,
            // in that order.
            _runners.Add(new Runner(runner.Transform, front.Transform, back.Transform, camp,
                3f + (random.NextSingle() * 9f), 3f + (random.NextSingle() * 3f), random.NextSingle() * MathF.Tau));
        }

        private static Terrain Ground()
        {
            const int Resolution = 129;
            var data = new TerrainData
            {
                HeightmapResolution = Resolution,
                Size = new Vector3(ArenaSize, 16f, ArenaSize),
            };
            var heights = new float[Resolution, Resolution];
            for (int z = 0; z < Resolution; z++)
            {
                for (int x = 0; x < Resolution; x++)
                {
                    // 129 samples span 128 gaps, hence the minus one: they lie 1.5625 units apart
                    // and the last falls exactly on the arena's edge at 200.
                    float wx = x * ArenaSize / (Resolution - 1), wz = z * ArenaSize / (Resolution - 1);
                    // The waves add at most 4 either way to the base of 4, so heights stay between
                    // 0 and 8.
                    float height = 4f + (2.5f * MathF.Sin(wx / 17f) * MathF.Cos(wz / 23f))
                        + (1.5f * MathF.Sin((wx + wz) / 9f));
                    // Rows are z and columns x. The divisor is the 16 given as the terrain's
                    // height in Size, so the two must change together; stored values run from 0 to
                    // 0.5.
                    heights[z, x] = height / 16f;
                }
            }
            data.SetHeights(heights);
            var ground = new SceneObject("Ground");
            var terrain = ground.AddComponent<Terrain>();
            terrain.TerrainData = data;
            return terrain;
        }

        /// <summary>Firs, bushes and rocks in clusters over the whole arena.</summary>
        private void Plant(System.Random random)
        {
            var opaque = new Material { Name = "Faceted" };
            Mesh[] kinds = [DemoMeshes.Tree(), DemoMeshes.Bush(), DemoMeshes.Rock(1), DemoMeshes.Rock(2)];
            for (int i = 0; i < Scenery; i++)
            {
                // Groves of eight round centres spread over the arena.
                var grove = new System.Random(i / 8);
                // Eight successive pieces seed their grove alike and so get the same centre, two
                // of each of the four kinds. Centres lie from 10 to 190 and pieces stray up to 7,
                // which keeps them between 3 and 197, on the terrain.
                var centre = new Vector3(10f + (grove.NextSingle() * 180f), 0f, 10f + (grove.NextSingle() * 180f));
                var spot = centre + new Vector3((random.NextSingle() - 0.5f) * 14f, 0f,
                    (random.NextSingle() - 0.5f) * 14f);
                // Sunk slightly, so that a base does not hover where the ground slopes.
                spot.Y = _ground.SampleHeight(spot) - 0.05f;
                DemoScene.Place("Scenery", kinds[i % kinds.Length], opaque, spot, random.NextSingle() * 360f,
                    0.7f + (random.NextSingle() * 0.7f));
            }
        }
    }
}
