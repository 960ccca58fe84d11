using System;
using System.Collections.Generic;
using Vorn.Collections;

namespace Vorn;

/// <summary>Rolls indexes with a probability proportional to their weights; call <see cref="Prepare"/> first.</summary>
public class Chance
{
    private readonly Array<int> _chances = new(4);
    private Array<int>? _chanceMarkers;
    private int _sum;

    // One scratch list for the filtered roll of every picker: main thread only.
    private static readonly List<Pair<int, int>> _checkedchanceMarkersVelto = [];

    public void Add(int chance) => _chances.Add(chance);

    public int Count => _chances.Count;

    public int this[int index] => _chances[index];

    /// <summary>Builds the running sums of the weights and returns their total.</summary>
    public int Prepare()
    {
        if (_chanceMarkers == null)
        {
            _chanceMarkers = new Array<int>(_chances.Count);
        }
        else
        {
            _chanceMarkers.Increase(_chances.Count);
        }
        _chanceMarkers.Count = _chances.Count;
        _sum = 0;
        for (var i = 0; i < _chances.Count; i++)
        {
            _sum += _chances.Items[i];
            _chanceMarkers.Items[i] = _sum;
        }
        return _sum;
    }

    public int Roll(FastRandom random) => Pick((int)(random.NextDouble() * _sum));

    public int RollVelto() => Pick(Stage.Random.Range(0, _sum));

    /// <summary>A roll among the indexes that pass <paramref name="check"/>; -1 when none can be picked.</summary>
    public int RollVelto(Func<int, bool> check)
    {
        _checkedchanceMarkersVelto.Clear();
        var total = 0;
        var count = _chanceMarkers?.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            if (check(i))
            {
                total += _chances.Items[i];
                _checkedchanceMarkersVelto.Add(new Pair<int, int>(i, total));
            }
        }
        var r = total > 0 ? Stage.Random.Range(0, total) : 0;
        foreach (var marker in _checkedchanceMarkersVelto)
        {
            if (marker.B > r)
            {
                return marker.A;
            }
        }
        return -1;
    }

    /// <summary>Drops the weights; the running sums stay until the next <see cref="Prepare"/>.</summary>
    public void Reset() => _chances.Reset();

    private int Pick(int r)
    {
        var markers = _chanceMarkers!;
        for (var i = 0; i < markers.Count; i++)
        {
            if (markers.Items[i] > r)
            {
                return i;
            }
        }
        return markers.Count - 1;
    }
}
