/*
 * Pours a bomb onto the plate and follows it through fuse, pull and blast, checking sounds,
 * camera, vibration and what happens to the objects around it. The constructor readies the stage
 * and its level controller; most tests then call PourBomb and step time by the bomb's own
 * FuseSeconds and PullSeconds. Tests that hold an object report the pointer themselves on every
 * frame, because stage.Run and stage.Step let the scripted player report the mouse instead.
 */
using System.Numerics;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>The bomb through the pipe onto the game's plate, with the shipped templates and real physics.</summary>
public sealed class BombTests : GameTest
{
    readonly PlayStage stage;
    readonly LevelController level;
    /// <summary>
    /// A field initializer runs before the constructor body, so the template exists before the
    /// stage does.
    /// </summary>
    readonly GameObject bombTemplate = BombTemplate.Create(new Zorvik.Engine.Rendering.Material(Zorvik.Engine.Rendering.Color.White));

    public BombTests()
    {
        stage = new PlayStage(Runtime);
        // Gives the level its template lists and boxes, which the tests that start a real level
        // rely on.
        level = stage.ReadyForLevels();
    }

    /// <summary>
    /// Matches plays by clip, so two slots sharing a clip would be counted together.
    /// </summary>
    int TimesPlayed(AudioObject slot) => ((HeadlessAudioBackend)Runtime.Audio.Backend).Played.Count(p => p.Clip == slot.ASourceGet().Clip);

    /// <summary>Pours the bomb and steps until it lies on the plate.</summary>
    BombScript PourBomb()
    {
        level.AddNewObject(bombTemplate);
        BombScript? bomb = null;
        // The condition itself stores the bomb it finds under the object holder, so once the
        // assertion passes the variable is not null. The wait ends as soon as the bomb is there,
        // whatever its height.
        Assert.True(stage.RunUntil(() => (bomb = level.objHolder!.GameObject.GetComponentInChildren<BombScript>()) is not null, atMost: 5));
        return bomb!;
    }

    [Fact]
    public void OnAnEmptyPlateTheBombFizzesThenShakesTheCameraBurstsAndIsGone()
    {
        var bomb = PourBomb();
        var camera = stage.Game.mainCamera!.Transform;
        Assert.Equal(1, TimesPlayed(AudioManager._Instance!.bombSparkleSFX));

        // Half a second past the fuse the bomb is in its pull: still alive, and no explosion heard
        // yet.
        stage.Run(BombScript.FuseSeconds + 0.5f);
        Assert.True(bomb.IsAlive());
        Assert.Equal(0, TimesPlayed(AudioManager._Instance.bombExplodeSFX));
        Assert.True(stage.RunUntil(() => !bomb.IsAlive(), atMost: 1));
        // One more frame after the bomb is gone, so that the camera is read with the shake under
        // way.
        stage.Step();

        Assert.Equal(1, TimesPlayed(AudioManager._Instance.bombExplodeSFX));
        Assert.True(camera.LocalPosition.Z > 0.1f, $"camera at {camera.LocalPosition}");
        stage.Run(2.5f);
        // Compared exactly: the shake has to put the camera back, not merely close to its place.
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
    }

    [Fact]
    public void ABombEndsWithItsLevelAndNeverGoesOffAfterIt()
    {
        level.StartTheGame();
        Assert.True(stage.RunUntil(() => level.boxes.Count > 0, atMost: 20));
        var bomb = PourBomb();
        var camera = stage.Game.mainCamera!.Transform;
        // The request list is reached through the type and may already hold entries, so only those
        // added after this count are examined.
        int vibrations = Vibrator.Requests.Count;

        level.GoToMenu(true);
        // Runs a second past the moment the bomb would have gone off had the level not ended.
        stage.Run(BombScript.FuseSeconds + BombScript.PullSeconds + 1);

        Assert.False(bomb.IsAlive());
        Assert.Equal(0, TimesPlayed(AudioManager._Instance!.bombExplodeSFX));
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
        Assert.Empty(Vibrator.Requests.Skip(vibrations));
    }

    /// <summary>Held in the air over the object, the bomb neither touches it nor lets it move sideways.</summary>
    [Fact]
    public void AnObjectStraightUnderTheBombIsPushedStraightUp()
    {
        var under = stage.Scatter((Models.Donut_01, new Vector3(0.5f, 0.6f, -3)))[0];
        stage.Settle(2);
        var at = under.Transform.Position;
        var bomb = GameObject.Instantiate(bombTemplate, at + new Vector3(0, 9, 0), Quaternion.Identity).GetComponent<BombScript>()!;
        // Kinematic, so it stays nine units up instead of falling onto the object during the fuse.
        bomb.GetComponent<Rigidbody>()!.IsKinematic = true;

        Assert.True(stage.RunUntil(() => !bomb.IsAlive(), atMost: BombScript.FuseSeconds + BombScript.PullSeconds + 1));
        stage.Step();

        var v = under.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(v.Y > 0.5f, $"{v}");
        // The sideways limit is one percent of the upward speed: at 10 up, less than 0.1 along x
        // or z. The line before has made sure that v.Y is positive, so the limit is too.
        Assert.True(MathF.Abs(v.X) < 0.01f * v.Y && MathF.Abs(v.Z) < 0.01f * v.Y, $"{v}");
    }

