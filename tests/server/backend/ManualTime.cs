namespace Vardelin.Server.Tests.Backend;

/// <summary>A clock the test moves by hand; the server reads expiry and throttling from it.</summary>
internal sealed class ManualTime : TimeProvider
{
    private DateTimeOffset _now = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}
