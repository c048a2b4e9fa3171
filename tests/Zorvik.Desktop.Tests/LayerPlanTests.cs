/*
 * Checks how the plan divides opaque meshes between a kept layer and those drawn over it each
 * frame. Every Sort call stands for one frame and leaves its result in Patches, the areas of the
 * layer to draw now, and Moving, the meshes to draw on top. The plan remembers earlier frames, so
 * the tests first repeat Sort until the crates have settled, then change one thing and look at the
 * next result. xUnit builds a new instance for each case, so no plan carries over between them.
 */
using System.Numerics;
using Zorvik.Desktop.Rendering;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Desktop.Tests;

public sealed class LayerPlanTests : IDisposable
{
    const int Width = 200, Height = 100;
    static readonly MeshData Cube = MeshBuilder.Box(Vector3.One);
    static readonly Material Red = new(Color.Red);

    /// <summary>An eye 10 units from the crates with a 90 degree view: at their distance a unit spans 5 pixels.</summary>
    static readonly LayerPlan.View Front = new(new Vector3(0, 0, 10), Vector3.Zero, Vector3.UnitY, 90, 0.1f, 100,
        new Lighting(-Vector3.UnitY, Color.White, 1, Color.Black), Color.Black, Width, Height);

    readonly Runtime runtime = new();
    readonly LayerPlan plan = new();
    readonly MeshRenderer left, right, far;
    readonly List<MeshRenderer> opaque;

    /// <summary>
    /// Left and right overlap on screen, while far stands some 30 pixels right of the centre, so
    /// clearing one crate's area can touch its neighbour but not far.
    /// </summary>
    public LayerPlanTests()
    {
        (left, right, far) = (Crate(-1, 0), Crate(-0.5f, 0.3f), Crate(6, 0));
        opaque = [left, right, far];
    }

    public void Dispose() => runtime.Dispose();

    static MeshRenderer Crate(float x, float y)
    {
        var go = new GameObject($"crate {x}");
        go.Transform.Position = new Vector3(x, y, 0);
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (Cube, Red);
        return renderer;
    }

    /// <summary>Frames of the plan until the crates have stood still long enough to be in the layer.</summary>
    void Settle(LayerPlan.View view)
    {
        // Ten frames pass with the crates still moving, the eleventh draws them into the layer,
        // and the twelfth finds nothing left to draw.
        for (int frame = 0; frame < 12; frame++) plan.Sort(opaque, view, keeps: true);
    }

    [Fact]
    public void MeshesThatStandStillAreDrawnIntoTheLayerOnceAndThenNeitherAgainNorOverIt()
    {
        for (int frame = 0; frame < 10; frame++)
        {
            plan.Sort(opaque, Front, keeps: true);
            Assert.Equal(opaque, plan.Moving);
        }

        // The eleventh frame: the layer is drawn for the first time, so one patch clears and
        // covers the whole view.
        plan.Sort(opaque, Front, keeps: true);
        var patch = Assert.Single(plan.Patches);
        Assert.Equal((new ScreenArea(0, 0, Width, Height), true), (patch.Area, patch.Clears));
        Assert.Equal(opaque, patch.Meshes);
        Assert.Empty(plan.Moving);

        plan.Sort(opaque, Front, keeps: true);
        Assert.Empty(plan.Patches);
        Assert.Empty(plan.Moving);
    }

    [Fact]
    public void AMeshThatLeavesIsClearedFromItsAreaAndWhatReachesIntoItIsDrawnAgainThere()
    {
        Settle(Front);
        opaque.Remove(left);

        plan.Sort(opaque, Front, keeps: true);

        var patch = Assert.Single(plan.Patches);
        Assert.True(patch.Clears);
        // Right reaches into the cleared area and would lose a part of itself if it were not drawn
        // again; far lies outside and is left alone.
        Assert.Equal([right], patch.Meshes);
        Assert.True(patch.Area.Width < Width / 4, $"{patch.Area}");
        Assert.Empty(plan.Moving);
    }

