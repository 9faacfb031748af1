namespace Balance;

/// <summary>
/// The best curve of goals for a per-level value: among every sequence of whole-number goals that never falls,
/// rises at most 15 % from one level to the next and ends at least twice as high as it starts, the one whose
/// values, combined over the levels (the worst of them, or their sum), are greatest. Dynamic programming over
/// the levels for each starting goal; the goals a level may take from the one before form a window that only
/// moves up, so the best predecessor comes from a sliding-window maximum.
/// </summary>
public static class Curve
{
    public static double Worst(double sofar, double here) => Math.Min(sofar, here);

    public static double Sum(double sofar, double here) => sofar + here;

    /// <param name="value">value[level − 1][goal] for goals 1 .. <paramref name="most"/> − 1.</param>
    /// <param name="allowed">which goals a level may take (level from 0); null for all.</param>
    /// <returns>The best combined value and its goals; negative infinity and no goals if no curve is allowed.</returns>
    public static (double Value, int[] Goals) Best(double[][] value, int most, Func<int, int, bool>? allowed, Func<double, double, double> combine)
    {
        var best = (Value: double.NegativeInfinity, First: 0, Last: 0);
        for (var first = 1; first * Targets.LastOverFirst < most; first++)
        {
            if (allowed?.Invoke(0, first) == false) continue;
            var final = Run(value, most, allowed, combine, first, parents: null);
            for (var last = Lowest(first); last < most; last++)
                if (final[last] > best.Value) best = (final[last], first, last);
        }
        if (best.First == 0) return (double.NegativeInfinity, []);

        var parents = new int[value.Length][];
        Run(value, most, allowed, combine, best.First, parents);
        var goals = new int[value.Length];
        goals[^1] = best.Last;
        for (var level = value.Length - 1; level > 0; level--) goals[level - 1] = parents[level][goals[level]];
        return (best.Value, goals);
    }

    private static int Lowest(int first) => (int)Math.Ceiling(first * Targets.LastOverFirst);

    /// <summary>The best combined value of every goal of the last level, for curves starting at <paramref name="first"/>.</summary>
    private static double[] Run(double[][] value, int most, Func<int, int, bool>? allowed, Func<double, double, double> combine, int first, int[][]? parents)
    {
        var current = new double[most];
        Array.Fill(current, double.NegativeInfinity);
        current[first] = value[0][first];
        var window = new int[most];
        for (var level = 1; level < value.Length; level++)
        {
            var next = new double[most];
            Array.Fill(next, double.NegativeInfinity);
            if (parents is not null) parents[level] = new int[most];
            int head = 0, tail = 0, added = first;
            for (var goal = first; goal < most; goal++)
            {
                // The goals this one may follow run from the least it may rise from up to itself.
                for (; added <= goal; added++)
                {
                    while (tail > head && current[window[tail - 1]] <= current[added]) tail--;
                    window[tail++] = added;
                }
                while (head < tail && !Targets.RiseAllowed(window[head], goal)) head++;
                if (head == tail || double.IsNegativeInfinity(current[window[head]]) || allowed?.Invoke(level, goal) == false) continue;
                next[goal] = combine(current[window[head]], value[level][goal]);
                if (parents is not null) parents[level][goal] = window[head];
            }
            current = next;
        }
        return current;
    }
}
