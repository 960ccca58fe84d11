using System.Collections.Generic;

namespace Vorn;

public partial class ModifiablePropertySingle
{
    /// <summary>
    /// Applies a multiplier from a source: below 1 a debuff, else a buff. It is recorded in any case, and counts
    /// only when it is stronger than the counting one of its kind.
    /// </summary>
    public void ModifyExclusiveNonNegative(float value, object modifier)
    {
        var amount = value - 1f;
        if (value < 1f)
        {
            (_debuffs ??= []).Add(new Modification(modifier, amount));
            if (_currentDebuff is { } current)
            {
                if (!(amount < current.Amount))
                {
                    return;
                }
                Modifier -= current.Amount;
            }
            _currentDebuff = new Modification(modifier, amount);
        }
        else
        {
            (_buffs ??= []).Add(new Modification(modifier, amount));
            if (_currentBuff is { } current)
            {
                if (!(amount > current.Amount))
                {
                    return;
                }
                Modifier -= current.Amount;
            }
            _currentBuff = new Modification(modifier, amount);
        }
        Modifier += amount;
        Value = System.MathF.Max(0f, Initial + Modifier * Initial);
    }

    /// <summary>Removes a source's multiplier; when it was counting, the strongest remaining one takes its place.</summary>
    public void UnmodifyExclusiveNonNegative(float value, object modifier)
    {
        var debuff = value < 1f;
        var list = debuff ? _debuffs : _buffs;
        if (list != null)
        {
            var index = list.FindIndex(entry => ReferenceEquals(entry.Source, modifier));
            if (index >= 0)
            {
                list.RemoveAt(index);
            }
        }
        var current = debuff ? _currentDebuff : _currentBuff;
        if (current is not { } counting || !ReferenceEquals(counting.Source, modifier))
        {
            return;
        }
        Modifier -= value - 1f;
        Modification? next = null;
        if (list is { Count: > 0 })
        {
            var best = list[Strongest(list, debuff)];
            next = best;
            Modifier += best.Amount;
        }
        if (debuff)
        {
            _currentDebuff = next;
        }
        else
        {
            _currentBuff = next;
        }
        Value = System.MathF.Max(0f, Initial + Initial * Modifier);
    }

    // Equal amounts keep the earlier entry; when nothing beats 0 the first entry is taken.
    private static int Strongest(List<Modification> list, bool debuff)
    {
        var best = 0f;
        var index = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var amount = list[i].Amount;
            if (debuff ? amount < best : amount > best)
            {
                best = amount;
                index = i;
            }
        }
        return index;
    }
}
