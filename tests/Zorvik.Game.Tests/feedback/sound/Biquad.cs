/*
 * Filters a whole sound through one second-order section. Run has no a0 term, so the coefficients
 * must already be divided by it, as HighPass does through Normalised.
 */
namespace Zorvik.Game.Tests;

/// <summary>A second-order filter section (the audio cookbook's forms), run over a whole sound.</summary>
readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
{
    static Biquad Normalised(double b0, double b1, double b2, double a0, double a1, double a2) =>
        new(b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);

    public static Biquad HighPass(double hz, double q, int sampleRate)
    {
        double w = 2 * Math.PI * hz / sampleRate, alpha = Math.Sin(w) / (2 * q), cos = Math.Cos(w);
        return Normalised((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double[] Run(ReadOnlySpan<double> x)
    {
        var y = new double[x.Length];
        // The history starts at zero, so each call filters its sound as if silence came before it.
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            y[i] = B0 * x[i] + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, y[i]);
        }
        return y;
    }
}
