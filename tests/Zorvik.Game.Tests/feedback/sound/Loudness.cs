namespace Zorvik.Game.Tests;

/// <summary>
/// Loudness as broadcast meters measure it: K-weighted (a head's high shelf, then a high-pass below speech),
/// the mean square summed over channels, in LUFS.
/// </summary>
static class Loudness
{
    const double windowSeconds = 0.4, hopSeconds = 0.01;

    /// <summary>The loudest 400 ms of interleaved stereo, K-weighted; a shorter sound counts with silence around it.</summary>
    public static double LoudestMoment(float[] stereo, int sampleRate)
    {
        var weighted = new[] { Weighted(Channel(stereo, 0), sampleRate), Weighted(Channel(stereo, 1), sampleRate) };
        int window = (int)(windowSeconds * sampleRate), hop = (int)(hopSeconds * sampleRate);
        double loudest = 0;
        for (int start = 0; start == 0 || start + window <= weighted[0].Length; start += hop)
        {
            double power = 0;
            foreach (var channel in weighted)
                for (int i = start; i < Math.Min(start + window, channel.Length); i++) power += channel[i] * channel[i];
            loudest = Math.Max(loudest, power / window);
        }
        return Lufs(loudest);
    }

    /// <summary>The loudness of the whole of interleaved stereo, K-weighted (ungated: the sound has no silences to leave out).</summary>
    public static double Whole(float[] stereo, int sampleRate)
    {
        double power = 0;
        for (int c = 0; c < 2; c++)
            foreach (var s in Weighted(Channel(stereo, c), sampleRate)) power += s * s;
        return Lufs(power / (stereo.Length / 2));
    }

    /// <summary>The sound as a small speaker gives it: nothing much below 200 Hz.</summary>
    public static float[] ThroughSmallSpeaker(float[] stereo, int sampleRate)
    {
        var filter = Biquad.HighPass(200, Math.Sqrt(0.5), sampleRate);
        var left = filter.Run(Channel(stereo, 0));
        var right = filter.Run(Channel(stereo, 1));
        var result = new float[stereo.Length];
        for (int i = 0; i < left.Length; i++) (result[2 * i], result[2 * i + 1]) = ((float)left[i], (float)right[i]);
        return result;
    }

    static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    static double[] Channel(float[] stereo, int channel) => [.. Enumerable.Range(0, stereo.Length / 2).Select(i => (double)stereo[2 * i + channel])];

    static double[] Weighted(double[] samples, int sampleRate) => LowCut(sampleRate).Run(Head(sampleRate).Run(samples));

    /// <summary>The head's shelf, +4 dB above about 1.7 kHz: the analogue filter behind the meters' 48 kHz coefficients, at any rate.</summary>
    static Biquad Head(int sampleRate)
    {
        const double hz = 1681.974450955533, q = 0.7071752369554196, gainDb = 3.999843853973347;
        double k = Math.Tan(Math.PI * hz / sampleRate), high = Math.Pow(10, gainDb / 20), band = Math.Pow(high, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        return new Biquad((high + band * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    /// <summary>The high-pass below about 38 Hz.</summary>
    static Biquad LowCut(int sampleRate)
    {
        const double hz = 38.13547087602444, q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * hz / sampleRate), a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }
}
