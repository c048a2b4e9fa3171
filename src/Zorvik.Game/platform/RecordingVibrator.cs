namespace Zorvik.Game;

/// <summary>
/// A vibrator with no motor (the desktop's, and the tests'): it keeps the latest requests, in order, and
/// forgets the oldest beyond <see cref="Capacity"/> so a long session does not grow without end.
/// </summary>
public sealed class RecordingVibrator : IVibrator
{
    public const int Capacity = 256;

    readonly List<VibrationRequest> requests = [];

    public IReadOnlyList<VibrationRequest> Requests => requests;

    public void OneShot(long milliseconds, int amplitude) => Keep(new VibrationRequest(false, [milliseconds], [amplitude], -1));

    /// <summary>Copies the arrays, since callers overwrite theirs with the next request.</summary>
    public void Waveform(long[] timings, int[] amplitudes, int repeat) =>
        Keep(new VibrationRequest(true, [.. timings], [.. amplitudes], repeat));

    void Keep(VibrationRequest request)
    {
        if (requests.Count == Capacity) requests.RemoveAt(0);
        requests.Add(request);
    }
}
