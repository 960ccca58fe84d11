using System;
using System.Collections.Generic;
using Stage;
using Stage.Interface;

namespace Vardelin.Content.Views.Screens;

/// <summary>
/// The icons of the menus: the painted ones of every currency and attribute in their own colours, and the white
/// signs of the controls, which take the tint of their image; a sign the interface draws already is that one.
/// </summary>
public static partial class Icons
{
    private const int Size = 128;

    private static readonly Dictionary<string, Sprite> Made = [];

    private static readonly Color Shade = new(0, 0, 0, 0.28f);
    private static readonly Color Shine = new(1, 1, 1, 0.55f);

    /// <summary>A blue cut gem.</summary>
    public static Sprite Gem => Get(nameof(Gem), p =>
    {
        p.Polygon(new Color(0.2f, 0.55f, 0.95f, 1), 0.5f, 0.06f, 0.94f, 0.6f, 0.76f, 0.86f, 0.24f, 0.86f, 0.06f, 0.6f);
        p.Polygon(new Color(0.45f, 0.8f, 1f, 1), 0.5f, 0.06f, 0.7f, 0.6f, 0.3f, 0.6f);
        p.Polygon(new Color(0.7f, 0.93f, 1f, 1), 0.3f, 0.6f, 0.7f, 0.6f, 0.62f, 0.86f, 0.38f, 0.86f);
        p.Line(0.3f, 0.78f, 0.4f, 0.7f, 0.035f, Shine);
    });

    /// <summary>A gold coin with a paw: the points.</summary>
    public static Sprite Points => Get(nameof(Points), p =>
    {
        p.Circle(0.5f, 0.47f, 0.42f, new Color(0.78f, 0.5f, 0.1f, 1));
        p.Circle(0.5f, 0.52f, 0.42f, new Color(1f, 0.78f, 0.25f, 1));
        p.Ring(0.5f, 0.52f, 0.33f, 0.035f, new Color(0.86f, 0.6f, 0.14f, 1));
        PawPrint(p, 0.5f, 0.5f, 0.2f, new Color(0.86f, 0.6f, 0.14f, 1));
    });

    /// <summary>A gold crown: the VIP status.</summary>
    public static Sprite Vip => Get(nameof(Vip), p =>
    {
        var gold = new Color(1f, 0.78f, 0.25f, 1);
        p.Polygon(gold, 0.12f, 0.22f, 0.88f, 0.22f, 0.94f, 0.74f, 0.7f, 0.5f, 0.5f, 0.84f, 0.3f, 0.5f, 0.06f, 0.74f);
        p.Rect(0.12f, 0.14f, 0.88f, 0.28f, 0.03f, new Color(0.86f, 0.6f, 0.14f, 1));
        p.Circle(0.5f, 0.88f, 0.06f, gold);
        p.Circle(0.06f, 0.77f, 0.05f, gold);
        p.Circle(0.94f, 0.77f, 0.05f, gold);
        p.Circle(0.5f, 0.42f, 0.07f, new Color(0.85f, 0.2f, 0.3f, 1));
    });

    /// <summary>A red heart: health.</summary>
    public static Sprite Health => Get(nameof(Health), p =>
    {
        var red = new Color(0.9f, 0.25f, 0.3f, 1);
        p.Shape(Sdf.Union(Sdf.Union(Sdf.Circle(0.32f, 0.62f, 0.22f), Sdf.Circle(0.68f, 0.62f, 0.22f)),
            Sdf.Polygon([0.13f, 0.56f, 0.87f, 0.56f, 0.5f, 0.1f])), red);
        p.Circle(0.3f, 0.68f, 0.07f, Shine);
    });

    /// <summary>Three claw marks: attack.</summary>
    public static Sprite Attack => Get(nameof(Attack), p =>
    {
        var ink = new Color(1f, 0.55f, 0.25f, 1);
        for (var i = 0; i < 3; i++)
        {
            var dx = (i - 1) * 0.22f;
            p.Polygon(ink, 0.34f + dx, 0.12f, 0.42f + dx, 0.14f, 0.74f + dx, 0.9f, 0.62f + dx, 0.86f);
        }
    });

