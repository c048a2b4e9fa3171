namespace Zorvik.Game;

/// <summary>A vibrator with no motor (the desktop's, and the tests'): it keeps every request, in order.</summary>
public sealed class RecordingVibrator : IVibrator
{
    readonly List<VibrationRequest> requests = [];

    public IReadOnlyList<VibrationRequest> Requests => requests;

    public void OneShot(long milliseconds, int amplitude) => requests.Add(new VibrationRequest(false, [milliseconds], [amplitude], -1));

    /// <summary>Copies the arrays, since callers overwrite theirs with the next request.</summary>
    public void Waveform(long[] timings, int[] amplitudes, int repeat) =>
        requests.Add(new VibrationRequest(true, [.. timings], [.. amplitudes], repeat));
}
