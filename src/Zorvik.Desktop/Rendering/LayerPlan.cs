using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// What the settled layer holds and what of it a frame draws again: the opaque meshes that have stood still
/// are kept with their contact shadows, those that move are drawn over it, and only the parts of the layer that
/// changed are drawn anew.
/// </summary>
/// <remarks>
/// A mesh that comes to rest is drawn into the layer over what is there. One that moves, changes its surface
/// or leaves is taken out by drawing the layer again only where it was: that patch is cleared and what of the
/// layer reaches into it is drawn again, cut to the patch. A member's area takes in its shadow on the ground. A pile settling creeps by less than a pixel for a
/// long while, so a mesh counts as still while it stays within a fraction of a pixel of where it is shown.
/// A new view, light, background or size draws the whole layer again.
/// </remarks>
sealed class LayerPlan
{
    /// <summary>Frames a mesh must stand still before it joins the layer.</summary>
    const int StillFrames = 10;

    /// <summary>Pixels a mesh may drift from where it is shown and still count as there.</summary>
    public const float Drift = 0.25f;

    /// <summary>Patches cleared and drawn again in one frame; beyond that they are drawn as one around them all.</summary>
    const int MaxPatches = 4;

    /// <summary>Most patches a frame draws into the layer: those cleared, then the meshes joining.</summary>
    public const int MostPatches = MaxPatches + 1;

    readonly record struct Seen(Matrix4x4 Rest, int Still);

    readonly record struct Member(Matrix4x4 World, MeshBatches.Surface Surface, bool CastShadows, ScreenArea Area);

    Dictionary<MeshRenderer, Seen> seen = [], seenBefore = [];
    readonly Dictionary<MeshRenderer, Member> inLayer = [];
    readonly List<MeshRenderer> left = [];
    readonly List<ScreenArea> dirty = [];
    readonly Patch[] areas = [.. Enumerable.Range(0, MaxPatches).Select(static _ => new Patch())];
    readonly Patch joining = new();
    readonly List<Patch> planned = [];
    View drawnFor;
    Matrix4x4 viewProjection;
    float pixelsPerUnitAtOne;

