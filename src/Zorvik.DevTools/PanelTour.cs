using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Input;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;
using Zorvik.Game;

namespace Zorvik.DevTools;

/// <summary>
/// A developer's walk through every panel of the running game scene, one page after another: a level in play
/// with its bars, an object carried over a box that would take it and over one that would not, the pause panel, the questions, the shop's tabs with a purchase on each, a card too dear shaking, and the theme bought in play, the frames, the daily tasks in progress, done and collected, the developer panel, the failed and complete
/// panels, the triple-money video, the gift stand and the start panel. Each page opens its panel through the window manager's own
/// operations and waits for it to settle; some rest or press the pointer on a button to show how it answers.
/// </summary>
/// <remarks>It changes the game's state as a player would, and saves it: run it on a save that may be lost.</remarks>
/// <param name="holdFrames">Frames each page stays after it has settled, for someone looking at it.</param>
/// <param name="developer">Whether the developer panel's page is shown: in a test build.</param>
public sealed class PanelTour(int holdFrames = 0, bool developer = false)
{
    /// <summary>
    /// A page: what opens it, the button the pointer rests on (and holds pressed, or clicks as the page
    /// opens), how long it settles, and whether only a test build shows it.
    /// </summary>
    /// <remarks>A page that carries lifts the tutorial's object (or the first free one) and holds it over the box it names for the held object.</remarks>
    sealed record Page(string Name, Action Open, Func<PanelButtons, Button>? Pointed = null, bool Pressed = false, bool Clicks = false, int Frames = SettleFrames,
        bool Developer = false, Func<ObjScript, BoxScript?>? CarryTo = null);

    /// <summary>Long enough for a panel's pop-in and the bars' tweens.</summary>
    const int SettleFrames = 80;

    /// <summary>Caught mid-shake, while the price shows red.</summary>
    const int ShakeFrames = 3;

    /// <summary>After the first level starts: its objects pour out and its boxes arrive.</summary>
    const int ArrivalFrames = 480;

    /// <summary>The stand's present drops, bursts and shows its buttons.</summary>
    const int StandFrames = 330;

    /// <summary>Into the triple-money video, while it counts down.</summary>
    const int VideoFrames = 150;

    /// <summary>The rest of the video, its payment and the next level's pour.</summary>
    const int PaidFrames = 420;

    /// <summary>Off every element, so nothing shows a hover.</summary>
    static readonly Vector2 nowhere = new(-1000);

    static readonly Page[] allPages =
    [
        new("level in play", InPlay),
        new("drop cue, would take", static () => { }, CarryTo: static held => OpenBox(box => box.model == held.objName)),
        new("drop cue, would refuse", static () => { }, CarryTo: static held => OpenBox(box => box.model != held.objName)),
        new("pause", static () => Windows.ShowPausePanel(), static b => b.Resume),
        new("pause, pressed", static () => { }, static b => b.Home, Pressed: true),
        new("exit", static () => { Windows.ClosePausePanel(); Windows.ShowExitPanel(); }, static b => b.ExitNo),
        new("rate", static () => { Windows.CloseExitPanel(); Windows.ShowRatePanel(); }),
        new("notification", static () => { Windows.CloseRatePanel(); Windows.ShowNotifPanel(); }, static b => b.NotifNotNow, Pressed: true),
        new("shop", Shop, static b => b.CloseShop),
        new("shop, object bought", static () => ShopOn.vip?.Buy(0)),
        new("shop, scrolled down", static () => ShopOn.vip?.grid?.ScrollTo(float.MaxValue)),
        new("shop, themes", ShopThemes),
        new("shop, theme bought", static () => ShopOn.themes?.Buy(1)),
        new("shop, unaffordable", static () => ShopOn.themes?.Buy(2), Frames: ShakeFrames),
        new("theme in play", static () => Windows.CloseShopPanel()),
        new("daily", static () => { Windows.CloseShopPanel(); Windows.ShowDailyPanel(); }),
        new("daily, done", DailyDone, static b => b.DailyCollect),
        new("daily, collected", static () => { }, static b => b.DailyCollect, Clicks: true),
        new("chest", static () => { Windows.CloseDailyPanel(); Windows.ShowChestPanel(); }),
        new("developer", static () => { Windows.CloseChestPanel(); Windows.SwitchToCheat(); }, Developer: true),
        new("failed", Failed),
        new("complete", Complete, static b => b.Collect),
        new("triple video", static () => { }, static b => b.Triple, Clicks: true, Frames: VideoFrames),
        new("triple paid", static () => { }, Frames: PaidFrames),
        new("gift stand", Stand, Frames: StandFrames),
        new("start", Start, static b => b.Play),
        new("start, pressed", static () => { }, static b => b.Play, Pressed: true),
    ];

    readonly Page[] pages = [.. allPages.Where(page => developer || !page.Developer)];
    int page = -1;
    int framesLeft = ArrivalFrames;

    /// <summary>The pages' names in the order the tour shows them, with or without the developer page.</summary>
    public static string[] PageNames(bool developer) => [.. allPages.Where(page => developer || !page.Developer).Select(static page => page.Name)];

    /// <summary>The number of the page with this name.</summary>
    public int PageOf(string name) => Array.FindIndex(pages, page => page.Name == name);

    /// <summary>The page to save a picture of, on the frame it is ready; null on every other frame.</summary>
    public int? ShotPage { get; private set; }

    public bool Done => page >= pages.Length;

