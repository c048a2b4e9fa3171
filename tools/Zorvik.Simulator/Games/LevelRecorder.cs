using Zorvik.Engine;
using Zorvik.Game;
using Zorvik.Simulator.Output;

namespace Zorvik.Simulator.Games;

/// <summary>
/// Watches a running game after each frame through the references its scene hands out, and writes a row for
/// each level: a level's row opens as it starts and closes as the next one starts, or as the game ends.
/// </summary>
sealed class LevelRecorder(GameKey key, CountingAppEvents events, int levels, double capSeconds)
{
    readonly List<LevelRow> rows = [];
    readonly HashSet<ChestUI> closedChests = [];
    readonly bool[] offerShown = new bool[VideoModes.All.Count];
    readonly int[] offered = new int[VideoModes.All.Count];
    Opened? current;
    bool watching, wasInPlay, completeSeen, failedSeen;
    int lastCoin, earned, spent, chests, dailyDone, lastDone;

    /// <summary>What a level's row starts from: the counts as it began.</summary>
    sealed record Opened(int Index, int Level, string Kind, double Start, int[] Offered, int[] Paid, int ChestObjects, int Vip, int Themes);

    /// <summary>The level was reached or the time cap passed; the rows are complete.</summary>
    public bool Done { get; private set; }

    public IReadOnlyList<LevelRow> Rows => rows;

    /// <summary>Notes the frame just played.</summary>
    public void Observe(Runtime runtime)
    {
        double now = runtime.Clock.UnscaledTime;
        if (LevelController._Instance is not { } level || WindowManager._Instance is not { } windows) return;
        if (!watching) (watching, lastCoin) = (true, GameMaster.coin);
        CountMoney();
        CountChests(windows);
        CountDailyTasks();
        CountOffers();
        completeSeen |= windows.levelCompletePanel is { ActiveInHierarchy: true };
        failedSeen |= windows.levelFailedPanel is { ActiveInHierarchy: true };
        bool inPlay = level.isGameStarted;
        if (inPlay && !wasInPlay)
        {
            Close(now, Outcome());
            Open(now, level);
        }
        wasInPlay = inPlay;
        // The counter moves on as its level is completed, before the panel shows.
        if (GameMaster.level > levels) Finish(now, "complete");
        else if (now >= capSeconds) Finish(now, inPlay ? "cap" : Outcome());
    }

    /// <summary>Ends the rows where the game stands.</summary>
    void Finish(double now, string outcome)
    {
        Close(now, outcome);
        Done = true;
    }

    string Outcome() => completeSeen ? "complete" : failedSeen ? "failed" : "left";

    void Open(double now, LevelController level)
    {
        current = new Opened(rows.Count + 1, GameMaster.level, KindOf(level), now, [.. offered], Paid(), GameMaster.keyObjOwn.Count,
            events.Count("VIP_Purchased"), events.Count("Theme_Purchased"));
        (completeSeen, failedSeen, earned, spent, chests, dailyDone) = (false, false, 0, 0, 0, 0);
    }

    void Close(double now, string outcome)
    {
        if (current is not { } row) return;
        var paid = Paid();
        rows.Add(new LevelRow
        {
            Case = key.Case, Seed = key.Seed, Player = key.Player, Index = row.Index, Level = row.Level, Kind = row.Kind, Outcome = outcome,
            Seconds = now - row.Start, Earned = earned, Spent = spent, Money = GameMaster.coin, Keys = GameMaster.keyCount, Chests = chests,
            ChestObjects = GameMaster.keyObjOwn.Count - row.ChestObjects, DailyDone = dailyDone,
            VipBought = events.Count("VIP_Purchased") - row.Vip, ThemesBought = events.Count("Theme_Purchased") - row.Themes,
            Offered = [.. offered.Select((n, i) => n - row.Offered[i])], Watched = [.. paid.Select((n, i) => n - row.Paid[i])],
        });
        current = null;
    }

    static string KindOf(LevelController level) =>
        level.findOne ? "findOne" : level.bonusLevel ? "bonus" : level.juiceLevel ? "juice" : "main";

    int[] Paid() => [.. VideoModes.All.Select(mode => events.Count(mode.PaidEvent))];

    void CountMoney()
    {
        int coin = GameMaster.coin;
        if (coin > lastCoin) earned += coin - lastCoin;
        else spent += lastCoin - coin;
        lastCoin = coin;
    }

    /// <summary>A chest is opened when its button goes while its screen shows; a new deal brings new chests.</summary>
    void CountChests(WindowManager windows)
    {
        if (windows.keyPanel is not { ActiveInHierarchy: true } || windows.chestPanelScript is not { } screen)
        {
            closedChests.Clear();
            return;
        }
        foreach (var chest in screen.chests)
        {
            bool closed = chest.chestBtn is { GameObject.ActiveInHierarchy: true };
            if (!closed && closedChests.Remove(chest)) chests++;
            else if (closed) closedChests.Add(chest);
        }
    }

    void CountDailyTasks()
    {
        int done = GameMaster.tasks.Count(static t => t.isDone);
        if (done > lastDone) dailyDone += done - lastDone;
        lastDone = done;
    }

    /// <summary>An offer counts each time its button comes up ready for a video.</summary>
    void CountOffers()
    {
        for (int i = 0; i < offered.Length; i++)
        {
            bool shown = VideoModes.All[i].Offer() is { GameObject.ActiveInHierarchy: true, IsInteractable: true };
            if (shown && !offerShown[i]) offered[i]++;
            offerShown[i] = shown;
        }
    }
}
