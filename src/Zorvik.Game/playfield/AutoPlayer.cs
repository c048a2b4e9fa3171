using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Input;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game;

/// <summary>
/// A scripted player at the mouse, in place of the input device: it moves the pointer over a free object whose
/// model has an open box, presses, drags until the lifted object hangs above that box, and lets go. It only
/// looks at the scene and reports the pointer; the game's own hand does the lifting and the boxes the judging.
/// An object lifted by mistake is carried to a box of its own model, or put aside at the front of the plate.
/// Playing on its own, it also clicks the buttons that move the game on when it waits for the player, picks up
/// the keys that fall on the plate, opens chests while its keys last, now and then goes shopping, takes every
/// power-up offered, taps every other flying pick-up and drags a magnet into the box it fills best.
/// </summary>
public sealed class AutoPlayer(Runtime runtime)
{
    enum Phase { Idle, Approach, Press, Carry, Release, Click, Wheel }

    /// <summary>Fastest the pointer moves, in pixels a frame, as a quick hand would.</summary>
    const float pointerSpeed = 40;

    /// <summary>Share of the remaining error the pointer corrects each frame while carrying.</summary>
    const float carryGain = 0.2f;

    /// <summary>How close above its box, in world units, an object must hang before it is let go.</summary>
    const float aimTolerance = 0.3f;

    /// <summary>Most movement of the held object in a frame that counts as hanging still.</summary>
    const float stillness = 0.03f;

    /// <summary>Seconds a box must stand still before it counts as open for drops.</summary>
    const float boxSettleSeconds = 0.5f;

    const float gestureSeconds = 8;
    const int releaseFrames = 20;
    static readonly Vector3 asideSpot = new(0, 0, -6);

    /// <summary>
    /// The buttons that move the game on: play, collect the level's money or the daily reward, skip the gift,
    /// "later", "not now" and "no" to the questions (so it stays in the game when asked to leave), give up a
    /// level whose time ran out, resume a paused level, and the close of a panel that came up. Earlier ones go
    /// first, so a panel is closed only when nothing on it moves the game on.
    /// </summary>
    static readonly string[] movingOn = ["Play Button", "Collect Button", "Skip button", "later", "notNow", "no", "giveUp", "Resume Button", "Close"];

    /// <summary>The start panel's way into a find-one level; it can be pressed from the level where those unlock.</summary>
    const string findOneButton = "Find One Button";

    /// <summary>The power-up offers, taken whenever one shows.</summary>
    static readonly HashSet<string> offers = [.. PowerUpOverlay.OfferNames];

    static readonly HashSet<string> pickUps = [PowerUpOverlay.FlyingCoinName, PowerUpOverlay.FlyingKeyName];

    readonly Queue<(ObjScript Obj, BoxScript Box)> orders = [];
    readonly AutoShopper shopper = new();
    readonly Dictionary<BoxScript, (Vector3 At, double Since)> boxRest = [];

    // Lists it looks over the scene with, kept so that a frame of play allocates nothing.
    readonly List<BoxScript> open = [], boxes = [], gone = [];
    readonly List<ObjScript> objects = [], free = [], covered = [];
    readonly List<Button> buttons = [];
    Func<Button, bool>? clickable;
    Phase phase;
    ObjScript? target;
    BoxScript? box;
    Button? button;
    ScrollView? wheelOver;
    float wheelNotches, wheelNow;
    Vector3 aim;
    Vector2 pointer;
    Vector3 lastHeld;
    double phaseStart;
    bool pressed;
    int releaseLeft;
    bool pickUpSeen;
    bool tapPickUp;

    /// <summary>Chooses its own moves when it has no orders; off, it only carries out <see cref="Deliver"/>.</summary>
    public bool PlaysOnItsOwn { get; set; } = true;

    /// <summary>On the start panel, a find-one level before Play wherever it can be chosen, so it plays them one after another.</summary>
    public bool PrefersFindOne { get; set; }

    /// <summary>No gesture under way and none ordered.</summary>
    public bool IsIdle => phase == Phase.Idle && orders.Count == 0;

    /// <summary>Orders one gesture: this object into this box.</summary>
    public void Deliver(ObjScript obj, BoxScript into) => orders.Enqueue((obj, into));

