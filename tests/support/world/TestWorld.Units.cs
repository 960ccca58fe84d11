using System.Globalization;

namespace Vardelin.Testing;

// Whether the clients of one battle agree on its units.
public sealed partial class TestWorld
{
    /// <summary>
    /// The units on which the given clients disagree, as one line each naming the clients and their views; a unit
    /// that one client has and another lacks counts too. Empty when they all agree.
    /// </summary>
    public static IReadOnlyList<string> Divergence(params TestClient[] clients)
    {
        var views = clients.Select(c => c.Units.ToDictionary(u => u.Id)).ToArray();
        var ids = views.SelectMany(v => v.Keys).Distinct().Order();
        var differences = new List<string>();
        foreach (var id in ids)
        {
            var seen = views.Select(v => v.GetValueOrDefault(id)).ToArray();
            if (seen.All(s => s is not null && s.Agrees(seen[0]!)))
                continue;
            differences.Add(string.Create(CultureInfo.InvariantCulture, $"unit {id}: ") + string.Join("; ",
                clients.Select((c, i) => $"{c.Name} {seen[i]?.ToString() ?? "missing"}")));
        }
        return differences;
    }
}
