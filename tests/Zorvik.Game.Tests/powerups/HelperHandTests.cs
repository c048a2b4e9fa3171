/*
 * Lets the helper hand carry donuts from the plate to the boxes and checks how many it delivers,
 * when it waits, and how it shares objects with the player's own hand. The constructor builds the
 * stage, the hand and the burst it plays; a test sets out boxes and donuts and then activates the
 * hand's object, which starts its work. Deactivating that object sends the hand away. An object
 * being carried is recognised by its parent, which is helper.hand, while helper.obj is the one the
 * hand has chosen.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>The helper hand on the game's play field with the shipped templates and real physics: its objects really fall into the boxes.</summary>
public sealed class HelperHandTests : GameTest
{
    readonly PlayStage stage;
    readonly HelperHand helper;
    readonly ParticleSystem burst;

    public HelperHandTests()
    {
        stage = new PlayStage(Runtime);
        stage.ReadyForLevels();
        helper = HelperHandRig.Build();
        burst = new GameObject("Hand burst").AddComponent<ParticleSystem>();
        stage.Effects.handParticle = burst;
    }

    /// <summary>
    /// Lays the donuts in rows of five, 1.8 apart: i = 11 is column 1 of row 2, at x -1.8 and z
    /// -1.4.
    /// </summary>
    List<ObjScript> Donuts(int count) =>
        stage.Scatter([.. Enumerable.Range(0, count).Select(i => (Models.Donut_01, new Vector3(i % 5 * 1.8f - 3.6f, 0.6f, i / 5 * 1.8f - 5)))]);

    [Fact]
    public void TheHandDeliversTenObjectsIntoTheBoxesThenGoesWithABurst()
    {
        // Room for twelve and twelve donuts, so stopping at ten is the hand's own limit and not a
        // lack of either.
        var boxes = new[] { stage.Box(Models.Donut_01, 6, slotX: 1.45f), stage.Box(Models.Donut_01, 6, slotX: -1.45f) };
        var donuts = Donuts(12);

        helper.GameObject.SetActive(true);
        Assert.True(burst.IsEmitting);
        // Stopped by the test, so that finding it emitting later proves a second burst when the
        // hand goes.
        burst.Stop();
        Assert.True(stage.RunUntil(() => !helper.GameObject.ActiveSelf, atMost: 80));
        Assert.True(burst.IsEmitting);
        Assert.Equal(helper.Transform.Position, burst.Transform.Position);
        // Gives the last object let go time to fall in and be counted.
        stage.Settle();

        Assert.Equal(10, boxes.Sum(b => b.currentCount));
        Assert.Equal(2, donuts.Count(d => !d.isDone));
    }

    [Fact]
    public void WithoutBoxesTheHandWaitsWhereItAppearedAndGoesToWorkWhenARowArrives()
    {
        var donut = Donuts(1)[0];

        helper.GameObject.SetActive(true);
        stage.Run(7);
        Assert.Equal(HelperHand.AppearAt, helper.Transform.Position);
        // A donut lies ready, yet without a box none is chosen.
        Assert.Null(helper.obj);

        // Box itself runs three seconds while the row slides in, so the hand may already be at
        // work when it returns.
        var box = stage.Box(Models.Donut_01, 1);
        Assert.True(stage.RunUntil(() => box.isDone, atMost: 10));
        Assert.True(donut.isDone);
    }

    [Fact]
    public void WhileAWindowIsOpenTheHandStartsNoDeliveryAndGoesToWorkWhenItCloses()
    {
        var box = stage.Box(Models.Donut_01, 1);
        var donut = Donuts(1)[0];
        stage.Windows.isWindowOpen = true;

        helper.GameObject.SetActive(true);
        // Spans several retries, so a hand that ignored the open window would have set off by now.
        stage.Run(4 * HelperHand.RetrySeconds);
        Assert.Equal(HelperHand.AppearAt, helper.Transform.Position);
        Assert.NotSame(helper.hand, donut.Transform.Parent);

        stage.Windows.isWindowOpen = false;
        Assert.True(stage.RunUntil(() => box.isDone, atMost: 10));
        Assert.True(donut.isDone);
    }

    [Fact]
    public void AnObjectThePlayerHoldsIsNeverChosen()
    {
        stage.Box(Models.Donut_01, 2);
        var donuts = Donuts(2);
        var grip = stage.ScreenOf(donuts[0].Transform.Position);
        // Pressed before the hand appears, so the first donut is already taken when the hand makes
        // its choice.
        stage.Pointer(grip, true);
        Assert.Same(donuts[0].GameObject, stage.Hand.currentObj);

        helper.GameObject.SetActive(true);
        // 150 frames with the pointer reported by the test, which keeps the grip while the hand
        // chooses.
        for (int i = 0; i < 60 * 2.5f; i++) stage.Pointer(grip, true);

        Assert.Same(donuts[1], helper.obj);
    }

    [Fact]
    public void ThePlayerTakingTheCarriedObjectKeepsItAndTheHandFetchesAnother()
    {
        var box = stage.Box(Models.Donut_01, 2);
        var donuts = Donuts(2);
        helper.GameObject.SetActive(true);
        Assert.True(stage.RunUntil(() => donuts.Exists(d => d.Transform.Parent == helper.hand), atMost: 6));
        stage.Run(0.5f);
        var carried = donuts.Find(d => d.Transform.Parent == helper.hand)!;
        var other = donuts.Find(d => d != carried)!;

        var grip = stage.ScreenOf(carried.Transform.Position);
        // The one frame of this press must settle the change of owner: the donut goes back under
        // the level's holder and the hand lets go of it as its choice.
        stage.Pointer(grip, true);
        Assert.Same(carried.GameObject, stage.Hand.currentObj);
        Assert.Same(stage.Level.objHolder, carried.Transform.Parent);
        Assert.NotSame(carried, helper.obj);
        var aside = stage.PointerOver(-3, -4);
        stage.Drag(grip, aside, 1.5f);
        var p = carried.Transform.Position;
        // Only x and z are compared, because a held object hangs above the plate. Had the hand
        // kept its hold, the donut would not follow the pointer to this point.
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(-3, -4)) < 0.5f, $"held at {p}");
        stage.Pointer(aside, false);

        Assert.True(stage.RunUntil(() => other.isDone, atMost: 10));
        Assert.False(carried.isDone);
        // The box has room for two, so a count of one shows that the donut the player took was not
        // delivered as well.
        Assert.Equal(1, box.currentCount);
    }

    [Fact]
    public void SentAwayWhileCarryingItDropsTheObjectBackAmongThePlatesObjects()
    {
        stage.Box(Models.Donut_01, 1);
        var donut = Donuts(1)[0];
        helper.GameObject.SetActive(true);
        Assert.True(stage.RunUntil(() => donut.Transform.Parent == helper.hand, atMost: 6));
        // Time to lift the donut well clear of the plate; the check below needs a fall of more
        // than one unit.
        stage.Run(1);
        float carriedAt = donut.Transform.Position.Y;

        helper.GameObject.SetActive(false);
        stage.Run(1.5f);

        Assert.Same(stage.Level.objHolder, donut.Transform.Parent);
        Assert.False(donut.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(donut.Transform.Position.Y < carriedAt - 1, $"{carriedAt} -> {donut.Transform.Position.Y}");
        Assert.False(donut.isDone);
    }
}