    /// <summary>Reports this frame's pointer to the input; call it before each frame, where the device would report.</summary>
    public void Report(InputState input)
    {
        wheelNow = 0;
        bool held = Next();
        input.SetPointer(pointer, held);
        input.SetScroll(wheelNow);
    }

    /// <summary>Real seconds: a hand keeps its own pace whatever the game's time scale.</summary>
    double Now => runtime.Clock.UnscaledTime;

    bool Next()
    {
        if (Camera.Main is not { } camera) return false;
        if (phase != Phase.Idle && Now - phaseStart > gestureSeconds) Begin(Phase.Release);
        switch (phase)
        {
            case Phase.Idle: return Choose(camera) && Next();
            case Phase.Approach: return Approach(camera);
            case Phase.Press: return Pressed(camera);
            case Phase.Carry: return Carry(camera);
            case Phase.Click: return Click();
            case Phase.Wheel: return Wheel();
            default: return Released();
        }
    }

    bool Choose(Camera camera)
    {
        if (PlaysOnItsOwn && shopper.Next(clickable ??= Clickable) is { } shopping) return Shop(shopping);
        if (PlaysOnItsOwn && (ChestScreenButton() ?? MovingOnButton() ?? PowerUpButton()) is { } next)
        {
            button = next;
            Begin(Phase.Click);
            return true;
        }
        if (WindowManager._Instance is { isWindowOpen: true }) return false;
        NoteBoxes();
        while (orders.TryDequeue(out var order))
            if (order.Obj.IsAlive() && order.Obj.GameObject.IsFree() && order.Box.IsAlive()) return Start(order.Obj, order.Box);
        if (!PlaysOnItsOwn) return false;
        NoteOpenBoxes();
        if (PlayObjects.TutorialObject() is { } shown && shown.GameObject.IsFree())
            return BoxFor(shown) is { } boxOfShown && Start(shown, boxOfShown);
        FreeObjects();
        // A touch collects a key; nothing is carried.
        foreach (var o in free)
            if (o.objName == Models.Key && !runtime.Ui.IsPointerOverElement(ScreenOf(camera, o.Transform.Position))) return Start(o, null);
        if (FirstFree(Models.Magnet) is { } magnet && BoxFor(magnet) is { } filled)
            return Start(magnet, filled);
        return HighestUncovered(camera) is { } best && Start(best, OpenBoxOf(best.objName)!);
    }

    /// <summary>
    /// The highest free object with an open box that no interface element covers (the first of equals). The
    /// interface is asked about the highest ones only: each question lays out the whole interface.
    /// </summary>
    ObjScript? HighestUncovered(Camera camera)
    {
        covered.Clear();
        while (true)
        {
            ObjScript? best = null;
            foreach (var obj in free)
                if ((best is null || obj.Transform.Position.Y > best.Transform.Position.Y) && OpenBoxOf(obj.objName) is not null && !covered.Contains(obj))
                    best = obj;
            if (best is null || !runtime.Ui.IsPointerOverElement(ScreenOf(camera, best.Transform.Position))) return best;
            covered.Add(best);
        }
    }

    bool Start(ObjScript obj, BoxScript? into)
    {
        (target, box) = (obj, into);
        Begin(Phase.Approach);
        return true;
    }

    void Begin(Phase next)
    {
        phase = next;
        phaseStart = Now;
        pressed = false;
        if (next == Phase.Release) releaseLeft = releaseFrames;
    }

    bool Approach(Camera camera)
    {
        if (!target.IsAlive() || !target.GameObject.IsFree())
        {
            phase = Phase.Idle;
            return false;
        }
        var goal = OnScreen(ScreenOf(camera, target.Transform.Position));
        pointer = MoveTowards(pointer, goal, pointerSpeed);
        if (pointer == goal) Begin(Phase.Press);
        return false;
    }

    /// <summary>The frame after the press: whatever the hand lifted decides where it goes.</summary>
    bool Pressed(Camera camera)
    {
        if (!pressed) return pressed = true;
        var held = Catcher()?.currentObj?.GetComponent<ObjScript>();
        if (held is null)
        {
            phase = Phase.Idle;
            return false;
        }
        NoteOpenBoxes();
        var into = held == target && box.IsAlive() && !box.isDone ? box : BoxFor(held);
        (target, box) = (held, into);
        aim = into?.Transform.Position ?? asideSpot + new Vector3(runtime.Random.Range(-4f, 4f), 0, 0);
        lastHeld = held.Transform.Position;
        Begin(Phase.Carry);
        return Carry(camera);
    }

