/*
 * Plays the shop against the fully loaded game scene and checks money, ownership, card looks,
 * sounds, haptics, analytics lines and the saved record after each action. The constructor loads
 * the scene before a test body runs, so a test first sets the static GameMaster fields and then
 * opens the shop, which shows its cards by those values. Click is the basic input step; Press,
 * PressTab and Open add the waiting time their animations need. Sounds, haptics and analytics pile
 * up during a test, so tests look at the last entry or skip a count taken before the action.
 */
using System.Numerics;
using Zorvik.DevTools;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>The shop in the running game, pressed through the pointer as a player would, its save read back from the file.</summary>
public sealed class ShopTests : GameSceneTest
{
    /// <summary>
    /// These equal the values of Shop.Mode, which OpenOn compares with them directly.
    /// </summary>
    const int VipTab = 0, ThemeTab = 1;
    /// <summary>
    /// The three haptic texts must match what a vibration request's ToString gives. This one goes
    /// with plain clicks, Success with a purchase and Error with a refused one.
    /// </summary>
    const string Medium = "one shot 40 ms at 170";
    const string Success = "waveform 20 ms at 170, 40 ms at 140, repeat -1";
    const string Error = "waveform 60 ms at 200, 20 ms at 140, repeat -1";

    public ShopTests()
    {
        GameMaster.level = 6; // the game waits at the start panel
        // Sized before the scene loads, so the interface is laid out for this portrait screen, and
        // Click takes its pointer positions from that layout.
        Runtime.Screen.Resize(540, 960);
        LoadGameScene();
    }

    /// <summary>
    /// Looked up at each use and not stored, so that after the scene is loaded again these
    /// properties reach the new objects. The restart in the tab test depends on it.
    /// </summary>
    static WindowManager Windows => WindowManager._Instance!;
    static ShopScript Shop => Windows.shopPanel!.GetComponent<ShopScript>()!;
    static ShopVIPScript Vip => Shop.VIPPanel!.GetComponent<ShopVIPScript>()!;
    static ShopThemeScript Themes => Shop.themePanel!.GetComponent<ShopThemeScript>()!;
    static List<ShopPiece> Cards(int tab) => tab == VipTab ? Vip.pieces : Themes.pieces;

    /// <summary>
    /// The cast needs the headless backend, which keeps a record of the clips played. Each read
    /// builds a new list, so a count taken earlier stays a fixed mark.
    /// </summary>
    List<string> Sounds => [.. ((HeadlessAudioBackend)Runtime.Audio.Backend).Played.Select(static p => p.Clip.Name)];
    List<string> Haptics => [.. Vibrator.Requests.Select(static r => r.ToString())];
    /// <summary>
    /// Read from the disk at each use, so an event counts only once it has been written to the
    /// file.
    /// </summary>
    string[] AnalyticsLines => File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"));

    /// <summary>Opens the shop and waits until its tab has slid in.</summary>
    void Open()
    {
        Windows.ShowShopPanel();
        Runtime.RunFor(1, Frame);
    }

    void OpenOn(int tab)
    {
        Open();
        // The shop reopens on the tab it last showed, so the tab button is pressed only when the
        // wanted tab is not already there.
        if (Shop.Mode != tab) PressTab();
    }

    void PressTab()
    {
        // The label is only text inside the button, so the search climbs from it to the Button
        // that takes the click.
        Press(Shop.tabTxt!.GameObject.GetComponentInParent<Button>()!.GameObject);
        Runtime.RunFor(1, Frame);
    }

    /// <summary>Down and up over the middle of the element, a frame each, then the picture's scale settles.</summary>
    void Press(GameObject element)
    {
        Click(element);
        Runtime.RunFor(0.6f, Frame);
    }

    /// <summary>Down and up over the middle of the element, a frame each.</summary>
    void Click(GameObject element)
    {
        // Active does not mean in view: a card scrolled out of the grid passes this check, yet the
        // pointer would land on whatever lies there. VisibleBuyButton covers that case.
        Assert.True(element.ActiveInHierarchy, element.Name + " is not showing.");
        // Taken once, so the release goes to the same point as the press even if the element moves
        // or changes scale in between.
        var centre = ((RectTransform)element.Transform).ScreenRect.Center;
        Runtime.Input.SetPointer(centre, true);
        Runtime.Step(Frame);
        Runtime.Input.SetPointer(centre, false);
        Runtime.Step(Frame);
    }

