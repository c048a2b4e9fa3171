using Raylib_cs;
using Zorvik.Game;

namespace Zorvik.Desktop.Input;

/// <summary>The window's gamepads, as raylib sees them: whether one is connected, and the first one's rumble.</summary>
/// <remarks>Raylib's gamepad calls belong to the thread that opened the window, where the game's frames run.</remarks>
sealed class RaylibGamepads : IGamepads
{
    /// <summary>Raylib follows this many gamepads.</summary>
    const int Slots = 4;

    public bool AnyConnected => First() >= 0;

    /// <summary>Both motors of the first connected gamepad at the strength (0 to 1) for the time; nothing without one.</summary>
    public void Rumble(float strength, float seconds)
    {
        int pad = First();
        if (pad >= 0) Raylib.SetGamepadVibration(pad, strength, strength, seconds);
    }

    static int First()
    {
        for (int pad = 0; pad < Slots; pad++)
            if (Raylib.IsGamepadAvailable(pad)) return pad;
        return -1;
    }
}
