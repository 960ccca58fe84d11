namespace Stage;

/// <summary>The names of the 32 layers. Layer 0 is "Default"; content names the others it uses.</summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly string[] Names = new string[Count];

    static Layers() => Reset();

    public static void SetName(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        Names[layer] = name ?? "";
    }

    /// <summary>The first layer of that name, or -1.</summary>
    public static int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        return Array.IndexOf(Names, name);
    }

    internal static void Reset()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
    }
}
