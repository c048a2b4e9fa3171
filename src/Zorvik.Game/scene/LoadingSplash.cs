using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>Shows the loading sequence's progress on the splash's bar.</summary>
public sealed class LoadingSplash : Component
{
    public Loading? loading;
    public Image? progressFill;

    protected override void LateUpdate()
    {
        if (loading.IsAlive() && progressFill is not null) progressFill.FillAmount = loading.Progress;
    }
}
