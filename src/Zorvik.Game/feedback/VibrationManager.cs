using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Turns a haptic pattern into one request to the device vibrator, when the player has vibration on.</summary>
public sealed class VibrationManager : Component
{
    public static VibrationManager? _instance => SingleInstance.Get<VibrationManager>();

    /// <summary>The two segments of the last waveform, in milliseconds; reused by every waveform request.</summary>
    public long[] timing = new long[2];

    /// <summary>The two amplitudes of the last waveform, 0 to 255.</summary>
    public int[] amp = new int[2];

    protected override void Awake() => SingleInstance.Register(this);

    public void Vibrate(TapticModel model)
    {
        if (!GameMaster.vibration) return;
        switch (model)
        {
            case TapticModel.heavy: Platform.Vibrator.OneShot(60, 200); break;
            case TapticModel.medium: Platform.Vibrator.OneShot(40, 170); break;
            case TapticModel.light: Platform.Vibrator.OneShot(20, 140); break;
            case TapticModel.success: Waveform(20, 170, 40, 140); break;
            case TapticModel.warning: Waveform(60, 200, 40, 170); break;
            case TapticModel.error: Waveform(60, 200, 20, 140); break;
        }
    }

    void Waveform(long firstMs, int firstAmp, long secondMs, int secondAmp)
    {
        timing[0] = firstMs;
        timing[1] = secondMs;
        amp[0] = firstAmp;
        amp[1] = secondAmp;
        Platform.Vibrator.Waveform(timing, amp, -1);
    }
}