    [Fact]
    public void EveryObjectIsDrawnAboveTheBombThenFlungUpwardAndOutwardAndNoneIsLost()
    {
        // Four rows of six, with four consecutive models in turn. Integer division gives the row:
        // i = 23 is column 5 of row 3, at x 4, y 3.6, z 1.5. Rows start one unit higher than the
        // one before.
        var objects = stage.Scatter([.. Enumerable.Range(0, 24).Select(i => (Models.Donut_01 + i % 4, new Vector3(i % 6 * 1.6f - 4, 0.6f + i / 6, i / 6 * 2.5f - 6)))]);
        var bomb = PourBomb();
        var b = bomb.Transform.Position;
        var before = objects.Select(o => Vector3.Distance(o.Transform.Position, b + new Vector3(0, BombScript.PullHeight, 0))).ToList();

        // Stops a tenth of a second short of the blast, so the distances show the pull alone. Both
        // measurements use the bomb position stored in b.
        stage.Run(BombScript.FuseSeconds + BombScript.PullSeconds - 0.1f);
        var pulled = objects.Select(o => Vector3.Distance(o.Transform.Position, b + new Vector3(0, BombScript.PullHeight, 0))).ToList();
        // Gravity keeps pulling the other way, so the pile only drifts up and in.
        Assert.All(before.Zip(pulled), d => Assert.True(d.Second < d.First - 0.05f, $"{d.First} -> {d.Second}"));
        Assert.True(stage.RunUntil(() => !bomb.IsAlive(), atMost: 1));
        stage.Step();

        // The weakest draw pushes up at 1 unit a second, the strongest at 25.
        var flung = objects.Select(o => o.GetComponent<Rigidbody>()!.Velocity).ToList();
        Assert.All(flung, v => Assert.True(v.Y > 0, $"{v}"));
        Assert.True(flung.Average(v => v.Y) > 5, string.Join(", ", flung));
        // Long enough for the flung objects to come down again before their places are checked.
        stage.Settle(8);
        Assert.All(objects, o => Assert.True(o.IsAlive() && OnThePlate(o.Transform.Position), $"{o.objName} at {o.Transform.Position}"));
    }

    [Fact]
    public void AnObjectHeldByThePlayerIsDrawnByThePullButNotFlung()
    {
        var held = stage.Scatter((Models.Donut_01, new Vector3(3, 0.6f, -5)))[0];
        var bomb = PourBomb();
        var grip = stage.ScreenOf(held.Transform.Position);
        stage.Pointer(grip, true);
        Assert.Same(held.GameObject, stage.Hand.currentObj);
        // Ends about ten frames before the fuse does, so the distance taken next is the one before
        // the pull.
        for (int i = 0; i < 60 * BombScript.FuseSeconds - 10; i++) stage.Pointer(grip, true);
        var pullPoint = bomb.Transform.Position + new Vector3(0, BombScript.PullHeight, 0);
        float restingDistance = Vector3.Distance(held.Transform.Position, pullPoint);

        // These 50 frames run past the end of the fuse and well into the pull.
        for (int i = 0; i < 50; i++) stage.Pointer(grip, true);
        Assert.True(Vector3.Distance(held.Transform.Position, pullPoint) < restingDistance - 0.2f, $"{restingDistance} -> {Vector3.Distance(held.Transform.Position, pullPoint)} held {stage.Hand.currentObj?.Name}");
        while (bomb.IsAlive()) stage.Pointer(grip, true);
        var atBlast = held.Transform.Position;
        stage.Pointer(grip, true);

        // Still in the player's grip: a kinematic body does not take up the blast's push, and in
        // the frame after it the object has hardly moved.
        Assert.True(held.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(Vector3.Distance(atBlast, held.Transform.Position) < 0.5f);
    }

    [Fact]
    public void AfterABombTheScriptedPlayerStillSortsEveryObjectOfTheLevel()
    {
        stage.Player.PlaysOnItsOwn = true;
        level.StartTheGame();
        Assert.True(stage.RunUntil(() => level.boxes.Count > 0, atMost: 20));
        // A copy taken before the bomb is poured, so the final check covers the objects of the
        // level itself, whatever its own list holds by then.
        var poured = level.allObjects.ToList();
        var bomb = PourBomb();
        Assert.True(stage.RunUntil(() => !bomb.IsAlive(), atMost: 6));

        Assert.True(stage.RunUntil(() => !level.isGameStarted, atMost: 240), $"{level.allObjects.Count} left");

        Assert.All(poured, o => Assert.True(o.isDone));
        // The stage sets the level to 2, so 3 means that it was won and counted once.
        Assert.Equal(3, GameMaster.level);
    }

    /// <summary>
    /// The height limits catch objects that fell through the plate or are still in the air.
    /// </summary>
    static bool OnThePlate(Vector3 p) =>
        MathF.Abs(p.X) < FieldLayout.PlateHalfWidth && p.Z > FieldLayout.PlateNear && p.Z < FieldLayout.PlateFar && p.Y > -0.5f && p.Y < 3;
}
