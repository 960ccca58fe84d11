/*
 * Checks a freshly made GameContext: that it becomes the shared instance, starts without a state,
 * and passes the back key on to its handlers. Each test makes its own context through ContextStage
 * while an AppStage is open, and Dispose closes that stage afterwards.
 */
using Tovik.Core;

namespace Game.Tests.App;

[Collection(AppStageCollection.Name)]
public sealed class GameContextTests : IDisposable
{
    private readonly AppStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_new_context_is_the_instance_with_no_state_and_signs_in_by_itself_once()
    {
        var context = ContextStage.Make();

        Assert.Same(context, GameContext.Instance);
        Assert.Null(GameContext.State);
        Assert.True(context.AutoConnect);
        Assert.NotNull(GameContext.Serializer);
        // With no handler attached the call must simply return; a throw here fails the test.
        context.CallBackButton();
    }

    [Fact]
    public void The_back_key_reaches_every_handler_in_order()
    {
        var context = ContextStage.Make();
        var heard = new List<int>();
        context.OnBackButtonClick += () => heard.Add(1);
        context.OnBackButtonClick += () => heard.Add(2);

        context.CallBackButton();

        Assert.Equal([1, 2], heard);
    }
}