    /// <summary>A shield: defence.</summary>
    public static Sprite Defence => Get(nameof(Defence), p =>
    {
        var outline = new[] { 0.5f, 0.06f, 0.86f, 0.36f, 0.86f, 0.8f, 0.5f, 0.92f, 0.14f, 0.8f, 0.14f, 0.36f };
        p.Polygon(new Color(0.35f, 0.6f, 0.9f, 1), outline);
        p.Polygon(new Color(0.55f, 0.78f, 1f, 1), 0.5f, 0.16f, 0.5f, 0.82f, 0.24f, 0.74f, 0.24f, 0.4f);
        p.Line(0.5f, 0.16f, 0.5f, 0.82f, 0.03f, Shade);
    });

    /// <summary>A winged foot of wind lines: speed.</summary>
    public static Sprite Speed => Get(nameof(Speed), p =>
    {
        var green = new Color(0.45f, 0.85f, 0.5f, 1);
        p.Polygon(green, 0.58f, 0.2f, 0.94f, 0.5f, 0.58f, 0.8f, 0.62f, 0.58f, 0.3f, 0.58f, 0.3f, 0.42f, 0.62f, 0.42f);
        p.Line(0.06f, 0.66f, 0.22f, 0.66f, 0.07f, green);
        p.Line(0.06f, 0.5f, 0.18f, 0.5f, 0.07f, green);
        p.Line(0.06f, 0.34f, 0.22f, 0.34f, 0.07f, green);
    });

    /// <summary>A padlock, white.</summary>
    public static Sprite Lock => Views.Icons.Sprite(Icon.Lock);

    /// <summary>A paw, white: the player.</summary>
    public static Sprite Paw => Views.Icons.Sprite(Icon.Paw);

    /// <summary>Two heads, white: friends.</summary>
    public static Sprite Friends => Views.Icons.Sprite(Icon.Social);

    /// <summary>A cog, white: settings.</summary>
    public static Sprite Settings => Views.Icons.Sprite(Icon.Settings);

    /// <summary>A plus, white.</summary>
    public static Sprite Plus => Views.Icons.Sprite(Icon.Plus);

    /// <summary>An arrow pointing left, white.</summary>
    public static Sprite ArrowLeft => Views.Icons.Sprite(Icon.Back);

    /// <summary>An arrow pointing right, white.</summary>
    public static Sprite ArrowRight => Views.Icons.Sprite(Icon.Next);

    /// <summary>A small arrow pointing up, white: an open group, which flipped points down for a closed one.</summary>
    public static Sprite Chevron => Get(nameof(Chevron), p =>
    {
        p.Line(0.2f, 0.38f, 0.5f, 0.68f, 0.12f, Color.White);
        p.Line(0.5f, 0.68f, 0.8f, 0.38f, 0.12f, Color.White);
    });

    /// <summary>A cross, white: close, decline, error.</summary>
    public static Sprite Cross => Views.Icons.Sprite(Icon.Close);

    /// <summary>A tick, white: accept, success.</summary>
    public static Sprite Tick => Views.Icons.Sprite(Icon.Check);

    /// <summary>A letter i in a ring, white.</summary>
    public static Sprite Info => Views.Icons.Sprite(Icon.Info);

    /// <summary>A pencil, white: rename.</summary>
    public static Sprite Pencil => Get(nameof(Pencil), p =>
    {
        p.Polygon(Color.White, 0.16f, 0.16f, 0.32f, 0.2f, 0.84f, 0.72f, 0.72f, 0.84f, 0.2f, 0.32f);
        p.Line(0.66f, 0.78f, 0.78f, 0.66f, 0.04f, Shade);
    });

    /// <summary>Three joined dots, white: share.</summary>
    public static Sprite Share => Get(nameof(Share), p =>
    {
        p.Line(0.28f, 0.5f, 0.72f, 0.76f, 0.06f, Color.White);
        p.Line(0.28f, 0.5f, 0.72f, 0.24f, 0.06f, Color.White);
        p.Circle(0.28f, 0.5f, 0.13f, Color.White);
        p.Circle(0.72f, 0.76f, 0.13f, Color.White);
        p.Circle(0.72f, 0.24f, 0.13f, Color.White);
    });