    /// <summary>
    /// Coins are recognised by name among the shop's images, and destroyed ones are left out, so an
    /// empty list means that no coin remains.
    /// </summary>
    static List<Image> BurstCoins() =>
        [.. Shop.GameObject.GetComponentsInChildren<Image>().Where(static i => i.GameObject.Name == CoinBurst.CoinName && i.IsAlive())];

    static Vector2 Centre(Transform element) => ((RectTransform)element).ScreenRect.Center;

    /// <summary>A second click mid-shake starts the shake afresh; either way the card comes back to exactly where it was.</summary>
    [Theory]
    [InlineData(VipTab, 1)]
    [InlineData(VipTab, 2)]
    [InlineData(ThemeTab, 1)]
    [InlineData(ThemeTab, 2)]
    public void ATooDearCardShakesAndFlashesItsPriceRedThenRestsWhereItWasWithTheMoneyAndOwnershipUntouched(int tab, int clicks)
    {
        var piece = Cards(tab)[2];
        // One short of the price, the largest amount that must still be refused.
        GameMaster.coin = piece.price - 1;
        OpenOn(tab);
        var card = (RectTransform)piece.Transform;
        // Read before the first click, since the sampled offsets and the final position are both
        // measured against it.
        var rest = card.AnchoredPosition;
        var (offsets, greens) = (new List<float>(), new List<float>());

        for (int click = 0; click < clicks; click++)
        {
            // Click and not Press, because Press would run on for 0.6 s and the shake would pass
            // unsampled. With two clicks, the second comes right after the 12 sampled frames.
            Click(piece.buyBtn!.GameObject);
            for (int frame = 0; frame < 12; frame++)
            {
                Runtime.Step(Frame);
                offsets.Add(card.AnchoredPosition.X - rest.X);
                greens.Add(piece.buyTxt!.Color.G);
            }
        }

        // The card has to swing to both sides of its rest. White has a green part of 1, so a value
        // under 0.5 shows the price turning red.
        Assert.Contains(offsets, static x => x > 5);
        Assert.Contains(offsets, static x => x < 0);
        Assert.Contains(greens, static g => g < 0.5f);
        Runtime.RunFor(1, Frame);
        Assert.Equal(rest, card.AnchoredPosition);
        Assert.Equal(Color.White, piece.buyTxt!.Color);
        Assert.Equal(Vector3.One, card.LocalScale);
        Assert.Empty(BurstCoins());
        // Memory and file are both compared, so a refusal that changed only one of them would
        // fail.
        var saved = ReadRecord(SavePath);
        Assert.Equal((piece.price - 1, piece.price - 1), (GameMaster.coin, saved.coin));
        Assert.Empty(GameMaster.VIPOwn);
        Assert.Empty(saved.VIPOwn);
        // Theme 0 is owned from the start, so untouched ownership is [0] here but an empty list
        // for the VIP cards.
        Assert.Equal([0], GameMaster.themeOwn);
        Assert.Equal([0], saved.themeOwn);
        Assert.True(piece.buyBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void APurchasePopsTheCardAndSendsCoinsFromThePriceIntoTheMoneyCounterThatLeaveNothingBehind()
    {
        var piece = Vip.pieces[1];
        GameMaster.coin = piece.price + 50;
        OpenOn(VipTab);
        // Measured before the click, while the card is still at its normal size. The coins fly to
        // the middle of the money text's parent and not of the text itself.
        var (price, counter) = (Centre(piece.buyBtn!.Transform), Centre(Shop.moneyTxt!.Transform.Parent!));
        float across = ((RectTransform)Shop.Transform).ScreenRect.Width;

        Click(piece.buyBtn!.GameObject);

        var coins = BurstCoins();
        Assert.NotEmpty(coins);
        // Right after the click the coins must still be near the price, within a tenth of the
        // shop's width: 54 if it is 540 wide.
        Assert.All(coins, c => Assert.InRange(Vector2.Distance(Centre(c.Transform), price), 0, across * 0.1f));
        // Holds each coin's last known place. Only living coins are updated below, so once a coin
        // is destroyed its entry keeps the point where it was last seen.
        var last = coins.ToDictionary(static c => c, c => Centre(c.Transform));
        float growth = 0;
        // The 90 frames must outlast both the flight and the pop, as afterwards no coin may be
        // left and the card must be back at scale 1.
        for (int frame = 0; frame < 90; frame++)
        {
            Runtime.Step(Frame);
            // Keeps the peak, because the pop is over by the time the loop ends and the final
            // scale would not show it.
            growth = MathF.Max(growth, piece.Transform.LocalScale.X - 1);
            foreach (var coin in coins.Where(static c => c.IsAlive())) last[coin] = Centre(coin.Transform);
        }

        Assert.InRange(growth, 0.05f, 0.5f);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.Empty(BurstCoins());
        // Seen last on the frame before it lands, the fastest of its flight.
        Assert.All(last.Values, at => Assert.InRange(Vector2.Distance(at, counter), 0, across * 0.1f));
        Assert.Equal([1], GameMaster.VIPOwn);
        Assert.Equal(50, GameMaster.coin);
    }

    /// <summary>
    /// Expected to be 1.3 on a card just bought and 1 on a theme that is no longer the current one.
    /// </summary>
    static float PictureScale(ShopPiece piece) => piece.mainSprite!.Transform.LocalScale.X;

    /// <summary>Tab, card, how much the money falls short of the card's price.</summary>
    [Theory]
    [InlineData(VipTab, 1, 0)]
    [InlineData(VipTab, 1, 1)]
    [InlineData(ThemeTab, 1, 0)]
    [InlineData(ThemeTab, 1, 1)]
    public void APriceTheMoneyReachesIsUntintedAndBuysDownToZeroElseOnlyTheWrongSoundAndErrorHaptic(int tab, int card, int shortBy)
    {
        var piece = Cards(tab)[card];
        // With shortBy 0 the money equals the price, the least that buys; with 1 it is the most
        // that is refused. Together the rows pin the limit from both sides.
        GameMaster.coin = piece.price - shortBy;
        OpenOn(tab);
        Assert.Equal(shortBy > 0 ? piece.offColor : Color.White, piece.buyBtnSprite!.Color);
        Assert.Equal("$" + piece.price, piece.buyTxt!.Text);
        // Counted after opening, so the sounds of opening the shop and changing the tab are left
        // out of the check below.
        int sounds = Sounds.Count;

        Press(piece.buyBtn!.GameObject);

        var saved = ReadRecord(SavePath);
        // Taken from the saved record, so the purchase must have reached the file and not only
        // GameMaster.
        var owned = tab == VipTab ? saved.VIPOwn : saved.themeOwn;
        if (shortBy == 0)
        {
            Assert.Equal((0, 0), (GameMaster.coin, saved.coin));
            Assert.Contains(card, owned);
            Assert.Equal("bonus jingle", Sounds[^1]);
            Assert.Equal(Success, Haptics[^1]);
            Assert.Equal(1.3f, PictureScale(piece), 3);
            string eventName = tab == VipTab ? "VIP_Purchased" : "Theme_Purchased";
            // The index is written as quoted text. The literal 1 fits because each data row uses
            // card 1; a row with another card would need it built from the parameter.
            Assert.Contains(AnalyticsLines, l => l.Contains('"' + eventName + '"') && l.Contains("\"Index\":\"1\""));
        }
        else
        {
            Assert.Equal((shortBy == 0 ? 0 : piece.price - shortBy, piece.price - shortBy), (GameMaster.coin, saved.coin));
            Assert.DoesNotContain(card, owned);
            // Compares everything played since the count, so a click sounding along with the buzz
            // would fail too.
            Assert.Equal(["buzz"], Sounds.Skip(sounds));
            Assert.Equal(Error, Haptics[^1]);
            Assert.True(piece.buyBtn!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void BuyingAThemeSelectsItAndRecoloursTheFieldAtOnceWhileTheFormerOneReturnsToSelect()
    {
        GameMaster.coin = 5000;
        OpenOn(ThemeTab);
        var (former, bought) = (Themes.pieces[0], Themes.pieces[2]);
        Assert.True(former.selected!.ActiveSelf);

        Press(bought.buyBtn!.GameObject);

        var manager = ThemeManager._Instance!;
        // Read from the shared material while the shop is still open, which shows that the field
        // does not wait for the panel to close.
        Assert.Equal(manager.themes[2].plateColor, manager.plateMat.Color);
        Assert.Equal(manager.themes[2].floorTexture, manager.floorMat.Texture);
        Assert.True(bought.selected!.ActiveSelf);
        Assert.Equal(1.3f, PictureScale(bought), 3);
        Assert.True(former.selectBtn!.ActiveSelf);
        Assert.False(former.selected!.ActiveSelf);
        Assert.Equal(1f, PictureScale(former), 3);
        var saved = ReadRecord(SavePath);
        // A bought theme is added at the end of its list, whereas a bought VIP card goes to the
        // front of its own.
        Assert.Equal([0, 2], saved.themeOwn);
        Assert.Equal((2, 5000 - bought.price), (saved.currentTheme, saved.coin));

        int sounds = Sounds.Count;
        Press(former.selectBtn!);

        Assert.Equal(manager.themes[0].plateColor, manager.plateMat.Color);
        Assert.True(former.selected!.ActiveSelf);
        Assert.True(bought.selectBtn!.ActiveSelf);
        Assert.Equal(["click"], Sounds.Skip(sounds));
        Assert.Equal(Medium, Haptics[^1]);
        // Going back to an owned theme is free: the money is still 5000 less the one purchase.
        Assert.Equal((0, 5000 - bought.price), (ReadRecord(SavePath).currentTheme, GameMaster.coin));

        Windows.CloseShopPanel();
        // Checked after closing, so the choice is seen to outlast the shop panel.
        Assert.Equal(manager.themes[0].railColor, manager.railMat.Color);
    }

    [Fact]
    public void AnOwnedVipCardOnlySoundsAndTicks()
    {
        (GameMaster.coin, GameMaster.VIPOwn) = (5000, [2]);
        OpenOn(VipTab);
        var piece = Vip.pieces[2];
        Assert.True(piece.ownedBtn!.ActiveSelf);
        Assert.False(piece.buyBtn!.GameObject.ActiveSelf);
        // Both marks are taken after opening, so what follows them comes from the press on the
        // owned card alone.
        var (sounds, events) = (Sounds.Count, AnalyticsLines.Length);

        Press(piece.ownedBtn!);

        Assert.Equal(["click"], Sounds.Skip(sounds));
        Assert.Equal(Medium, Haptics[^1]);
        Assert.Equal(5000, GameMaster.coin);
        Assert.Equal([2], GameMaster.VIPOwn);
        Assert.Equal(events, AnalyticsLines.Length);
        Assert.Equal([2], ReadRecord(SavePath).VIPOwn);
    }

    [Fact]
    public void EntriesOfADamagedSaveThatNameNoCardAreIgnoredAndKept()
    {
        (GameMaster.coin, GameMaster.VIPOwn, GameMaster.themeOwn) = (5000, [99, -1, 2, 2], [0, 42]);
        OpenOn(VipTab);

        // 99 and -1 match no card and 2 is listed twice, so of cards 0, 1 and 2 only the last
        // shows as owned.
        Assert.Equal([false, false, true], Vip.pieces.Take(3).Select(static p => p.ownedBtn!.ActiveSelf));
        Press(Vip.pieces[1].buyBtn!.GameObject);

        // The new purchase goes in front, and the old entries keep their order, including the
        // unknown numbers and the duplicate.
        Assert.Equal([1, 99, -1, 2, 2], ReadRecord(SavePath).VIPOwn);
        PressTab();
        // Card 0 is skipped because it is owned; the stray 42 must not mark any other theme as
        // owned.
        Assert.All(Themes.pieces.Skip(1), static p => Assert.True(p.buyBtn!.GameObject.ActiveSelf));
    }

    [Fact]
    public void PurchasesThreeThenOneLeaveTheNewestFirstAndLevelsMixInTheLatestOnceFiveAreOwned()
    {
        GameMaster.coin = 50000;
        OpenOn(VipTab);

        Press(Vip.pieces[3].buyBtn!.GameObject);
        Press(Vip.pieces[1].buyBtn!.GameObject);

        // Card 3 was bought first and card 1 second, so inserting at the front gives [1, 3].
        Assert.Equal([1, 3], GameMaster.VIPOwn);
        Assert.Equal([1, 3], ReadRecord(SavePath).VIPOwn);
        var purchases = AnalyticsLines.Where(static l => l.Contains("\"VIP_Purchased\"")).ToList();
        // The event lines stand in order of purchase, oldest first, the reverse of the owned list.
        Assert.Contains("\"Index\":\"3\"", purchases[0]);
        Assert.Contains("\"Index\":\"1\"", purchases[^1]);

        // Cards lower in the grid are out of view until the wheel brings them in.
        Assert.False(OnTop(Vip.pieces[6].buyBtn!.GameObject));
        // These three bring the number owned to five. They are taken in rising order because
        // VisibleBuyButton wheels in one direction only and could not return to a card further up.
        foreach (int card in new[] { 0, 4, 6 }) Press(VisibleBuyButton(card));
        Assert.Equal([6, 4, 0, 1, 3], GameMaster.VIPOwn);
        var level = LevelController._Instance!;
        // Prefabs and shop cards share their numbering, so card 6, the newest purchase, is prefab
        // 6.
        var latest = level.VIPPrefabs[6];
        // Repeated so that the rule is seen to hold from draw to draw and not just in one. Five
        // cards are owned, yet a level holds two to four of their prefabs, the latest among them.
        for (int draw = 0; draw < 20; draw++)
        {
            level.MainGameObjects();
            Assert.Contains(latest, level.selectedPrefabs);
            Assert.InRange(level.selectedPrefabs.Count(level.VIPPrefabs.Contains), 2, 4);
        }
    }

    /// <summary>The card's buy button, the grid wheeled down until the button is in view and on top.</summary>
    GameObject VisibleBuyButton(int card)
    {
        var button = Vip.pieces[card].buyBtn!.GameObject;
        var grid = (RectTransform)Shop.VIPPanel!.Transform;
        // Checked before each turn, so a button already in view causes no scrolling. The limit of
        // 20 ends the search in the failed check below instead of an endless loop.
        for (int turn = 0; turn < 20 && !OnTop(button); turn++)
        {
            // The pointer rests unpressed over the grid, so the wheel acts there and nothing is
            // clicked.
            Runtime.Input.SetPointer(grid.ScreenRect.Center, false);
            Runtime.Input.SetScroll(-1);
            Runtime.Step(Frame);
        }
        Assert.True(OnTop(button), $"card {card} never came into view");
        return button;
    }

    /// <summary>
    /// The ray may hit a child such as the price text, so the search climbs to the button that owns
    /// it. Hitting nothing, or something outside a button, gives null and so false.
    /// </summary>
    bool OnTop(GameObject element) =>
        Runtime.Ui.Raycast(((RectTransform)element.Transform).ScreenRect.Center)?.GameObject.GetComponentInParent<Button>()?.GameObject == element;

    [Fact]
    public void TwoTabPressesWithinTheSlideSwitchOnceAndTheTabStaysOverACloseButNotARestart()
    {
        Open();
        Assert.Equal((0, "VIP Objects", "Themes"), (Shop.Mode, Shop.titleTxt!.Text, Shop.tabTxt!.Text));
        var tab = Shop.tabTxt!.GameObject.GetComponentInParent<Button>()!.GameObject;

        Press(tab);  // the press itself takes a little over 0.6 s
        // Arrives while the panels are still sliding and is ignored. Had it counted, the mode
        // would be back at 0 instead of 1.
        Press(tab);

        Assert.Equal((1, "Themes", "VIP Objects"), (Shop.Mode, Shop.titleTxt!.Text, Shop.tabTxt!.Text));
        // The slide has to end before the exact resting positions can be compared.
        Runtime.RunFor(1, Frame);
        Assert.Equal(Vector2.Zero, ((RectTransform)Shop.themePanel!.Transform).AnchoredPosition);
        Assert.Equal(new Vector2(-600, 0), ((RectTransform)Shop.VIPPanel!.Transform).AnchoredPosition);
        Assert.Equal(new Vector2(-180, -174), Shop.titleTxt!.RectTransform.AnchoredPosition);

        Windows.CloseShopPanel();
        Open();
        Assert.Equal(1, Shop.Mode);

        // The chosen tab lasts only as long as the loaded scene, so after this load the shop opens
        // on the VIP tab again.
        Runtime.Scenes.Load(GameScene.Name);
        Runtime.Step(Frame);
        Open();
        Assert.Equal(0, Shop.Mode);
    }

    [Fact]
    public void AfterTheShopVideoPaysThePricesItReachesLoseTheirTint()
    {
        var piece = Vip.pieces[1];
        // Short by exactly one video's pay, so the reward brings the money to the price itself,
        // where the tint must go.
        GameMaster.coin = piece.price - ShopScript.VideoMoney;
        Ads.Latest.FinishLoading();
        Runtime.RunFor(3, Frame);
        Open();
        Assert.Equal(piece.offColor, piece.buyBtnSprite!.Color);
        var video = Shop.rvTxt!.GameObject.GetComponentInParent<Button>()!;
        Assert.Equal("+$300", Shop.rvTxt!.Text);

        Press(video.GameObject);
        // The ad reports an amount of 1, but the money rises by VideoMoney: the shop sets the pay,
        // not the ad.
        Ads.Latest.Reward(1, "coins");
        Ads.Latest.Close();
        Runtime.RunFor(1, Frame);

        Assert.Equal(piece.price, GameMaster.coin);
        Assert.Equal(piece.price, ReadRecord(SavePath).coin);
        // The shop has stayed open since the ad, so the card must be repainted without a new
        // showing.
        Assert.Equal(Color.White, piece.buyBtnSprite!.Color);
        Assert.Equal("$" + piece.price, Shop.moneyTxt!.Text);
    }

    [Fact]
    public void TheScriptedPlayerShopsDuringALevelBuyingEverythingItCanAffordOnBothTabsAndGoesBackToPlay()
    {
        var player = new AutoPlayer(Runtime);
        // Exactly the sum of the prices, so the balance of 0 at the end shows that the purchases
        // used up all of it.
        GameMaster.coin = Vip.pieces.Sum(static p => p.price) + Themes.pieces.Sum(static p => p.price);
        LevelController._Instance!.StartTheGame();

        // Limits the run to 90 s on the unscaled clock, so a player that gets stuck ends in failed
        // checks and not in an endless loop.
        double end = Runtime.Clock.UnscaledTime + 90;
        // An open window also keeps the loop going, which gives the player time to leave the shop
        // after the last purchase.
        while ((GameMaster.VIPOwn.Count < Vip.pieces.Count || GameMaster.themeOwn.Count < Themes.pieces.Count || Windows.isWindowOpen)
            && Runtime.Clock.UnscaledTime < end)
        {
            // The player's input is reported before the step, so that the step can act on it.
            player.Report(Runtime.Input);
            Runtime.Step(Frame);
        }

        // The lower cards of both tabs are reached only through the wheel.
        Assert.Equal([7, 6, 5, 4, 3, 2, 1, 0], GameMaster.VIPOwn);
        Assert.Equal([0, 1, 2, 3, 4, 5], GameMaster.themeOwn);
        Assert.Equal(0, GameMaster.coin);
        Assert.False(Windows.shopPanel!.ActiveSelf);
        Assert.True(LevelController._Instance!.isGameStarted);
    }
}
