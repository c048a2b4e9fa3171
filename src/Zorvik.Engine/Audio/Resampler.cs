namespace Zorvik.Engine.Audio;

/// <summary>Reads a clip between its frames, for voices played at another pitch or rate: a windowed-sinc interpolator.</summary>
/// <remarks>
/// Straight-line interpolation leaves images of every tone a few tens of dB down, which land as a hiss high
/// above the sound once the pitch moves; 32 taps of a Kaiser-windowed sinc push them some 100 dB down.
/// </remarks>
static class Resampler
{
    const int halfTaps = 16;
    const int phases = 4096;

    /// <summary>The pass band's edge as a fraction of the clip's Nyquist frequency; the rest is the filter's transition.</summary>
    const double cutoff = 0.9;

    /// <summary>The Kaiser window's shape: about 100 dB down outside the pass band.</summary>
    const double kaiserBeta = 10;

    /// <summary>One row of weights for each fraction between two frames; weights of a row sum to 1.</summary>
    static readonly float[] weights = Weights();

    /// <summary>The sample of the channel at the fractional frame; frames before the start and past the end are silence, or the loop's other end.</summary>
    public static float Read(ReadOnlySpan<float> samples, int channels, int channel, double position, bool loop)
    {
        int frames = samples.Length / channels;
        int at = (int)Math.Floor(position);
        // Between two rows of the table, as a nearest row would add a noise of its own.
        double phase = (position - at) * phases;
        int first = Math.Min((int)phase, phases - 1);
        double toNext = phase - first;
        var row = weights.AsSpan(first * 2 * halfTaps, 2 * halfTaps);
        var next = weights.AsSpan((first + 1) * 2 * halfTaps, 2 * halfTaps);
        // Summed in doubles: the rounding of a float sum is a faint hiss of its own once the pitch moves.
        double sum = 0;
        for (int k = 0; k < row.Length; k++)
        {
            int frame = at - halfTaps + 1 + k;
            if ((uint)frame >= (uint)frames)
            {
                if (!loop) continue;
                frame = ((frame % frames) + frames) % frames;
            }
            sum += (row[k] + (next[k] - row[k]) * toNext) * (double)samples[frame * channels + channel];
        }
        return (float)sum;
    }

    /// <summary>The modified Bessel function of the first kind, order 0, by its series.</summary>
    static double Bessel0(double x)
    {
        double sum = 1, term = 1;
        for (int k = 1; term > 1e-12 * sum; k++)
        {
            term *= x * x / (4.0 * k * k);
            sum += term;
        }
        return (float)sum;
    }

    static float[] Weights()
    {
        var table = new float[(phases + 1) * 2 * halfTaps];
        for (int p = 0; p <= phases; p++)
        {
            var row = table.AsSpan(p * 2 * halfTaps, 2 * halfTaps);
            double fraction = p / (double)phases, total = 0;
            for (int k = 0; k < row.Length; k++)
            {
                double x = k - halfTaps + 1 - fraction;
                // Lowered to meet zero at the edges, so a tap entering the kernel as the fraction moves comes in without a step.
                double window = Math.Abs(x) < halfTaps ? (Bessel0(kaiserBeta * Math.Sqrt(1 - x * x / (halfTaps * halfTaps))) - 1) / (Bessel0(kaiserBeta) - 1) : 0;
                double sinc = x == 0 ? 1 : Math.Sin(Math.PI * cutoff * x) / (Math.PI * cutoff * x);
                row[k] = (float)(sinc * window);
                total += row[k];
            }
            for (int k = 0; k < row.Length; k++) row[k] = (float)(row[k] / total);
        }
        return table;
    }
}
