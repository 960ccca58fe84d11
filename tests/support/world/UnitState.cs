using System.Globalization;

namespace Vardelin.Testing;

/// <summary>One unit as one client sees it: its life, health and the effects it carries ("prefab:uniqueId").</summary>
public sealed record UnitState(int Id, bool Dead, float Current, float Max, IReadOnlyList<string> Effects)
{
    internal static UnitState Parse(string line)
    {
        var parts = line.Split(' ');
        return new UnitState(int.Parse(parts[0], CultureInfo.InvariantCulture), parts[1] == "1",
            float.Parse(parts[2], CultureInfo.InvariantCulture), float.Parse(parts[3], CultureInfo.InvariantCulture),
            parts[4..]);
    }

    /// <summary>Same life, health and effects; health within a small tolerance for float rounding.</summary>
    public bool Agrees(UnitState other) => Id == other.Id && Dead == other.Dead
        && MathF.Abs(Current - other.Current) <= 0.01f && MathF.Abs(Max - other.Max) <= 0.01f
        && Effects.SequenceEqual(other.Effects);

    public override string ToString() =>
        FormattableString.Invariant($"{Id} {(Dead ? "dead" : "alive")} {Current:G7}/{Max:G7} [{string.Join(' ', Effects)}]");
}
