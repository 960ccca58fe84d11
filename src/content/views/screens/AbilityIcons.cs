/*
 * Draws the ability icons in code and offers them as sprites, as registered view templates and as
 * references for visual data. Drawings is the single source: its keys give Names, the paths that
 * Register claims and the drawings that Sprite can paint. Register stores a Build callback per
 * path, and Build wraps the result of Sprite in an image. PathOf is shared by Register and
 * Reference, which keeps a reference and its template on the same path.
 */
using System;
using System.Collections.Generic;
using Stage;
using Stage.Interface;
using Vorn.Velto;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// A drawn icon for every player ability, white so that the button or item tints it with the group's colour,
/// each a view template (an image) that the ability's visual data refers to.
/// </summary>
public static class AbilityIcons
{
    public const string Folder = Abilities.AbilityVisuals.IconFolder;
    private const int Size = 128;

    private static readonly Color Ink = Color.White;
    private static readonly Color Soft = new(1, 1, 1, 0.55f);

    /// <summary>
    /// Keys are ability names, matched with case. Coordinates are fractions of the picture with y
    /// growing upwards, so one drawing fits any Size. Shapes are painted in order, which is why
    /// translucent black details follow the white shape they darken.
    /// </summary>
    private static readonly Dictionary<string, Action<Painter>> Drawings = new()
    {
        ["Pounce"] = p =>
        {
            // The lower, smaller circle is cut out of the larger one, leaving an arc that is
            // thickest at the top: 0.8 - 0.6 = 0.2.
            p.Shape(Sdf.Cut(Sdf.Circle(0.42f, 0.3f, 0.5f), Sdf.Circle(0.42f, 0.18f, 0.42f)), Ink);
            p.Polygon(Ink, 0.78f, 0.62f, 0.94f, 0.82f, 0.7f, 0.8f);
            Paw(p, 0.24f, 0.26f, 0.14f, Soft);
        },
        ["SavageBite"] = p =>
        {
            // The upper teeth end at 0.56 and the lower at 0.44, so 0.12 stays open between them.
            // The lower row is shifted by 0.1, half the spacing, so that its teeth point into the
            // gaps.
            for (var i = 0; i < 4; i++)
            {
                var x = 0.2f + (i * 0.2f);
                p.Polygon(Ink, x - 0.08f, 0.86f, x + 0.08f, 0.86f, x, 0.56f);
                p.Polygon(Ink, x - 0.08f + 0.1f, 0.14f, x + 0.08f + 0.1f, 0.14f, x + 0.1f, 0.44f);
            }
        },
        ["Bound"] = p =>
        {
            p.Line(0.12f, 0.2f, 0.5f, 0.78f, 0.09f, Ink);
            p.Line(0.5f, 0.78f, 0.88f, 0.2f, 0.09f, Soft);
            p.Polygon(Ink, 0.76f, 0.36f, 0.94f, 0.12f, 0.66f, 0.16f);
        },
        ["ClawSweep"] = p =>
        {
            // Each pass cuts a circle 0.06 smaller out of its outer one. Outer radii of 0.62, 0.48
            // and 0.34 leave 0.08 between the stripes.
            for (var i = 0; i < 3; i++)
                p.Shape(Sdf.Cut(Sdf.Circle(0.5f, 0.2f, 0.62f - (i * 0.14f)),
                    Sdf.Circle(0.5f, 0.2f, 0.56f - (i * 0.14f))),
                    i == 0 ? Ink : Soft);
        },
        ["Vigor"] = p =>
        {
            // Two circles and a triangle pointing down join into a heart; the two dark lines then
            // make a cross on it.
            p.Shape(Sdf.Union(Sdf.Union(Sdf.Circle(0.34f, 0.58f, 0.18f), Sdf.Circle(0.66f, 0.58f, 0.18f)),
                Sdf.Polygon([0.17f, 0.52f, 0.83f, 0.52f, 0.5f, 0.14f])), Ink);
            p.Line(0.5f, 0.28f, 0.5f, 0.62f, 0.07f, new Color(0, 0, 0, 0.35f));
            p.Line(0.33f, 0.45f, 0.67f, 0.45f, 0.07f, new Color(0, 0, 0, 0.35f));
        },
        ["PackSpirit"] = p =>
        {
            p.Ring(0.5f, 0.5f, 0.38f, 0.06f, Soft);
            Paw(p, 0.36f, 0.56f, 0.12f, Ink);
            Paw(p, 0.64f, 0.56f, 0.12f, Ink);
            Paw(p, 0.5f, 0.3f, 0.12f, Ink);
        },
        ["Frenzy"] = p =>
        {
            p.Polygon(Ink, 0.5f, 0.92f, 0.66f, 0.56f, 0.84f, 0.66f, 0.7f, 0.1f, 0.3f, 0.1f, 0.16f, 0.66f, 0.34f, 0.56f);
            p.Polygon(new Color(0, 0, 0, 0.3f), 0.5f, 0.6f, 0.6f, 0.34f, 0.5f, 0.16f, 0.4f, 0.34f);
        },
        ["Swiftness"] = p =>
        {
            p.Polygon(Ink, 0.58f, 0.92f, 0.3f, 0.46f, 0.5f, 0.46f, 0.4f, 0.08f, 0.72f, 0.58f, 0.52f, 0.58f);
            p.Line(0.08f, 0.7f, 0.28f, 0.7f, 0.06f, Soft);
            p.Line(0.08f, 0.3f, 0.24f, 0.3f, 0.06f, Soft);
        },
        ["Roar"] = p =>
        {
            p.Circle(0.26f, 0.5f, 0.14f, Ink);
            // Taking the absolute distance minus 0.04 turns a circle into a ring 0.08 thick, here
            // with radii 0.31, 0.48 and 0.65. The box cuts away all left of 0.34, so only arcs to
            // the right remain. The lambda reads the loop's own i, so it has to be evaluated
            // before the next pass.
            for (var i = 1; i <= 3; i++)
                p.Shape(Sdf.Cut((x, y) => MathF.Abs(Sdf.Circle(0.26f, 0.5f, 0.14f + (i * 0.17f))(x, y)) - 0.04f,
                    Sdf.Box(0, 0, 0.34f, 1, 0)), i == 1 ? Ink : Soft);
        },
        ["Quake"] = p =>
        {
            p.Rect(0.06f, 0.1f, 0.94f, 0.28f, 0.04f, Ink);
            p.Polygon(Ink, 0.5f, 0.9f, 0.62f, 0.62f, 0.52f, 0.6f, 0.6f, 0.3f, 0.4f, 0.64f, 0.5f, 0.66f);
            p.Line(0.2f, 0.46f, 0.3f, 0.36f, 0.05f, Soft);
            p.Line(0.8f, 0.46f, 0.7f, 0.36f, 0.05f, Soft);
        },
        ["Thornfield"] = p =>
        {
            // Spikes stand at 0.16, 0.39, 0.62 and 0.85 with tips at 0.84 and 0.66 in turn; the
            // strip drawn last covers their feet.
            for (var i = 0; i < 4; i++)
            {
                var x = 0.16f + (i * 0.23f);
                var h = i % 2 == 0 ? 0.74f : 0.56f;
                p.Polygon(Ink, x - 0.1f, 0.1f, x + 0.1f, 0.1f, x, 0.1f + h);
            }
            p.Rect(0.04f, 0.06f, 0.96f, 0.14f, 0.03f, Soft);
        },
        ["SpiritWisp"] = p =>
        {
            p.Shape(Sdf.Union(Sdf.Circle(0.5f, 0.42f, 0.24f), Sdf.Polygon([0.3f, 0.5f, 0.7f, 0.5f, 0.56f, 0.94f])),
                Ink);
            p.Circle(0.42f, 0.44f, 0.05f, new Color(0, 0, 0, 0.4f));
            p.Circle(0.58f, 0.44f, 0.05f, new Color(0, 0, 0, 0.4f));
            p.Circle(0.2f, 0.74f, 0.05f, Soft);
            p.Circle(0.82f, 0.7f, 0.04f, Soft);
        },
    };

