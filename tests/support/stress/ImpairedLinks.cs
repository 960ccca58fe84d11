namespace Vardelin.Testing.Stress;

/// <summary>The impaired links a crowd is tried on, by the name a soak run is given them.</summary>
public static class ImpairedLinks
{
    public static readonly LinkConditions Light = new() { Loss = 0.02, Delay = TimeSpan.FromMilliseconds(10) };

    public static readonly LinkConditions Poor = new() { Loss = 0.10, Delay = TimeSpan.FromMilliseconds(100) };

    /// <summary>A fifth lost and 200 ms late, with jitter enough that datagrams overtake each other.</summary>
    public static readonly LinkConditions Bad = new()
    {
        Loss = 0.20,
        Delay = TimeSpan.FromMilliseconds(200),
        Jitter = TimeSpan.FromMilliseconds(60),
    };

    /// <summary>"clear", "light", "poor" or "bad"; null for any other name.</summary>
    public static LinkConditions? Named(string name) => name switch
    {
        "clear" => LinkConditions.Clear,
        "light" => Light,
        "poor" => Poor,
        "bad" => Bad,
        _ => null,
    };
}
