using System.Numerics;

namespace Zorvik.Game.Tests;

/// <summary>Where a sound's energy lies in frequency, from one transform of the whole sound.</summary>
static class Spectrum
{
    /// <summary>The energy of the part of the sound above the given frequency (sum of squared samples, as Parseval counts it).</summary>
    /// <remarks>The sounds start and end in silence, so the whole sound is transformed at once without a window.</remarks>
    public static double EnergyAbove(float[] samples, int sampleRate, double hz)
    {
        int n = (int)BitOperations.RoundUpToPowerOf2((uint)samples.Length);
        var bins = new Complex[n];
        for (int i = 0; i < samples.Length; i++) bins[i] = samples[i];
        Transform(bins);
        int first = (int)Math.Ceiling(hz * n / sampleRate);
        double energy = 0;
        // Bins k and n - k carry the same frequency.
        for (int k = first; k < n - first + 1; k++) energy += bins[k].Magnitude * bins[k].Magnitude;
        return energy / n;
    }

    /// <summary>In-place radix-2 transform; the length is a power of two.</summary>
    static void Transform(Complex[] x)
    {
        int n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (x[i], x[j]) = (x[j], x[i]);
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    var even = x[start + k];
                    var odd = x[start + k + length / 2] * w;
                    x[start + k] = even + odd;
                    x[start + k + length / 2] = even - odd;
                    w *= turn;
                }
            }
        }
    }
}
