namespace Zorvik.Game;

/// <summary>One request made of a vibrator: a one-shot (a single segment, no repeat) or a waveform.</summary>
public sealed record VibrationRequest(bool IsWaveform, IReadOnlyList<long> Timings, IReadOnlyList<int> Amplitudes, int Repeat)
{
    /// <summary>Reads like "one shot 60 ms at 200" or "waveform 20 ms at 170, 40 ms at 140, repeat -1".</summary>
    public override string ToString()
    {
        var segments = string.Join(", ", Timings.Zip(Amplitudes, (ms, amplitude) => $"{ms} ms at {amplitude}"));
        return IsWaveform ? $"waveform {segments}, repeat {Repeat}" : $"one shot {segments}";
    }
}