    /// <summary>Moves the tour on by a frame and holds the pointer where the page wants it; call it before each frame.</summary>
    public void Report(InputState input)
    {
        if (ShotPage is { } shot)
        {
            ShotPage = null;
            Open(shot + 1);
        }
        else if (page < 0)
        {
            if (LevelController._Instance is { isGameStarted: true } && --framesLeft == 0) Open(0);
        }
        else if (--framesLeft == 0) ShotPage = page;
        Point(input);
    }

    void Open(int next)
    {
        page = next;
        if (Done) return;
        Log.Info($"Panel tour page {page}: {pages[page].Name}");
        pages[page].Open();
        framesLeft = pages[page].Frames + holdFrames;
    }

    void Point(InputState input)
    {
        var current = page >= 0 && !Done ? pages[page] : null;
        if (current?.CarryTo is { } carryTo && Carried(carryTo) is { } carried)
        {
            input.SetPointer(carried, true);
            return;
        }
        var button = current?.Pointed is { } pointed && Windows.buttons is { } buttons ? Showing(pointed(buttons)) : null;
        bool down = current is not null && (current.Pressed || (current.Clicks && framesLeft == current.Frames + holdFrames));
        input.SetPointer(button is null ? nowhere : ((RectTransform)button.Transform).ScreenRect.Center, button is not null && down);
    }

    /// <summary>On the object to lift while nothing is held, then where the held object hangs over its box.</summary>
    static Vector2? Carried(Func<ObjScript, BoxScript?> carryTo)
    {
        if (Camera.Main is not { } camera || Hand is not { } hand) return null;
        if (hand.currentObj?.GetComponent<ObjScript>() is not { } held)
        {
            var lifted = PlayObjects.TutorialObject() ?? Level.allObjects.FirstOrDefault(static o => o.GameObject.IsFree());
            return lifted is null ? null : ScreenOf(camera, lifted.Transform.Position);
        }
        var box = carryTo(held)?.Transform.Position;
        return box is { } at ? hand.PointerShowingOver(camera, at + new Vector3(0, BoxShapes.Height, 0)) : null;
    }

    static BoxScript? OpenBox(Func<BoxScript, bool> wanted) => Level.boxes.FirstOrDefault(box => box.IsAlive() && !box.isDone && wanted(box));

    static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    static CatchObject? Hand => Level.Runtime.Scenes.ActiveScene.FindActiveComponent<CatchObject>();

    static Button? Showing(Button b) => b.GameObject.ActiveInHierarchy ? b : null;

    /// <summary>The bars a level shows as it goes: two keys held, the progress bar after a row, the gift bar part filled.</summary>
    static void InPlay()
    {
        GameMaster.keyCount = 2;
        GameMaster.giftBoxCount = GameController.MaxGiftBoxCount() / 2;
        Windows.keyRow?.SetKeys();
        Windows.progressBar.Show(true);
        Level.ShowGiftBaloon();
        ReachFirstTask();
    }

    /// <summary>The first task of the deal reached, as a box would count it: the daily button shows its badge.</summary>
    static void ReachFirstTask() => Reach(GameMaster.tasks[0]);

    /// <summary>Every task of the deal reached: the panel offers the reward.</summary>
    static void DailyDone()
    {
        foreach (var task in GameMaster.tasks) Reach(task);
        Windows.dailyPanelScript?.Set();
    }

    static void Reach(TaskObject task)
    {
        while (task.currentCount < task.maxCount) GameController._Instance?.daily?.AddTaskCount(task.mode, task.objModel);
    }

    /// <summary>The VIP tab with money for one object and some, so both affordable and tinted prices show after it is bought.</summary>
    static void Shop()
    {
        Windows.CloseNotifPanel();
        GameMaster.coin = 4100;
        GameController._Instance?.AddMoney(0);
        Windows.ShowShopPanel();
    }

    /// <summary>The theme tab with money for the first two themes, but not the dearer ones.</summary>
    static void ShopThemes()
    {
        GameController._Instance?.AddMoney(1200);
        ShopOn.NextPanel(1);
    }

    static ShopScript ShopOn => Windows.shopScript ?? throw new InvalidOperationException("The panel tour needs the shop.");

    /// <summary>The chests or the developer panel give way to the failed panel.</summary>
    static void Failed()
    {
        Windows.CloseChestPanel();
        if (Windows.cheatPanel is { ActiveSelf: true }) Windows.SwitchToCheat();
        Windows.ShowFailePanel();
    }

    /// <summary>The level left as a completed one is, with money earned and the gift bar nearly full.</summary>
    static void Complete()
    {
        Windows.CloseFailedPanel();
        Level.GoToMenu(false);
        GameMaster.sessionCoin = 140;
        GameMaster.giftBoxCount = GameController.MaxGiftBoxCount() - 1;
        Windows.ShowCompletePanel();
    }

    /// <summary>Another level completed, and collecting with the gift due and fewer than three keys shows the stand.</summary>
    static void Stand()
    {
        Complete();
        GameMaster.giftBoxCount = GameController.MaxGiftBoxCount();
        Windows.completePanel?.GetMoney(false);
    }

    /// <summary>Back to the menu at level 4, the last one before the find-one button opens.</summary>
    static void Start()
    {
        GameMaster.level = 4;
        GameController._Instance?.ShowMainGame(true);
    }

    static WindowManager Windows => WindowManager._Instance ?? throw new InvalidOperationException("The panel tour needs the game scene.");

    static LevelController Level => LevelController._Instance ?? throw new InvalidOperationException("The panel tour needs the game scene.");
}