    /// <summary>The abilities that have a drawn icon.</summary>
    public static IEnumerable<string> Names => Drawings.Keys;

    /// <summary>
    /// Adds no separator after the folder and does not check that the ability has a drawing.
    /// </summary>
    public static string PathOf(string ability) => Folder + ability + "Icon";

    /// <summary>The icon's view as an ability's visual data refers to it: the template's project path.</summary>
    public static GameObjectReference Reference(string ability) =>
        new() { _path = ProjectUtil._resourcesLocalPath + PathOf(ability) + ".prefab" };

    /// <summary>
    /// A path that already has an asset is left alone, so that asset wins over the drawing. Each
    /// callback captures its own name, as foreach makes a new variable per pass.
    /// </summary>
    public static void Register()
    {
        foreach (var name in Drawings.Keys)
        {
            var path = PathOf(name);
            if (!Assets.Exists(path))
                Assets.Register(path, () => Build(name));
        }
    }

    /// <summary>
    /// Paints anew on each call, with no cache here, and throws KeyNotFoundException for an ability
    /// without a drawing.
    /// </summary>
    public static Sprite Sprite(string ability)
    {
        var sprite = Painter.Sprite(Size, Drawings[ability]);
        sprite.Name = ability + " icon";
        return sprite;
    }

    private static SceneObject Build(string ability)
    {
        var root = RectTransform.Create(ability + " icon");
        root.Stretch();
        // Set after Stretch, the offsets leave a margin of 20 on each side.
        root.OffsetMin = new Vector2(20, 20);
        root.OffsetMax = new Vector2(-20, -20);
        var image = root.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite(ability);
        image.RaycastTarget = false;
        return root.SceneObject;
    }

    /// <summary>
    /// A rounded pad and four toes, all scaled by r and mirrored about cx. The toes reach 0.94 r to
    /// each side, so the paws of PackSpirit at 0.36 and 0.64 with r = 0.12 do not touch.
    /// </summary>
    private static void Paw(Painter p, float cx, float cy, float r, Color color)
    {
        p.Shape(Sdf.Box(cx - (r * 0.55f), cy - (r * 0.75f), cx + (r * 0.55f), cy + (r * 0.05f), r * 0.35f), color);
        p.Circle(cx - (r * 0.7f), cy + (r * 0.3f), r * 0.24f, color);
        p.Circle(cx - (r * 0.25f), cy + (r * 0.68f), r * 0.24f, color);
        p.Circle(cx + (r * 0.25f), cy + (r * 0.68f), r * 0.24f, color);
        p.Circle(cx + (r * 0.7f), cy + (r * 0.3f), r * 0.24f, color);
    }
}
