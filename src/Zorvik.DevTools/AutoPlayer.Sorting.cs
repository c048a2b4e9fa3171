using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Game;

namespace Zorvik.DevTools;

/// <summary>Sorting: which object goes into which box, and the drag that takes it there.</summary>
public sealed partial class AutoPlayer
{
    /// <summary>Share of the remaining error the pointer corrects each frame while carrying.</summary>
    const float carryGain = 0.2f;

    /// <summary>How close above its box, in world units, an object must hang before it is let go.</summary>
    const float aimTolerance = 0.3f;

    /// <summary>Most movement of the held object in a frame that counts as hanging still.</summary>
    const float stillness = 0.03f;

    /// <summary>Seconds a box must stand still before it counts as open for drops.</summary>
    const float boxSettleSeconds = 0.5f;

    static readonly Vector3 asideSpot = new(0, 0, -6);

    readonly Queue<(ObjScript Obj, BoxScript Box)> orders = [];
    readonly Dictionary<BoxScript, (Vector3 At, double Since)> boxRest = [];

    // Lists it looks over the scene with, kept so that a frame of play allocates nothing.
    readonly List<BoxScript> open = [], boxes = [], gone = [];
    readonly List<ObjScript> objects = [], free = [], covered = [];
    ObjScript? target;
    BoxScript? box;
    Vector3 aim;
    Vector3 lastHeld;

    /// <summary>Orders one gesture: this object into this box.</summary>
    public void Deliver(ObjScript obj, BoxScript into) => orders.Enqueue((obj, into));

    /// <summary>The tutorial's object first, then a key to collect, a magnet for the box it fills best, else the highest object with an open box.</summary>
    bool ChooseOnThePlate(Camera camera)
    {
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
            float bestHeight = 0;
            foreach (var obj in free)
            {
                float height = obj.Transform.Position.Y;
                if ((best is null || height > bestHeight) && OpenBoxOf(obj.objName) is not null && !covered.Contains(obj))
                    (best, bestHeight) = (obj, height);
            }
            if (best is null || !runtime.Ui.IsPointerOverElement(ScreenOf(camera, best.Transform.Position))) return best;
            covered.Add(best);
        }
    }

    bool Start(ObjScript obj, BoxScript? into)
    {
        (target, box, releaseAt) = (obj, Slip(obj, into), null);
        Begin(Phase.Approach);
        return true;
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
            if (Hesitates()) return true;
            Begin(Phase.Release);
            return false;
        }
        return true;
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

    static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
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
}
