using System.Globalization;
using Stage.Interface;

namespace Stage.Tests.Interface;

/// <summary>
/// A canvas whose shape stays draws again only the graphics that moved or changed, over their own part of the list;
/// whatever it does, the list comes out as a rebuild of the whole canvas makes it.
/// </summary>
public class RedrawTests : InterfaceFixture
{
    private readonly List<Dot> _dots = [];
    private readonly RectTransform _map;
    private readonly CanvasGroup _group;
    private readonly Label _label;

    public RedrawTests()
    {
        // A HUD in small: a panel with a caption, a clipped map of dots, and a faded group with a dot of its own.
        var panel = Box("Panel", 0, 0, 400, 100);
        panel.SceneObject.AddComponent<Image>().Color = Color.Blue;
        _label = Box("Caption", panel, 10, 10, 300, 30).SceneObject.AddComponent<Label>();
        _label.Text = "Meadow";
        _map = Box("Map", 500, 300, 200, 200);
        _map.SceneObject.AddComponent<Image>();
        _map.SceneObject.AddComponent<Mask>();
        var icons = Box("Icons", _map, 0, 0, 200, 200);
        for (var i = 0; i < 12; i++)
            _dots.Add(Dot.Make(Box("Dot" + i.ToString(CultureInfo.InvariantCulture), icons, i * 15, i * 10, 8, 8)));
        var faded = Box("Faded", 900, 0, 100, 100);
        _group = faded.SceneObject.AddComponent<CanvasGroup>();
        _group.Alpha = 0.5f;
        _dots.Add(Dot.Make(Box("FadedDot", faded, 10, 10, 8, 8)));
        Frame();
    }

    [Fact]
    public void A_moved_icon_alone_is_drawn_again_in_place()
    {
        var version = Canvas.DrawList.Version;
        var before = Canvas.DrawList.Items.ToArray();
        _dots.ForEach(dot => dot.Drawn = 0);

        _dots[3].Transform.LocalPosition = new Vector3(150, 120, 0);
        _dots[12].Color = Color.Red;
        Frame();

        Assert.Equal([0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1], _dots.Select(dot => dot.Drawn));
        Assert.Equal(version + 1, Canvas.DrawList.Version);
        Assert.Equal(before, Canvas.DrawList.Items.ToArray());
        AssertAsRebuilt();
    }

    public static TheoryData<string> Changes() =>
    [
        "move a dot", "move the map", "move the icons", "recolour the panel", "same length caption",
        "longer caption", "hide a dot", "disable a dot", "fade the group", "hide the group", "recolour a faded dot",
        "switch the mask off", "move a dot and switch the mask off", "resize a dot",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_leaves_the_list_as_a_rebuild_makes_it(string change)
    {
        Apply(change);
        Frame();
        AssertAsRebuilt();

        // A second frame on top, with the first change's state as the one to start from.
        _dots[5].Transform.LocalPosition += new Vector3(1, 1, 0);
        Frame();
        AssertAsRebuilt();
    }

    private void Apply(string change)
    {
        var mask = _map.SceneObject.GetComponent<Mask>()!;
        switch (change)
        {
            case "move a dot": _dots[0].Transform.LocalPosition += new Vector3(3, 0, 0); break;
            case "move the map": _map.Transform.LocalPosition += new Vector3(0, -4, 0); break;
            case "move the icons": _map.GetChild(0).LocalRotation = Quaternion.Euler(0, 0, 30); break;
            case "recolour the panel": Root.GetChild(0).SceneObject.GetComponent<Image>()!.Color = Color.Green; break;
            case "same length caption": _label.Text = "Forest"; break;
            case "longer caption": _label.Text = "Meadow of the east"; break;
            case "hide a dot": _dots[2].SceneObject.SetActive(false); break;
            case "disable a dot": _dots[2].Enabled = false; break;
            case "fade the group": _group.Alpha = 0.25f; break;
            case "hide the group": _group.Alpha = 0; break;
            case "recolour a faded dot": _dots[12].Color = Color.Red; break;
            case "switch the mask off": mask.Enabled = false; break;
            case "move a dot and switch the mask off":
                _dots[1].Transform.LocalPosition += new Vector3(0, 5, 0);
                mask.Enabled = false;
                break;
            case "resize a dot": _dots[4].RectTransform.SizeDelta = new Vector2(20, 3); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    // The list as it stands, against the one a rebuild from nothing makes of the same tree.
    private void AssertAsRebuilt()
    {
        var (items, vertices, glyphs) = Snapshot();
        Canvas.Enabled = false;
        Canvas.Enabled = true;
        Canvas.Refresh();
        var rebuilt = Snapshot();
        Assert.Equal(rebuilt.Items, items);
        Assert.Equal(rebuilt.Vertices, vertices);
        Assert.Equal(rebuilt.Glyphs, glyphs);
    }

    private (DrawItem[] Items, InterfaceVertex[] Vertices, GlyphQuad[] Glyphs) Snapshot() =>
        (Canvas.DrawList.Items.ToArray(), Canvas.DrawList.Vertices.ToArray(), Canvas.DrawList.Glyphs.ToArray());

    /// <summary>A plain square that counts how often it is drawn.</summary>
    private sealed class Dot : Graphic
    {
        public int Drawn { get; set; }

        public static Dot Make(RectTransform box) => box.SceneObject.AddComponent<Dot>();

        internal override void Populate(in GraphicContext context)
        {
            Drawn++;
            var shapes = context.Shapes;
            var first = context.List.VertexCount;
            shapes.Quad(RectTransform.Rect, new Rect(0, 0, 1, 1), shapes.Shade(DrawColor));
            context.Triangles(first, null, SceneObject);
        }
    }
}
