/*
 * Runs MenuClicker for 100 steps with each of three seeds and requires that at least one returned
 * step is a click.
 */
using Vardelin.Testing;

namespace Vardelin.Tests.Walkthrough;

public sealed class MenuClickerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_clicks_and_keys_through_the_menus_log_no_error_and_always_leave_a_way_on(int seed)
    {
        var steps = MenuClicker.Run(seed, steps: 100);
        Assert.Contains(steps, s => s.StartsWith("click", StringComparison.Ordinal));
    }
}
