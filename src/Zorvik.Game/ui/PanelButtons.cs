using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>The buttons of the window manager's panels and in-game bar, by what they do, as the panel builder made them.</summary>
public sealed class PanelButtons
{
    public required Button Play, FindOne;
    public required Button Collect, Triple;
    public required Button GiveUp, MoreTime;
    public required Button Resume, Home;
    public required Button OpenShop, ShopTab, CloseShop;
    public required Button DailyCollect, CloseDaily;
    public required Button ChestVideo, ChestNoThanks, ChestDone;
    public required Button ExitNo, RateLater, NotifNotNow, ResetNo, CheatBack;
}
