using Zorvik.Engine.UI;
using Zorvik.Game;

namespace Zorvik.DevTools;

/// <summary>Chests: opened while the keys last, then the video for more or the way on.</summary>
public sealed partial class AutoPlayer
{
    readonly List<Button> closedChests = [];

    /// <summary>
    /// On the chest screen: any closed chest while keys last; out of keys, the video for three more while the
    /// best prize is still in the chests and a video is ready; otherwise the way on.
    /// </summary>
    Button? ChestScreenButton()
    {
        if (Windows is not { keyPanel.ActiveInHierarchy: true, chestPanelScript: { } screen, buttons: { } b }) return null;
        if (GameMaster.keyCount > 0)
        {
            closedChests.Clear();
            foreach (var chest in screen.chests)
                if (ClickableOn(chest.chestBtn) is { } closed) closedChests.Add(closed);
            if (closedChests.Count > 0) return closedChests[runtime.Random.Index(closedChests.Count)];
        }
        if (!screen.BestPrizeGiven && (choices is null ? ClickableOn(b.ChestVideo) : TakenVideo(b.ChestVideo)) is { } video) return video;
        return ClickableOn(b.ChestNoThanks) ?? ClickableOn(b.ChestDone);
    }
}