    /// <summary>Moves the pointer until the held object hangs still over the aim, then lets go.</summary>
    bool Carry(Camera camera)
    {
        if (!target.IsAlive() || Catcher()?.currentObj != target.GameObject)
        {
            Begin(Phase.Release);
            return false;
        }
        var p = target.Transform.Position;
        var over = new Vector3(aim.X, p.Y, aim.Z);
        var error = ScreenOf(camera, over) - ScreenOf(camera, p);
        pointer = OnScreen(MoveTowards(pointer, pointer + error * carryGain, pointerSpeed));
        bool still = Vector3.Distance(p, lastHeld) < stillness;
        lastHeld = p;
        if (still && Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(aim.X, aim.Z)) < aimTolerance)
        {
            Begin(Phase.Release);
            return false;
        }
        return true;
    }

    /// <summary>Moves the pointer onto the button, presses there and lets go on the next frame: a click.</summary>
    bool Click()
    {
        if (!button.IsAlive() || !Clickable(button))
        {
            phase = Phase.Idle;
            return false;
        }
        var goal = CentreOf(button);
        pointer = MoveTowards(pointer, goal, pointerSpeed);
        if (pointer != goal) return false;
        if (!pressed) return pressed = true;
        Begin(Phase.Release);
        return false;
    }

    /// <summary>
    /// On the chest screen: any closed chest while keys last; out of keys, the video for three more while the
    /// best prize is still in the chests and a video is ready; otherwise the way on.
    /// </summary>
    Button? ChestScreenButton()
    {
        if (WindowManager._Instance?.keyPanel is not { ActiveInHierarchy: true } panel || panel.GetComponent<ChestPanel>() is not { } screen) return null;
        if (GameMaster.keyCount > 0)
        {
            buttons.Clear();
            foreach (var chest in screen.chests)
                if (chest.GetComponent<ChestUI>()?.chestBtn is { } closed && Clickable(closed)) buttons.Add(closed);
            if (buttons.Count > 0) return buttons[runtime.Random.Index(buttons.Count)];
        }
        if (!screen.BestPrizeGiven && ClickableOn(screen.rvBtn) is { } video) return video;
        return ClickableOn(screen.noThanksBtn) ?? ClickableOn(screen.doneBtn);
    }

    Button? ClickableOn(GameObject? go) => go is { ActiveInHierarchy: true } && go.GetComponent<Button>() is { } b && Clickable(b) ? b : null;

    /// <summary>Clicks the shop's button, or turns the wheel over its grid; a move with neither waits.</summary>
    bool Shop(AutoShopper.Move move)
    {
        if (move.Press is { } press) (button, phase) = (press, Phase.Click);
        else if (move.WheelOver is { } grid) (wheelOver, wheelNotches, phase) = (grid, move.Notches, Phase.Wheel);
        else return false;
        Begin(phase);
        return true;
    }

    /// <summary>Moves the pointer over the grid and turns the wheel there once.</summary>
    bool Wheel()
    {
        if (!wheelOver.IsAlive() || !wheelOver.IsActiveAndEnabled)
        {
            phase = Phase.Idle;
            return false;
        }
        var goal = ((RectTransform)wheelOver.Transform).ScreenRect.Center;
        pointer = MoveTowards(pointer, goal, pointerSpeed);
        if (pointer != goal) return false;
        wheelNow = wheelNotches;
        Begin(Phase.Release);
        return false;
    }

    Button? MovingOnButton()
    {
        Button? first = null;
        int rank = movingOn.Length;
        foreach (var b in Find(buttons))
            if (RankOf(b.GameObject.Name) is var at && at < rank && Clickable(b)) (first, rank) = (b, at);
        return first;
    }

    /// <summary>The button's place among those that move the game on, a preferred find-one level first; past the end, none of them.</summary>
    int RankOf(string name) => PrefersFindOne && name == findOneButton ? -1 : Array.IndexOf(movingOn, name) is >= 0 and var at ? at : movingOn.Length;

    /// <summary>An offer as soon as it shows; every other flying pick-up, as a player who likes some of them.</summary>
    Button? PowerUpButton()
    {
        Button? pickUp = null;
        foreach (var b in Find(buttons))
            if (pickUps.Contains(b.GameObject.Name))
            {
                pickUp = b;
                break;
            }
        if (pickUp is null) pickUpSeen = false;
        else if (!pickUpSeen) (pickUpSeen, tapPickUp) = (true, !tapPickUp);
        if (pickUp is not null && tapPickUp && Clickable(pickUp)) return pickUp;
        foreach (var b in buttons)
            if (offers.Contains(b.GameObject.Name) && Clickable(b)) return b;
        return null;
    }

    /// <summary>The open box, as last noted, of the object's model; for the magnet, the one whose model has the most objects on the plate.</summary>
    BoxScript? BoxFor(ObjScript obj)
    {
        if (obj.objName != Models.Magnet) return OpenBoxOf(obj.objName);
        FreeObjects();
        BoxScript? most = null;
        int mostCount = 0;
        foreach (var b in open)
        {
            int count = 0;
            foreach (var o in free)
                if (o.objName == b.model) count++;
            if (most is null || count > mostCount) (most, mostCount) = (b, count);
        }
        return most;
    }

    /// <summary>The first open box, as last noted, that takes the model.</summary>
    BoxScript? OpenBoxOf(Models model)
    {
        foreach (var b in open)
            if (b.model == model) return b;
        return null;
    }

    /// <summary>Interactable, and on top where the pointer would press it.</summary>
    bool Clickable(Button b) => b.IsInteractable && runtime.Ui.Raycast(CentreOf(b))?.GameObject.GetComponentInParent<Button>() == b;

    static Vector2 CentreOf(Button b) => ((RectTransform)b.Transform).ScreenRect.Center;

    /// <summary>Keeps the button up for a moment, so the next press is a press.</summary>
    bool Released()
    {
        if (--releaseLeft <= 0) phase = Phase.Idle;
        return false;
    }

    /// <summary>A mouse stays within the window, however far the object it drags lags behind.</summary>
    Vector2 OnScreen(Vector2 p) => Vector2.Clamp(p, Vector2.Zero, runtime.Screen.Size - Vector2.One);

    static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step ? to : from + d / length * step;
    }

    CatchObject? Catcher() => runtime.Scenes.ActiveScene.FindActiveComponent<CatchObject>();

    /// <summary>Notes the objects lying for the taking: one that rides the helper hand or flies into a box is kinematic.</summary>
    void FreeObjects()
    {
        free.Clear();
        foreach (var o in Find(objects))
            if (o.GameObject.IsFree() && o.GetComponent<Rigidbody>() is not { IsKinematic: true }) free.Add(o);
    }

    ObjScript? FirstFree(Models model)
    {
        foreach (var o in free)
            if (o.objName == model) return o;
        return null;
    }

    /// <summary>Notes the boxes that are not full and have stood still for a moment where the hand can reach them.</summary>
    void NoteOpenBoxes()
    {
        var hand = Catcher();
        open.Clear();
        foreach (var (b, rest) in boxRest)
            if (b.IsAlive() && !b.isDone && Now - rest.Since >= boxSettleSeconds && InReach(hand, rest.At)) open.Add(b);
    }

    /// <summary>Over the hand's drag area: a box still waiting beside the field is not.</summary>
    static bool InReach(CatchObject? hand, Vector3 at) =>
        hand is not null && at.X >= hand.xMin && at.X <= hand.xMax && at.Z >= hand.zMin && at.Z <= hand.zMax;

    /// <summary>Remembers since when each box has stood where it is.</summary>
    void NoteBoxes()
    {
        gone.Clear();
        foreach (var b in boxRest.Keys)
            if (!b.IsAlive()) gone.Add(b);
        foreach (var b in gone) boxRest.Remove(b);
        foreach (var b in Find(boxes))
        {
            var at = b.Transform.Position;
            if (!boxRest.TryGetValue(b, out var rest) || rest.At != at) boxRest[b] = (at, Now);
        }
    }

    /// <summary>Fills the list with the components of the type on the active scene's active objects, depth first.</summary>
    List<T> Find<T>(List<T> found) where T : class
    {
        found.Clear();
        runtime.Scenes.ActiveScene.AppendActiveComponents(found);
        return found;
    }
}
