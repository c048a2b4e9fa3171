/*
 * Follows the flying coin and key on a PowerUpStage, first along their whole path and then through
 * a tap and its rewarded video. Activating the pick-up starts the flight, and the tests only
 * advance the clock and sample it. The stage is built after the level number is set.
 */
using System.Numerics;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>The flying coin and key of the game's overlay: their path, and the video a tap on them plays.</summary>
public sealed class FlyingObjectTests : GameTest
{
    readonly PowerUpStage stage;

    public FlyingObjectTests()
    {
        GameMaster.level = 6;
        stage = new PowerUpStage(Runtime);
    }

    [Fact]
    public void APickUpPopsInTheMiddleWandersToSixWholePlacesInRangeThenLeavesOffTheTopAfter32Seconds()
    {
        var coin = (RectTransform)stage.Manager.flyCoin!.Transform;
        coin.GameObject.SetActive(true);
        Assert.Equal((Vector2.Zero, Vector3.Zero), (coin.AnchoredPosition, coin.LocalScale));

        // Each sample falls a frame before a leg ends, where the eased flight has all but arrived.
        Runtime.RunFor(4 - 1.5f * PowerUpStage.Frame, PowerUpStage.Frame);
        Assert.Equal(Vector2.Zero, coin.AnchoredPosition);
        Assert.Equal(Vector3.One, coin.LocalScale);
        var stops = new List<Vector2>();
        // The pop-in ends at 4 seconds and each leg takes 4 more, so the samples fall 1.5 frames
        // before 8, 12 and so on up to 28 seconds.
        for (int leg = 0; leg < 6; leg++)
        {
            Runtime.RunFor(4, PowerUpStage.Frame);
            stops.Add(coin.AnchoredPosition);
        }
        Runtime.RunFor(4, PowerUpStage.Frame);
        Assert.True(coin.GameObject.ActiveSelf);
        Assert.True(coin.AnchoredPosition.Y > 1100);
        // The previous sample was 1.5 frames before 32 seconds, so three more frames cross the end
        // of the flight, where the pick-up switches itself off.
        Runtime.RunFor(3 * PowerUpStage.Frame, PowerUpStage.Frame);

        var whole = stops.Select(p => new Vector2(MathF.Round(p.X), MathF.Round(p.Y))).ToList();
        Assert.All(stops.Zip(whole), p => Assert.True(Vector2.Distance(p.First, p.Second) < 0.05f, $"{p.First}"));
        // The upper ends are exclusive: x may reach 239 but not 240, y 419 but not 420.
        Assert.All(whole, p => Assert.True(p.X is >= -240 and <= 239 && p.Y is >= -420 and <= 419, $"{p}"));
        Assert.Equal(6, whole.Distinct().Count());
        Assert.False(coin.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(FlyModel.fly_coin, 1200, 0)]
    [InlineData(FlyModel.fly_key, 1000, 1)]
    public void TappingAPickUpHidesItAndItsWatchedVideoPaysIt(FlyModel model, int coin, int keys)
    {
        GameMaster.coin = 1000;
        var pickUp = model == FlyModel.fly_coin ? stage.Manager.flyCoin! : stage.Manager.flyKey!;
        pickUp.SetActive(true);
        // After 6 seconds the pop-in is over and the pick-up is on its first leg, so its centre is
        // read right before the tap.
        Runtime.RunFor(6, PowerUpStage.Frame);
        var video = stage.Ads.Latest;

        var centre = ((RectTransform)pickUp.Transform).ScreenRect.Center;
        Runtime.Input.SetPointer(centre, true);
        Runtime.Step(PowerUpStage.Frame);
        Runtime.Input.SetPointer(centre, false);
        Runtime.Step(PowerUpStage.Frame);
        Assert.False(pickUp.ActiveSelf);
        Assert.Equal(1, video.Shows);
        // The payment is checked only after the reward, the closing of the video and one more
        // frame. From 1000 coins, the coin pays 200 and the key leaves them alone but adds one
        // key.
        video.Reward(1, "reward");
        video.Close();
        Runtime.Step(PowerUpStage.Frame);

        Assert.Equal((coin, keys), (GameMaster.coin, GameMaster.keyCount));
    }
}
