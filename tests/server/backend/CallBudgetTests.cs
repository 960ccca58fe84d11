using Vardelin.Server.Backend;

namespace Vardelin.Server.Tests.Backend;

public sealed class CallBudgetTests
{
    [Fact]
    public void An_account_gets_a_burst_of_twice_its_rate_and_then_its_rate_as_the_servers_clock_moves()
    {
        // On a clock that moves only when told, as the test world's does: a bucket on the real clock would refill
        // while the test runs, and a world that runs faster than real time would look like a flood.
        var time = new SteppedTime();
        var budget = new CallBudget(5, time);

        Assert.Equal(10, Enumerable.Range(0, 30).Count(_ => budget.TryTake("ann")));
        Assert.True(budget.TryTake("bob"), "one account's flood spent another's budget");

        time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(5, Enumerable.Range(0, 30).Count(_ => budget.TryTake("ann")));

        time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(10, Enumerable.Range(0, 30).Count(_ => budget.TryTake("ann")));
    }

    private sealed class SteppedTime : TimeProvider
    {
        private long _ticks;

        public override long GetTimestamp() => _ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public void Advance(TimeSpan by) => _ticks += by.Ticks;
    }
}
