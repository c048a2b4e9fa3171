using Zorvik.Engine.UI;
using Zorvik.Game;

namespace Zorvik.DevTools;

/// <summary>
/// The scripted player's shopping: once a level, when its money reaches something it does not own yet, it
/// opens the shop, buys what it can afford on the tab in view, wheeling the grid to cards out of view, looks at
/// the other tab and buys there too, then leaves through the shop's close button.
/// </summary>
sealed class AutoShopper
{
    int visitedLevel = -1;
    bool turnedTab;

    /// <summary>Asked once a level whose money reaches something; without it the shopper always goes.</summary>
    public Func<bool>? Decides { get; set; }

    /// <summary>One step of shopping: a button to press, a wheel turn over a grid, or, with neither, a moment's wait.</summary>
    public readonly record struct Move(Button? Press, ScrollView? WheelOver = null, float Notches = 0);

    /// <summary>The next step, or null when there is nothing to do in the shop now.</summary>
    public Move? Next(Func<Button, bool> clickable)
    {
        var windows = WindowManager._Instance;
        if (windows is not { shopScript: { } shop, buttons: { } buttons }) return null;
        if (shop.GameObject.ActiveSelf) return InShop(shop, buttons.ShopTab, clickable);
        if (windows.isWindowOpen || LevelController._Instance is not { isGameStarted: true } || visitedLevel == GameMaster.level) return null;
        if (!AnyAffordable(shop) || !clickable(buttons.OpenShop)) return null;
        visitedLevel = GameMaster.level;
        turnedTab = false;
        return Decides?.Invoke() == false ? null : new Move(buttons.OpenShop);
    }

    /// <summary>A price it can pay on the tab in view, else the other tab once; then nothing, and the close button takes it out.</summary>
    Move? InShop(ShopScript shop, Button tab, Func<Button, bool> clickable)
    {
        if (shop.IsSliding) return new Move(null);
        var (pieces, grid) = shop.Mode == 0 ? (shop.vip?.pieces, shop.vip?.grid) : (shop.themes?.pieces, shop.themes?.grid);
        var wanted = pieces?.FirstOrDefault(static p => p.buyBtn is { GameObject.ActiveInHierarchy: true } && p.price <= GameMaster.coin)?.buyBtn;
        if (wanted is not null)
        {
            if (clickable(wanted)) return new Move(wanted);
            if (grid is not null)
            {
                // Below the view: turn the wheel towards the user, which scrolls down.
                bool below = ((RectTransform)wanted.Transform).ScreenRect.Center.Y > ((RectTransform)grid.Transform).ScreenRect.Center.Y;
                return new Move(null, grid, below ? -1 : 1);
            }
        }
        if (turnedTab || !clickable(tab)) return null;
        turnedTab = true;
        return new Move(tab);
    }

    /// <summary>Some good not owned has a price the money reaches; asked every frame of play, so it allocates nothing.</summary>
    static bool AnyAffordable(ShopScript shop)
    {
        if (shop.vip?.pieces is { } vip)
            for (int i = 0; i < vip.Count; i++)
                if (!ShopOwnership.OwnsVIP(i) && vip[i].price <= GameMaster.coin) return true;
        if (shop.themes?.pieces is { } themes)
            for (int i = 0; i < themes.Count; i++)
                if (!ShopOwnership.OwnsTheme(i) && themes[i].price <= GameMaster.coin) return true;
        return false;
    }
}
