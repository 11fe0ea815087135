using System.Numerics;
using System.Runtime.InteropServices;
using EpochLanes.Game.Gameplay;
using EpochLanes.Game.Utility;

namespace EpochLanes.Game.Controllers;

/// <summary>
/// Answers the searches of a whole side for its nearest living enemy in one side's list, leaving the list in exactly the
/// order sorting it in place by each searcher's distances, one after another, would leave it.
/// </summary>
/// <remarks>
/// While a search pass is open the searched units stand still, so the list is put in order by x once and each search
/// walks out from the searcher's x until nobody nearer can be left. The sorts themselves are put off: a sort by keys
/// that are all different leaves one order whatever came before, so when the pass closes (or the order is read) only the
/// last sorts need doing, back to the latest one without ties. A search whose nearest living enemy shares its distance
/// with another sorts at once, as the tie's winner depends on the order before.
/// </remarks>
internal sealed class EnemySearch
{
    private readonly List<BattleUnit> units;
    private readonly FloatKeySort<BattleUnit> sorter;
    private readonly List<Vector2> putOff = [];
    private float[] xs = new float[16];
    private int[] byX = new int[16];
    private Vector2[] places = new Vector2[16];
    private BattleUnit[] inXOrder = new BattleUnit[16];
    private BattleUnit[] before = new BattleUnit[16];
    private int depth;
    private bool indexed;

    public EnemySearch(List<BattleUnit> _units, FloatKeySort<BattleUnit> _sorter)
    {
        units = _units;
        sorter = _sorter;
    }

    /// <summary>Whether this search serves <paramref name="_units"/>.</summary>
    public bool Searches(List<BattleUnit> _units) => ReferenceEquals(units, _units);

    /// <summary>Starts a pass in which the searched units do not move; passes may nest.</summary>
    public void Open() => depth++;

    /// <summary>Ends a pass: the list takes the order the searches left it in.</summary>
    public void Close()
    {
        if (--depth == 0)
        {
            Settle();
            indexed = false;
            Array.Clear(inXOrder);
        }
    }

    /// <summary>Before the list is read in order, changed or its units moved: it takes the order the searches left it in.</summary>
    public void Settle()
    {
        if (putOff.Count == 0)
        {
            return;
        }

        var list = CollectionsMarshal.AsSpan(units);
        if (before.Length < list.Length)
        {
            before = new BattleUnit[Math.Max(list.Length, before.Length * 2)];
        }

        list.CopyTo(before);
        var first = 0;
        for (var i = putOff.Count - 1; i >= 0; i--)
        {
            SortBy(list, putOff[i]);
            if (!sorter.HadTies(list.Length))
            {
                first = i + 1;
                break;
            }

            before.AsSpan(0, list.Length).CopyTo(list);
        }

        for (var i = first; i < putOff.Count; i++)
        {
            SortBy(list, putOff[i]);
        }

        putOff.Clear();
        before.AsSpan(0, list.Length).Clear();
    }

    /// <summary>Before a unit joins or leaves the list: the order is settled and the x order made again when next needed.</summary>
    public void Changing()
    {
        Settle();
        indexed = false;
    }

    /// <summary>
    /// The first living unit of the list once sorted in place, nearest first, by the distance from <paramref name="_origin"/>;
    /// null when none is alive. The list is left so sorted (at once, or when next read).
    /// </summary>
    public BattleUnit? Nearest(Vector2 _origin)
    {
        if (units.Count == 0)
        {
            return null;
        }

        if (depth > 0 && !float.IsNaN(_origin.X) && !float.IsNaN(_origin.Y) && (indexed || Index()))
        {
            var found = WalkOut(_origin, out var tied);
            if (!tied)
            {
                putOff.Add(_origin);
                return found;
            }
        }

        Settle();
        var list = CollectionsMarshal.AsSpan(units);
        SortBy(list, _origin);
        foreach (var unit in list)
        {
            if (!unit.isDead)
            {
                return unit;
            }
        }

        return null;
    }

    private void SortBy(Span<BattleUnit> _list, Vector2 _origin)
    {
        var keys = sorter.KeysFor(_list.Length);
        for (var i = 0; i < _list.Length; i++)
        {
            keys[i] = Vector2.DistanceSquared(_list[i].Planar, _origin);
        }

        sorter.Ascending(_list);
    }

    // The units in x order; false (search by sorting) when a place is not a number.
    private bool Index()
    {
        var list = CollectionsMarshal.AsSpan(units);
        var count = list.Length;
        if (xs.Length < count)
        {
            var size = Math.Max(count, xs.Length * 2);
            xs = new float[size];
            byX = new int[size];
            places = new Vector2[size];
            inXOrder = new BattleUnit[size];
        }

        for (var i = 0; i < count; i++)
        {
            if (float.IsNaN(list[i].Planar.X) || float.IsNaN(list[i].Planar.Y))
            {
                return false;
            }

            xs[i] = list[i].Planar.X;
            byX[i] = i;
        }

        // Units, not list places, are kept: settling reorders the list but moves nobody.
        xs.AsSpan(0, count).Sort(byX.AsSpan(0, count));
        for (var k = 0; k < count; k++)
        {
            inXOrder[k] = list[byX[k]];
            places[k] = inXOrder[k].Planar;
        }

        indexed = true;
        return true;
    }

    // Out from the origin's x both ways, nearer side first, until the x gap alone is wider than the best distance.
    private BattleUnit? WalkOut(Vector2 _origin, out bool _tied)
    {
        var count = units.Count;
        var right = LowerBound(xs.AsSpan(0, count), _origin.X);
        var left = right - 1;
        var best = float.PositiveInfinity;
        var bestAt = -1;
        _tied = false;
        while (true)
        {
            var leftGap = left >= 0 ? Square(_origin.X - xs[left]) : float.PositiveInfinity;
            var rightGap = right < count ? Square(xs[right] - _origin.X) : float.PositiveInfinity;
            var useLeft = leftGap <= rightGap;
            var gap = useLeft ? leftGap : rightGap;

            // Every key is at least its x gap squared, so nobody past a wider gap can be nearer or tie.
            if (gap > best || float.IsPositiveInfinity(gap))
            {
                break;
            }

            var at = useLeft ? left-- : right++;
            if (inXOrder[at].isDead)
            {
                continue;
            }

            var key = Vector2.DistanceSquared(places[at], _origin);
            if (key < best)
            {
                best = key;
                bestAt = at;
                _tied = false;
            }
            else if (key == best)
            {
                _tied = true;
            }
        }

        // Past infinite gaps a unit may still be alive but out of reach of the walk: let the sort decide.
        if (bestAt < 0 || float.IsPositiveInfinity(best))
        {
            _tied = HasLiving();
        }

        return bestAt < 0 ? null : inXOrder[bestAt];
    }

    private bool HasLiving()
    {
        foreach (var unit in units)
        {
            if (!unit.isDead)
            {
                return true;
            }
        }

        return false;
    }

    private static float Square(float _value) => _value * _value;

    private static int LowerBound(ReadOnlySpan<float> _sorted, float _value)
    {
        int low = 0, high = _sorted.Length;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_sorted[middle] < _value)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}