    /// <summary>What the layer was drawn for besides its meshes.</summary>
    public readonly record struct View(Vector3 Eye, Vector3 Target, Vector3 Up, float FieldOfView, float Near, float Far, Lighting Lighting,
        Color Background, int Width, int Height)
    {
        public float Aspect => Height > 0 ? (float)Width / Height : 1;

        /// <summary>The view-projection raylib's 3D mode sets for this view.</summary>
        public Matrix4x4 ViewProjection =>
            Matrix4x4.CreateLookAt(Eye, Target, Up) * Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, Aspect, Near, Math.Max(Far, Near * 2));
    }

    /// <summary>Part of the layer to draw this frame: its meshes, cut to the area, over the area cleared or not.</summary>
    public sealed class Patch
    {
        public ScreenArea Area { get; internal set; }

        /// <summary>The area is cleared to the background first: something left it.</summary>
        public bool Clears { get; internal set; }

        public List<MeshRenderer> Meshes { get; } = [];
    }

    /// <summary>What to draw into the layer this frame, in this order; none while the layer stands as it is or is empty.</summary>
    public List<Patch> Patches => planned;

    /// <summary>The opaque meshes to draw over the layer this frame.</summary>
    public List<MeshRenderer> Moving { get; } = [];

    /// <summary>Something stands in the layer: the frame is drawn over a copy of it.</summary>
    public bool InUse => inLayer.Count > 0;

    /// <summary>Sorts the frame's opaque meshes into those the layer holds, those it takes in now, and those drawn over it.</summary>
    /// <param name="keeps">A layer can be kept; without one every mesh is drawn over the background.</param>
    public void Sort(List<MeshRenderer> opaque, View view, bool keeps)
    {
        (seen, seenBefore) = (seenBefore, seen);
        seen.Clear();
        Moving.Clear();
        dirty.Clear();
        planned.Clear();
        joining.Meshes.Clear();
        bool whole = view != drawnFor || !keeps;
        if (whole)
        {
            inLayer.Clear();
            drawnFor = view;
            Project(view);
        }
        foreach (var renderer in opaque)
        {
            var world = renderer.Transform.LocalToWorld;
            var bounds = renderer.Mesh!.Bounds;
            int still = seenBefore.TryGetValue(renderer, out var before) && Within(before.Rest, world, bounds) ? before.Still + 1 : 0;
            seen[renderer] = new Seen(still > 0 ? before.Rest : world, still);
            var surface = MeshBatches.SurfaceOf(renderer);
            if (inLayer.TryGetValue(renderer, out var shown))
            {
                if (shown.Surface == surface && shown.CastShadows == renderer.CastShadows && Within(shown.World, world, bounds)) continue;
                dirty.Add(shown.Area);
                inLayer.Remove(renderer);
            }
            if (keeps && still >= StillFrames) joining.Meshes.Add(renderer);
            else Moving.Add(renderer);
        }
        TakeOutWhatLeft();
        if (whole)
        {
            // Drawn whole, the layer takes in every mesh at rest at once.
            AddJoining();
            joining.Meshes.Clear();
            if (inLayer.Count > 0) dirty.Add(new ScreenArea(0, 0, view.Width, view.Height));
        }
        // An empty layer is not kept up: the next mesh at rest draws it whole again, over a clear background.
        if (inLayer.Count + joining.Meshes.Count == 0) drawnFor = default;
        else PlanPatches();
    }

    /// <summary>The meshes joining become members, where they are now.</summary>
    void AddJoining()
    {
        foreach (var renderer in joining.Meshes)
        {
            var world = renderer.Transform.LocalToWorld;
            inLayer[renderer] = new Member(world, MeshBatches.SurfaceOf(renderer), renderer.CastShadows, AreaOf(renderer, world));
        }
    }

    /// <summary>The pixels a mesh and its contact shadow can cover.</summary>
    ScreenArea AreaOf(MeshRenderer renderer, Matrix4x4 world)
    {
        var area = ScreenArea.Around(renderer.Mesh!.Bounds, world, viewProjection, drawnFor.Width, drawnFor.Height);
        if (drawnFor.Lighting.ShadowGround is { } ground && ContactShadowDrawer.Of(renderer, ground) is { } shadow)
            area = area.Union(ScreenArea.Around(shadow.Bounds, Matrix4x4.Identity, viewProjection, drawnFor.Width, drawnFor.Height));
        return area;
    }

    /// <summary>
    /// The view's projection, and how many pixels a shift of one unit at distance one can move a point: a shift
    /// along the view moves the points off the centre too, by up to the tangent of half the view's widest angle.
    /// </summary>
    void Project(View view)
    {
        viewProjection = view.ViewProjection;
        float tangent = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        pixelsPerUnitAtOne = view.Height / (2 * tangent) * (1 + tangent * Math.Max(view.Aspect, 1));
    }

    /// <summary>No point of the mesh's box lies farther than <see cref="Drift"/> pixels from where the other placing puts it.</summary>
    bool Within(Matrix4x4 shown, Matrix4x4 now, Bounds bounds)
    {
        if (shown == now) return true;
        var reach = Vector3.Max(Vector3.Abs(bounds.Min), Vector3.Abs(bounds.Max));
        float apart = (now.Translation - shown.Translation).Length()
            + reach.X * Row(now, shown, 0) + reach.Y * Row(now, shown, 1) + reach.Z * Row(now, shown, 2);
        // The nearest the box can come to the eye, where a unit spans the most pixels.
        float radius = reach.X * Row(now, default, 0) + reach.Y * Row(now, default, 1) + reach.Z * Row(now, default, 2);
        float distance = Vector3.Dot(now.Translation - drawnFor.Eye, Vector3.Normalize(drawnFor.Target - drawnFor.Eye)) - radius - apart;
        return distance > drawnFor.Near && apart * pixelsPerUnitAtOne / distance <= Drift;
    }

    static float Row(Matrix4x4 a, Matrix4x4 b, int row) =>
        new Vector3(a[row, 0] - b[row, 0], a[row, 1] - b[row, 1], a[row, 2] - b[row, 2]).Length();

    /// <summary>Members not drawn this frame leave the layer, and their areas with them.</summary>
    void TakeOutWhatLeft()
    {
        left.Clear();
        foreach (var (renderer, member) in inLayer)
            if (!seen.ContainsKey(renderer))
            {
                left.Add(renderer);
                dirty.Add(member.Area);
            }
        foreach (var renderer in left) inLayer.Remove(renderer);
    }

    /// <summary>
    /// The areas to draw again, overlapping ones merged, each with the members that reach into it; then the
    /// meshes joining, drawn over the whole layer once, as a shadow blended twice would be darker.
    /// </summary>
    void PlanPatches()
    {
        Merge();
        for (int i = 0; i < dirty.Count; i++)
        {
            var patch = areas[i];
            (patch.Area, patch.Clears) = (dirty[i], true);
            patch.Meshes.Clear();
            foreach (var (renderer, member) in inLayer)
                if (member.Area.Overlaps(dirty[i])) patch.Meshes.Add(renderer);
            planned.Add(patch);
        }
        if (joining.Meshes.Count == 0) return;
        (joining.Area, joining.Clears) = (new ScreenArea(0, 0, drawnFor.Width, drawnFor.Height), false);
        planned.Add(joining);
        AddJoining();
    }

    void Merge()
    {
        dirty.RemoveAll(static area => area.IsEmpty);
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < dirty.Count && !merged; i++)
                for (int j = i + 1; j < dirty.Count && !merged; j++)
                    if (dirty[i].Overlaps(dirty[j]))
                    {
                        dirty[i] = dirty[i].Union(dirty[j]);
                        dirty.RemoveAt(j);
                        merged = true;
                    }
        }
        if (dirty.Count <= MaxPatches) return;
        var all = dirty[0];
        foreach (var area in dirty) all = all.Union(area);
        dirty.Clear();
        dirty.Add(all);
    }
}