    // The ground lies 2.5 units under the crates' feet, so their shadows fall about 12 pixels below them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMeshThatLeavesClearsItsShadowOnTheGroundToo(bool shadowed)
    {
        var view = shadowed ? Front with { Lighting = Front.Lighting with { ShadowGround = -3 } } : Front;
        Settle(view);
        opaque.Remove(left);

        plan.Sort(opaque, view, keeps: true);

        var patch = Assert.Single(plan.Patches);
        // Area.Y counts from the bottom of the view: the crate's lower edge is near 47, while a
        // shadow on ground at −3 lies 15 pixels below the centre at 50, near 35. The limit of 40
        // separates the two.
        Assert.True(shadowed == patch.Area.Y < 40, $"{patch.Area}");
    }

    [Fact]
    public void AMeshJoiningWhereAnotherLeavesIsDrawnIntoTheLayerOnceSoItsShadowIsNotDoubled()
    {
        Settle(Front);
        far.Transform.Position = left.Transform.Position + new Vector3(0.2f, 0.2f, 0);
        // Ten frames at the new place leave far one short of joining, so it joins in the same Sort
        // that sees left gone.
        for (int frame = 0; frame < 10; frame++) plan.Sort(opaque, Front, keeps: true);

        opaque.Remove(left);
        plan.Sort(opaque, Front, keeps: true);

        Assert.Equal([true, false], plan.Patches.Select(static p => p.Clears));
        // Far overlaps the area being cleared, yet may appear in only one patch, the later one
        // that does not clear.
        Assert.Equal([far], plan.Patches.SelectMany(static p => p.Meshes).Where(mesh => mesh == far));
        Assert.Equal([far], plan.Patches[^1].Meshes);
    }

    // A unit spans 5 pixels at the crates, so a hundredth of one is a twentieth of a pixel; half a pixel is not.
    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(0.1f, true)]
    public void AMeshCreepingByAFractionOfAPixelStaysInTheLayerAndOneMovingFurtherIsDrawnOverIt(float shift, bool moves)
    {
        Settle(Front);

        far.Transform.Position += new Vector3(shift, 0, 0);
        plan.Sort(opaque, Front, keeps: true);

        Assert.Equal(moves ? [far] : [], plan.Moving);
        Assert.Equal(moves ? [true] : [], plan.Patches.Select(static p => p.Clears));
    }

    [Fact]
    public void AMeshComingToRestIsDrawnOverTheLayerWithoutClearingIt()
    {
        Settle(Front);
        far.Transform.Position += Vector3.UnitY;
        plan.Sort(opaque, Front, keeps: true);

        // With the Sort above, these make eleven frames at the new place, so the last one takes
        // far into the layer.
        for (int frame = 0; frame < 10; frame++) plan.Sort(opaque, Front, keeps: true);

        var patch = Assert.Single(plan.Patches);
        Assert.Equal((false, far), (patch.Clears, patch.Meshes.Single()));
        Assert.Empty(plan.Moving);
    }

    [Fact]
    public void ANewViewDrawsTheWholeLayerAgainAndWithoutALayerEverythingIsDrawnOverTheBackground()
    {
        Settle(Front);

        // A moved eye makes the whole layer out of date, but the crates have not moved themselves,
        // so they are all drawn into it at once without settling again.
        plan.Sort(opaque, Front with { Eye = new Vector3(0, 1, 10) }, keeps: true);
        Assert.Equal([(new ScreenArea(0, 0, Width, Height), opaque.Count)], plan.Patches.Select(static p => (p.Area, p.Meshes.Count)).ToList());

        plan.Sort(opaque, Front with { Eye = new Vector3(0, 1, 10) }, keeps: false);
        Assert.False(plan.InUse);
        Assert.Equal(opaque, plan.Moving);
        Assert.Empty(plan.Patches);
    }
}
