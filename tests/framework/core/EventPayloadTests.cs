/*
 * Checks that event payloads keep old and new values, start and finish, and the handled mark
 * apart.
 */
namespace Vorn.Tests.Core;

public class EventPayloadTests
{
    [Fact]
    public void Payloads_keep_their_values_apart()
    {
        var changed = ChangedEventArgument<int>.New(1, 2);
        // The conversion yields the new value, so listeners can treat the payload as the current
        // one.
        int current = changed;
        Assert.Equal(2, current);
        Assert.EndsWith("OldValue:1 NewValue:2", changed.ToString());
        Assert.False(((bool)ChangedEventArgument<bool>.New(true, false)));

        Assert.True(ProcedureEventArgument<string>.NewStart().IsStarted);
        var finished = ProcedureEventArgument<string>.NewFinished("x");
        Assert.Equal((false, "x"), (finished.IsStarted, finished.Result));
        Assert.False(new HandledEventArgument<int, string>(1, "list").IsHandled);
    }
}
