namespace Zorvik.Simulator.Output;

/// <summary>The lower quartile, the median and the upper quartile of some values, by linear interpolation between order statistics.</summary>
readonly record struct Quartiles(double Lower, double Median, double Upper)
{
    /// <summary>Null when there are no values.</summary>
    public static Quartiles? Of(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        if (sorted.Length == 0) return null;
        return new Quartiles(At(sorted, 0.25), At(sorted, 0.5), At(sorted, 0.75));
    }

    static double At(double[] sorted, double share)
    {
        double place = share * (sorted.Length - 1);
        int below = (int)Math.Floor(place);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (place - below) * (sorted[above] - sorted[below]);
    }
}