    /// <summary>A globe, white: region and language.</summary>
    public static Sprite Globe => Views.Icons.Sprite(Icon.Globe);

    /// <summary>A round head and shoulders, white: a signed-in account.</summary>
    public static Sprite Person => Views.Icons.Sprite(Icon.Friend);

    /// <summary>
    /// Two crossed claws, white: a fight between players. Each narrows to a point and has a knuckle at its root,
    /// so the pair does not read as a close or remove cross.
    /// </summary>
    public static Sprite Battle => Get(nameof(Battle), p =>
    {
        p.Polygon(Color.White, 0.16f, 0.24f, 0.26f, 0.14f, 0.9f, 0.9f);
        p.Polygon(Color.White, 0.74f, 0.14f, 0.84f, 0.24f, 0.1f, 0.9f);
        p.Circle(0.2f, 0.18f, 0.1f, Color.White);
        p.Circle(0.8f, 0.18f, 0.1f, Color.White);
    });

    /// <summary>Paired eighth notes, white: music.</summary>
    public static Sprite Music => Views.Icons.Sprite(Icon.Music);

    /// <summary>A speaker with waves, white: sound.</summary>
    public static Sprite Sound => Views.Icons.Sprite(Icon.Sound);

    /// <summary>A star of four points, white: quality.</summary>
    public static Sprite Sparkle => Views.Icons.Sprite(Icon.Skills);

    /// <summary>A round dot, white.</summary>
    public static Sprite Dot => Get(nameof(Dot), p => p.Circle(0.5f, 0.5f, 0.42f, Color.White));

    /// <summary>A key, white: signing in with the player's own account.</summary>
    public static Sprite NetworkOne => Get(nameof(NetworkOne), p =>
    {
        p.Ring(0.3f, 0.62f, 0.17f, 0.09f, Color.White);
        p.Line(0.42f, 0.5f, 0.86f, 0.14f, 0.1f, Color.White);
        p.Line(0.7f, 0.27f, 0.8f, 0.37f, 0.08f, Color.White);
        p.Line(0.78f, 0.2f, 0.88f, 0.3f, 0.08f, Color.White);
    });

    /// <summary>Three linked circles: the second sign-in network, a network of friends.</summary>
    public static Sprite NetworkTwo => Get(nameof(NetworkTwo), p =>
    {
        p.Line(0.3f, 0.32f, 0.7f, 0.32f, 0.06f, Color.White);
        p.Line(0.3f, 0.32f, 0.5f, 0.72f, 0.06f, Color.White);
        p.Line(0.7f, 0.32f, 0.5f, 0.72f, 0.06f, Color.White);
        p.Circle(0.3f, 0.32f, 0.14f, Color.White);
        p.Circle(0.7f, 0.32f, 0.14f, Color.White);
        p.Circle(0.5f, 0.72f, 0.14f, Color.White);
    });

    private static Sprite Get(string name, Action<Painter> paint)
    {
        if (!Made.TryGetValue(name, out var sprite))
        {
            sprite = Painter.Sprite(Size, paint);
            sprite.Name = "Icon " + name;
            Made[name] = sprite;
        }
        return sprite;
    }

    private static void PawPrint(Painter p, float cx, float cy, float r, Color color)
    {
        p.Shape(Sdf.Box(cx - (r * 0.55f), cy - (r * 0.75f), cx + (r * 0.55f), cy + (r * 0.05f), r * 0.35f), color);
        p.Circle(cx - (r * 0.75f), cy + (r * 0.3f), r * 0.24f, color);
        p.Circle(cx - (r * 0.28f), cy + (r * 0.68f), r * 0.24f, color);
        p.Circle(cx + (r * 0.28f), cy + (r * 0.68f), r * 0.24f, color);
        p.Circle(cx + (r * 0.75f), cy + (r * 0.3f), r * 0.24f, color);
    }
}
