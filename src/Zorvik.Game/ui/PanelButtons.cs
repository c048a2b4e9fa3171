using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The buttons of the window manager's panels and in-game bar, by what they do, as the panel builder made them.</summary>
public sealed class PanelButtons
{
    public required Button Play, FindOne;
    public required Button Collect, Triple;
    public required Button GiveUp, MoreTime;
    public required Button Pause, Resume, Home;
    public required Button OpenShop, ShopTab, ShopVideo, CloseShop;
    public required Button DailyCollect, DailyVideo, CloseDaily;
    public required Button ChestVideo, ChestNoThanks, ChestDone;
    public required Button ExitNo, RateLater, NotifNotNow, ResetNo, CheatBack;
}
