using Stage;
using Tovik.Informers;
using Tovik.Vardelin;
using Vardelin.Content.Scenery;
using Vorn.Velto.Effects;

namespace Vardelin.Content.Network;

/// <summary>
/// "PlayerArenaInformer", cloned for the local player of every battle: its input, the two target rings that lie
/// on the ground round a unit, and the damage numbers that rise from a hit.
/// </summary>
internal static class PlayerInformerTemplate
{
    public const string Path = "PlayerArenaInformer";

    private static readonly Color Candidate = new(0.96f, 0.91f, 0.78f, 1);
    private static readonly Color Selected = new(0.93f, 0.42f, 0.18f, 1);

    public static void Register() => Assets.Register(Path, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Path);
        root.AddComponent<PlayerInput>();
        var informer = root.AddComponent<PlayerArenaInformer>();
        informer._candidateTargetPrefab = Marker(root, "Candidate marker", Candidate, width: 0.08f);
        informer._targetUnitPrefab = Marker(root, "Target marker", Selected, width: 0.16f);
        informer._onHitEffect = Numbers(root, "Hit number", new Color(1, 0.97f, 0.9f, 1), 0.5f);
        informer._onCriticalHitEffect = Numbers(root, "Critical number", new Color(1, 0.72f, 0.2f, 1), 0.8f, "{value}!");
        // Red reads poorly on the default dark edge over the player's own fur: this one has a light edge.
        informer._onDamagedEffect = Numbers(root, "Damage taken number", new Color(0.9f, 0.12f, 0.1f, 1), 0.6f,
            edge: new Color(1, 0.96f, 0.9f, 0.95f));
        return root;
    }

    /// <summary>A faceted ring on the ground, just above it so it never flickers into the grass.</summary>
    private static TargetMarker Marker(SceneObject root, string name, Color color, float width)
    {
        var marker = new SceneObject(name);
        marker.Transform.SetParent(root.Transform, false);
        marker.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        marker.SetActive(false);
        var mesh = new FacetMesh();
        const int Segments = 24;
        const float Radius = 0.9f;
        for (var i = 0; i < Segments; i++)
        {
            var (a, b) = (Corner(i, Segments), Corner(i + 1, Segments));
            var shade = FacetMesh.Vary(color, a, 0.06f);
            mesh.Sheet(a * Radius, b * (Radius + width), a * (Radius + width), shade, shade);
            mesh.Sheet(a * Radius, b * Radius, b * (Radius + width), shade, shade);
        }

        marker.AddComponent<MeshFilter>().Mesh = mesh.Build(name);
        marker.AddComponent<MeshRenderer>().Material = new Material { Name = "Faceted" };
        return marker.AddComponent<TargetMarker>();
    }

    private static Vector3 Corner(int i, int segments)
    {
        var angle = i * 2 * MathF.PI / segments;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    /// <summary>A number that shows the effect's argument, rises a little and fades.</summary>
    private static EffectsField Numbers(SceneObject root, string name, Color color, float size, string text = "",
        Color? edge = null)
    {
        var number = new SceneObject(name);
        number.Transform.SetParent(root.Transform, false);
        number.SetActive(false);
        var effect = number.AddComponent<PrefabEffect>();
        var label = number.AddComponent<WorldText>();
        label.Color = color;
        label.Size = size;
        if (edge is { } light)
            label.OutlineColor = light;
        var fill = number.AddComponent<TextFromEffectArgument>();
        fill._textMesh = label;
        fill._template = text;
        var rise = number.AddComponent<FlyUpTextComponent>();
        rise._textMesh = label;
        rise._distance = 1.2f;
        rise._duration = 0.8f;
        rise._stopEffect = true;
        return new EffectsField { _effects = [effect] };
    }
}
