/*
 * Drives several small engine components through simulated frames and checks what they leave
 * behind: the identifier registry, the arched mesh, timed self-destruction and the list view. The
 * constructor and Dispose bracket each test, resetting the engine and redirecting the static log
 * sink into a list. Components act on frames or activation, so each test sets their fields first
 * and only then steps or activates.
 */
using Stage;
using Vorn.Tests.EngineLayer.Singletons;
using Vorn.Velto;
using Vorn.Velto.Guid;
using Vorn.Velto.UI;

namespace Vorn.Tests.EngineLayer.Components;

public sealed class SmallComponentTests : IDisposable
{
    /// <summary>
    /// Resetting here, in the initializer, gives each test a fresh engine and the clock that Frame
    /// advances.
    /// </summary>
    private readonly ManualClock _clock = Engine.ResetForTests();
    private readonly List<(string Text, LogLevel Level)> _log = [];
    private readonly LogHandler? _sink = Log.Sink;

    public SmallComponentTests()
    {
        // The storage is a singleton, so an instance kept from an earlier test would already hold
        // identifiers.
        Leftovers.Forget<GUIDStorage>();
        Log.Sink = (message, _, level) => _log.Add((message, level));
    }

    public void Dispose()
    {
        Log.Sink = _sink;
        Engine.ResetForTests();
    }

    private void Frame(double seconds = 0.02) => Engine.Step(_clock, seconds);

    [Fact]
    public void The_registry_finds_objects_by_identifier_and_reports_misuse()
    {
        var id = System.Guid.NewGuid();
        var first = new SceneObject("first").AddComponent<GUIDSystem>();
        // Set before the first frame, so that registration sees the identifier.
        first._guid = id;
        var twin = new SceneObject("twin").AddComponent<GUIDSystem>();
        twin._guid = id;
        Frame();
        var storage = GUIDStorage.Instance;
        // Of two objects with one identifier the first keeps the entry; the second is only
        // reported, and the total stays 1.
        Assert.Same(first.SceneObject, storage.Get(id));
        Assert.Contains(_log, line => line.Text.EndsWith("but it's not unique!", StringComparison.Ordinal) && line.Level == LogLevel.Warning);
        Assert.Contains(("[GUIDStorage] Done collectings GUIDs. Total amount: 1", LogLevel.Info), _log);

        // Cleared so that the two lookups below can be compared with the complete log, including
        // its order.
        _log.Clear();
        Assert.Null(storage.Get(System.Guid.Empty));
        var unknown = System.Guid.NewGuid();
        Assert.Null(storage.Get(unknown));
        Assert.Equal(
            [("[Error] Trying to retrive object while GUID is empty or null", LogLevel.Error),
                ("[Log] Can't find an object with GUID " + unknown.ToString("D"), LogLevel.Warning)],
            _log);

        EngineObject.DestroyImmediate(first.SceneObject);
        storage.ValidateObjects();
        // The twin is still alive with the same identifier but does not take over the vacated
        // entry.
        Assert.False(storage.Contains(id));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void The_arched_rectangle_lifts_its_centre_column_by_the_shift(float shift, float centreLift)
    {
        var holder = new SceneObject("arch");
        // Kept inactive while the fields are set, so that the mesh is built from these values on
        // activation and not from the defaults.
        holder.SetActive(false);
        var arch = holder.AddComponent<RoundDistortedRectangle>();
        arch.rectangle = new Rect(-1, 0, 2, 1);
        arch.HorizontalSlices = 2;
        arch.VerticalSlices = 1;
        arch.RoundShift = shift;
        holder.SetActive(true);
        var vertices = holder.GetComponent<MeshFilter>()!.Mesh!.Vertices;
        // Row 0 holds x = -1, 0, 1 at y = 0.
        Assert.Equal((0f, centreLift, 0f), (vertices[0].Y, vertices[1].Y, vertices[2].Y));
    }

    [Fact]
    public void Self_destruction_waits_its_time_and_zero_never_comes()
    {
        var soon = new SceneObject("soon").AddComponent<SelfDestruct>();
        soon.selfdestruct_in = 0.5f;
        var never = new SceneObject("never").AddComponent<SelfDestruct>();
        // Zero switches the countdown off rather than meaning "at once".
        never.selfdestruct_in = 0;
        // Eight frames of 0.1 come to 0.8 seconds, comfortably past the 0.5 limit.
        for (var i = 0; i < 8; i++)
        {
            Frame(0.1);
        }
        Assert.False(soon.SceneObject.IsAlive());
        Assert.True(never.SceneObject.IsAlive());
    }

    /// <summary>
    /// Items are 20 high and the total adds a fixed 10, so three items give 70. Scrolled to 25 in a
    /// view of 30, the window covers 25 to 55: item 0 ends at 20 and is skipped, leaving items 1
    /// and 2, with 20 before them and 10 after. An empty list is shown by an end of -1, below the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, -1, 0f, 10f, 10f)]
    [InlineData(3, 25f, 1, 2, 20f, 10f, 70f)]
    [InlineData(5, 0f, 0, 1, 0f, 70f, 110f)]
    public void The_list_view_measures_every_item_and_keeps_the_visible_ones(int count, float scroll, int start,
        int end, float startSpace, float endSpace, float total)
    {
        var view = new GuiListView<int>();
        view.Set(Enumerable.Range(0, count));
        view.ScrollPosition = new Vector2(0, scroll);
        var measured = new HashSet<int>();
        view.UpdateLayout(item => { measured.Add(item); return 20; }, 30);
        Assert.Equal((start, end, startSpace, endSpace, total),
            (view.StartItem, view.EndItem, view.StartSpace, view.EndSpace, view.TotalHeight));
        // Items outside the window are measured too, since the total height depends on them.
        Assert.Equal(count, measured.Count);
    }
}
