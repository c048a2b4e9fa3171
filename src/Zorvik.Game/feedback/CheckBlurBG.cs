using Zorvik.Engine;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// Drops the blurred picture behind a panel on Android 7.1 (API level 25) and older, where the blur is too
/// slow, so the panel shows its plain tint. Platforms without an Android API level keep the picture.
/// </summary>
public sealed class CheckBlurBG : Component
{
    /// <summary>Newest API level that loses the blur.</summary>
    public const int LastSlowApiLevel = 25;

    /// <summary>Reads the Android API level; null where the platform has none, as on the desktop.</summary>
    public static Func<int?> ApiLevel
    {
        get => apiLevel.Value;
        set => apiLevel.Value = value;
    }

    static readonly PerRuntime<Func<int?>> apiLevel = new(NoApiLevel);

    public static int? NoApiLevel() => null;

    protected override void Start()
    {
        int? level;
        try { level = ApiLevel(); }
        catch (Exception e)
        {
            Log.Error($"Could not read the Android API level: {e.Message}");
            return;
        }
        if (level <= LastSlowApiLevel && GetComponent<Image>() is { } image) image.Sprite = null;
    }
}
