namespace Zorvik.Game;

/// <summary>The haptic patterns the game asks the vibrator for.</summary>
public enum TapticModel
{
    heavy = 0,
    medium = 1,
    light = 2,
    success = 3,
    warning = 4,
    error = 5,
}
