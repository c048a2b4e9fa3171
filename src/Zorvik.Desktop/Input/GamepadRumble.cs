using Zorvik.Game;

namespace Zorvik.Desktop.Input;

/// <summary>
/// The vibrator of a computer: a connected gamepad rumbles each request, which is also kept by the vibrator
/// it wraps. A gamepad's motors take one strength for a time, so a waveform rumbles at its strongest segment
/// for its whole length, once.
/// </summary>
sealed class GamepadRumble(IVibrator kept, RaylibGamepads gamepads) : IVibrator
{
    /// <summary>The top of the device scale the game's amplitudes are given on.</summary>
    const float FullAmplitude = 255f;

    public void OneShot(long milliseconds, int amplitude)
    {
        kept.OneShot(milliseconds, amplitude);
        gamepads.Rumble(amplitude / FullAmplitude, milliseconds / 1000f);
    }

    public void Waveform(long[] timings, int[] amplitudes, int repeat)
    {
        kept.Waveform(timings, amplitudes, repeat);
        int strongest = amplitudes.Length == 0 ? 0 : amplitudes.Max();
        gamepads.Rumble(Math.Clamp(strongest / FullAmplitude, 0f, 1f), timings.Sum() / 1000f);
    }
}
