using System.Collections;

namespace Zorvik.Game;

/// <summary>
/// A vibrator with no motor (the desktop's, and the tests'): it keeps the latest requests, in order, and
/// forgets the oldest beyond <see cref="Capacity"/> so a long session does not grow without end.
/// </summary>
/// <remarks>
/// The requests are kept in a ring of slots made up front and written over as it comes round, so a press or
/// a delivery that buzzes allocates nothing; a <see cref="VibrationRequest"/> is made only when one is read.
/// </remarks>
public sealed class RecordingVibrator : IVibrator
{
    public const int Capacity = 256;

    readonly Slot[] ring = [.. Enumerable.Range(0, Capacity).Select(static _ => new Slot())];
    int oldest, count;

    public RecordingVibrator() => Requests = new Kept(this);

    /// <summary>The latest requests, oldest first.</summary>
    public IReadOnlyList<VibrationRequest> Requests { get; }

    public void OneShot(long milliseconds, int amplitude) => Next().Keep(false, [milliseconds], [amplitude], -1);

    /// <summary>Copies the arrays, since callers overwrite theirs with the next request.</summary>
    public void Waveform(long[] timings, int[] amplitudes, int repeat) => Next().Keep(true, timings, amplitudes, repeat);

    Slot Next()
    {
        if (count < Capacity) return ring[(oldest + count++) % Capacity];
        var slot = ring[oldest];
        oldest = (oldest + 1) % Capacity;
        return slot;
    }

    VibrationRequest Read(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        return ring[(oldest + index) % Capacity].Request();
    }

    /// <summary>One kept request; its arrays are reused, and grow only for a longer waveform than they have held.</summary>
    sealed class Slot
    {
        bool isWaveform;
        int repeat, timingCount, amplitudeCount;
        long[] timings = new long[2];
        int[] amplitudes = new int[2];

        public void Keep(bool waveform, ReadOnlySpan<long> newTimings, ReadOnlySpan<int> newAmplitudes, int newRepeat)
        {
            (isWaveform, repeat, timingCount, amplitudeCount) = (waveform, newRepeat, newTimings.Length, newAmplitudes.Length);
            if (timings.Length < timingCount) timings = new long[timingCount];
            if (amplitudes.Length < amplitudeCount) amplitudes = new int[amplitudeCount];
            newTimings.CopyTo(timings);
            newAmplitudes.CopyTo(amplitudes);
        }

        public VibrationRequest Request() => new(isWaveform, timings[..timingCount], amplitudes[..amplitudeCount], repeat);
    }

    sealed class Kept(RecordingVibrator vibrator) : IReadOnlyList<VibrationRequest>
    {
        public int Count => vibrator.count;

        public VibrationRequest this[int index] => vibrator.Read(index);

        public IEnumerator<VibrationRequest> GetEnumerator()
        {
            for (int i = 0; i < Count; i++) yield return this[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
