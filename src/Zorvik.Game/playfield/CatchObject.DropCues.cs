using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

// What the player sees before letting go: the box under the carried object says whether it would take it,
// and the object turns see-through there, so the box's label under it stays readable.
public sealed partial class CatchObject
{
    /// <summary>How much of the carried object shows over a box.</summary>
    const float seeThroughAlpha = 0.4f;

    BoxInputDetector? cued;
    MeshRenderer? faded;
    Material? fadedFrom;

    /// <summary>One see-through copy of each material a carried object was drawn with, made the first time.</summary>
    readonly Dictionary<Material, Material> seeThrough = [];

    /// <summary>The box whose cue shows, if the carried object is over one.</summary>
    public BoxScript? CuedBox => cued?.mainBox;

    /// <summary>After every update has moved the carried object and the boxes this frame.</summary>
    protected override void LateUpdate()
    {
        var held = currentObj.IsAlive() ? currentObj!.GetComponent<ObjScript>() : null;
        var under = held is null ? null : EntryUnder(held.Transform.Position);
        if (under != cued && cued.IsAlive()) cued.cue?.Hide();
        cued = under;
        if (held is not null) cued?.cue?.Show(cued.WouldTake(held));
        Fade(under is null ? null : held!.GetComponent<MeshRenderer>());
    }

    /// <summary>
    /// Where on the screen the pointer carries an object so that it shows over the world point: let go
    /// over the boxes, the object is pushed on along the camera's line of sight, so that is where it lands.
    /// </summary>
    public Vector2 PointerShowingOver(Camera camera, Vector3 point)
    {
        var goal = ScreenOf(camera, point);
        var pointer = goal;
        for (int i = 0; i < 12; i++) pointer += goal - ScreenOf(camera, CarriedAt(camera, pointer));
        return pointer;
    }

    /// <summary>Where the carried object comes to rest for a still pointer.</summary>
    Vector3 CarriedAt(Camera camera, Vector2 pointer)
    {
        var p = camera.ScreenPointToRay(pointer).GetPoint(tmpDistance);
        float z = Math.Clamp(p.Z, zMin, zMax);
        return new Vector3(Math.Clamp(p.X, xMin, xMax), yMaxSize - (zMax - z) / (zMax - zMin) * ySize, z);
    }

    static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The entry of the box the object would fall into if let go now: far back it is pushed on along the
    /// camera's line through it, nearer it falls straight down; the box is the one whose entry volume that
    /// path crosses before it meets the tops of the walls.
    /// </summary>
    BoxInputDetector? EntryUnder(Vector3 position)
    {
        if (Camera.Main is not { } camera) return null;
        var eye = camera.Transform.Position;
        var fall = !upsideDown && position.Z > pushDepth ? position - eye : -Vector3.UnitY;
        if (fall.Y >= 0) return null;
        foreach (var box in LevelController._Instance?.boxes ?? [])
        {
            if (!box.IsAlive() || box.boxInput is not { } entry) continue;
            float t = (box.Transform.Position.Y + BoxShapes.Height - position.Y) / fall.Y;
            if (entry.IsCrossedBy(position, position + fall * t)) return entry;
        }
        return null;
    }

    /// <summary>Draws the renderer see-through, giving back the material of the one faded before.</summary>
    void Fade(MeshRenderer? renderer)
    {
        if (renderer == faded) return;
        if (faded.IsAlive()) faded!.Material = fadedFrom;
        (faded, fadedFrom) = (renderer, renderer?.Material);
        if (renderer?.Material is { } material) renderer.Material = SeeThrough(material);
    }

    Material SeeThrough(Material material)
    {
        if (!seeThrough.TryGetValue(material, out var copy))
        {
            copy = material.Clone();
            copy.Color = copy.Color with { A = seeThroughAlpha };
            copy.Transparent = true;
            seeThrough.Add(material, copy);
        }
        return copy;
    }
}
