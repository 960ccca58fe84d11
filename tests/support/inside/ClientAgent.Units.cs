/*
 * Writes each unit of the battle, mobs and players alike, as one line of text, so that the views
 * of two clients can be compared as strings. Units and their effects are both sorted, and numbers
 * use the invariant culture, so differences in list order or locale do not show.
 */
using System.Globalization;
using System.Text;
using Stage;
using Tovik;
using Tovik.Vardelin;

namespace Vardelin.Testing.Inside;

// Every unit of the battle as this client sees it, for comparing clients with each other.
public sealed partial class ClientAgent
{
    /// <summary>
    /// A line holds view id, 1 for dead or 0 for alive, health, maximum health and then the
    /// effects, as in: 12 0 85.5 100 7:3.
    /// </summary>
    public string[] Units()
    {
        var lines = new List<(int Id, string Line)>();
        foreach (var list in (List<Unit>?[])[ArenaController.Instance?.Mobs, ArenaController.Instance?.Players])
            foreach (var unit in list ?? [])
            {
                // Without a view there is no id shared between clients to match the unit by.
                if (!EngineObject.IsAlive(unit) || unit.QuorelView is not { } view)
                    continue;
                var effects = new List<string>();
                foreach (var effect in unit.GetEffects())
                    effects.Add(string.Create(CultureInfo.InvariantCulture, $"{effect.PrefabID}:{effect.UniqueID}"));
                effects.Sort(StringComparer.Ordinal);
                var line = new StringBuilder();
                line.Append(CultureInfo.InvariantCulture, $"{view.ViewId} {(unit.Healths.IsDead ? 1 : 0)} ");
                line.Append(CultureInfo.InvariantCulture,
                    $"{unit.Healths.CurrentHealth:G7} {unit.Healths.MaxHealth:G7}");
                foreach (var effect in effects)
                    line.Append(' ').Append(effect);
                lines.Add((view.ViewId, line.ToString()));
            }
        lines.Sort((a, b) => a.Id.CompareTo(b.Id));
        return [.. lines.Select(l => l.Line)];
    }
}
