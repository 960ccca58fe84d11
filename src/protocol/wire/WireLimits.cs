namespace Vardelin.Protocol;

/// <summary>The bounds every reader enforces, so that no message can make a peer allocate without limit.</summary>
public static class WireLimits
{
    /// <summary>The largest whole message either side accepts.</summary>
    public const int MaxMessageBytes = 64 * 1024;

    /// <summary>The longest string, in UTF-8 bytes.</summary>
    public const int MaxStringBytes = 8 * 1024;

    /// <summary>The most elements of any array or table.</summary>
    public const int MaxElements = 8 * 1024;

    /// <summary>How deeply arrays and tables may nest.</summary>
    public const int MaxDepth = 16;
}
