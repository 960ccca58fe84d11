/*
 * Checks how SceneLoader and QuorelSceneLoader start scene loads and run the callbacks waiting for
 * them. Scenes A and B are registered with builders that only count, so _builds tells how many
 * loads really happened and _calls which callbacks ran. Loads finish over engine frames, which the
 * tests step by hand.
 */
using Stage;
using Vorn.Velto;

namespace Vorn.Tests.EngineLayer.Singletons;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly ManualClock _clock = Engine.ResetForTests();
    private readonly List<string> _calls = [];
    private int _builds;

    public SceneLoaderTests()
    {
        Leftovers.Forget<SceneLoader>();
        Leftovers.Forget<QuorelSceneLoader>();
        // The waiting callbacks are static and would otherwise survive from an earlier test.
        SceneLoader.CallbacksLoadingScenes.Clear();
        Scenes.Register("A", _ => _builds++);
        Scenes.Register("B", _ => _builds++);
    }

    public void Dispose() => Engine.ResetForTests();

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(_clock, 0.02);
        }
    }

    [Fact]
    public void Two_additive_loads_of_one_scene_start_one_load_and_call_both_once_in_order()
    {
        SceneLoader.Instance.LoadScene("A", scene => _calls.Add("first " + scene.Name), LoadMode.Additive);
        SceneLoader.Instance.LoadScene("A", scene => _calls.Add("second " + scene.Name), LoadMode.Additive);
        Frames(4);
        Assert.Equal(1, _builds);
        Assert.Equal(["first A", "second A"], _calls);
        // The entry for A stays in the map with an empty list, so the callbacks can't run again on
        // a later load.
        Assert.Empty(SceneLoader.CallbacksLoadingScenes["A"]);
    }

    [Fact]
    public void A_single_load_drops_the_callbacks_of_an_earlier_one()
    {
        // Even with async off the callback doesn't run inside the call, so the next load can still
        // drop it. Scene A is built all the same, which makes two builds but one callback.
        SceneLoader.Instance.LoadScene("A", _ => _calls.Add("A"), LoadMode.Single, async: false);
        SceneLoader.Instance.LoadScene("B", _ => _calls.Add("B"));
        Frames(4);
        Assert.Equal(2, _builds);
        Assert.Equal(["B"], _calls);

        // A load made elsewhere finds nobody waiting.
        Scenes.Load("A");
        Frames(2);
        Assert.Equal(["B"], _calls);
    }

    [Fact]
    public void The_room_loader_holds_the_room_messages_until_its_callbacks_have_run()
    {
        var heldDuringCallback = false;
        QuorelSceneLoader.Instance.LoadScene("A", _ => heldDuringCallback = Quorel.QuorelNetwork.HoldsIncoming);
        // The hold begins within LoadScene itself, before any frame, so no message can slip in
        // between the request and the load.
        Assert.True(Quorel.QuorelNetwork.HoldsIncoming);
        Frames(4);
        Assert.True(heldDuringCallback);
        Assert.False(Quorel.QuorelNetwork.HoldsIncoming);
        Assert.Equal(1, _builds);
    }
}
