using System.Numerics;
using Zorvik.Engine.Input;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// Sorting without a pointer: Tab and the arrows move a ring over the free objects some open box takes, nearest
/// the camera first; Enter sends the ringed one into the box that takes it, 1 to 4 into that box of the row,
/// by the hand's own lift and drop, so boxes judge it as they judge a drag.
/// </summary>
public sealed class KeyboardPlay : Component
{
    public CatchObject? catcher;

    /// <summary>The ring over the chosen object; hidden while nothing is chosen.</summary>
    public GameObject? marker;

    static readonly Key[] boxKeys = [Key.One, Key.Two, Key.Three, Key.Four];

    /// <summary>How far above the object's top the ring floats.</summary>
    const float markerLift = 0.35f;

    readonly List<ObjScript> choices = [];
    readonly List<BoxScript> row = [];
    ObjScript? chosen;

    /// <summary>The object Enter would send, or null while none is ringed.</summary>
    public ObjScript? Chosen => chosen;

    protected override void Update()
    {
        var input = Runtime.Input;
        bool mine = Runtime.Ui.Focus.Scope is null && WindowManager._Instance is not { isWindowOpen: true }
            && LevelController._Instance is { isGameStarted: true };
        if (!mine || input.PointerDown) chosen = null;
        if (mine)
        {
            if (chosen is not null && !Choosable(chosen)) chosen = null;
            if (input.KeyDown(Key.Tab)) Step(input.ShiftHeld ? -1 : 1);
            if (input.KeyDown(Key.Right) || input.KeyDown(Key.Down)) Step(1);
            if (input.KeyDown(Key.Left) || input.KeyDown(Key.Up)) Step(-1);
            if (input.KeyDown(Key.Enter) && chosen is not null) Send(BoxFor(chosen));
            for (int i = 0; i < boxKeys.Length; i++)
                if (input.KeyDown(boxKeys[i]) && chosen is not null && Row().Count > i) Send(row[i]);
        }
        PlaceMarker();
    }

    /// <summary>The first press rings the nearest object; later ones move on, round the ends.</summary>
    void Step(int step)
    {
        FindChoices();
        if (choices.Count == 0) return;
        int at = chosen is null ? -1 : choices.IndexOf(chosen);
        chosen = at < 0 ? choices[0] : choices[((at + step) % choices.Count + choices.Count) % choices.Count];
    }

    /// <summary>Over the box, the hand lets go as a drag over it would; a key on the plate is collected instead.</summary>
    void Send(BoxScript? box)
    {
        if (catcher is null || chosen is null) return;
        var aim = box?.Transform.Position ?? chosen.Transform.Position;
        if (catcher.CarryTo(chosen.GameObject, aim)) chosen = null;
    }

    /// <summary>While the tutorial points at an object, only that one; otherwise every free object an open box takes, and keys.</summary>
    void FindChoices()
    {
        choices.Clear();
        if (LevelController._Instance is not { } level) return;
        if (PlayObjects.TutorialObject() is { } lesson)
        {
            if (Choosable(lesson)) choices.Add(lesson);
            return;
        }
        foreach (var obj in level.allObjects)
            if (Choosable(obj)) choices.Add(obj);
        if (Camera.Main is not { } camera) return;
        var eye = camera.Transform.Position;
        choices.Sort((a, b) => Vector3.DistanceSquared(a.Transform.Position, eye).CompareTo(Vector3.DistanceSquared(b.Transform.Position, eye)));
    }

    /// <summary>Looked at each frame for the ringed object alone: the list is made again only when a key asks for it.</summary>
    static bool Choosable(ObjScript obj) =>
        obj.IsAlive() && obj.GameObject.IsFree() && PlayObjects.TutorialObject() is var lesson && (lesson is null ? obj.objName == Models.Key || BoxFor(obj) is not null : lesson == obj);

    static BoxScript? BoxFor(ObjScript obj)
    {
        if (LevelController._Instance is not { } level) return null;
        foreach (var box in level.boxes)
            if (box.IsAlive() && box.GameObject.ActiveInHierarchy && box.CanAdd(obj)) return box;
        return null;
    }

    /// <summary>The row's boxes as the player sees them, left to right.</summary>
    List<BoxScript> Row()
    {
        row.Clear();
        if (LevelController._Instance is { } level)
            foreach (var box in level.boxes)
                if (box.IsAlive() && box.GameObject.ActiveInHierarchy) row.Add(box);
        if (Camera.Main is { } camera)
            row.Sort((a, b) => camera.WorldToScreenPoint(a.Transform.Position).X.CompareTo(camera.WorldToScreenPoint(b.Transform.Position).X));
        return row;
    }

    void PlaceMarker()
    {
        if (marker is null) return;
        bool shown = chosen.IsAlive() && chosen!.GameObject.IsFree();
        if (marker.ActiveSelf != shown) marker.SetActive(shown);
        if (!shown) return;
        float top = chosen!.GetComponentInChildren<MeshRenderer>() is { } look ? look.WorldBounds.Max.Y : chosen.Transform.Position.Y;
        marker.Transform.Position = chosen.Transform.Position with { Y = top + markerLift };
    }

    /// <summary>A flat yellow ring, hidden until an object is chosen.</summary>
    public static GameObject Marker()
    {
        var ring = new GameObject("Keyboard Ring");
        ring.SetActive(false);
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Torus(0.55f, 0.08f);
        renderer.Material = new Material(new Color(1f, 0.85f, 0.2f, 1f));
        renderer.CastShadows = false;
        return ring;
    }
}
