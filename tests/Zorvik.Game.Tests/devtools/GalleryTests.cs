/*
 * Checks the gallery's pages by building them into a runtime and reading back the scene's objects
 * and the ThemeManager and LevelController instances. Pages are found through IsModelPage or
 * PageName, not by fixed numbers. Tests that visit several pages make a runtime for each and
 * dispose it before the next, while those that build a single page use the runtime of GameTest.
 */
using Zorvik.DevTools;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Tests.Content;

public sealed class GalleryTests : GameTest
{
    [Fact]
    public void TheModelPagesShowEveryModelOnceWithItsNumberAndName()
    {
        var labels = new List<string>();
        // Counts up from page 0 and stops at the first page of another kind, so the model pages
        // must come first and without a gap.
        for (int page = 0; Gallery.IsModelPage(page); page++)
        {
            using var runtime = new Runtime(seed: 1);
            Gallery.Build(runtime, page);
            labels.AddRange(runtime.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<TextMesh>()).OfType<TextMesh>().Select(t => t.Text));
        }

        foreach (var model in Enum.GetValues<Models>().Where(m => m != Models.Jeweleries))
            Assert.Single(labels, $"{(int)model} {model}");
        // Jeweleries has three labels, with more text after its name, so it is matched by its
        // beginning and kept out of the loop above.
        Assert.Equal(3, labels.Count(l => l.StartsWith("34 Jeweleries ", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheLabelPageShowsEveryModelsPictureOnOneLabelWithTheWidestCount()
    {
        // Single throws unless exactly one page has this name.
        Gallery.Build(Runtime, Enumerable.Range(0, Gallery.PageCount).Single(page => Gallery.PageName(page) == "labels"));

        var boxes = Runtime.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<BoxScript>()).OfType<BoxScript>().ToList();
        Assert.Equal(Enum.GetValues<Models>().Length, boxes.Count);
        Assert.All(boxes, box => Assert.Equal("10/10", box.countTxt!.Text));
        var pictured = boxes.Select(box => box.sr!.GetComponent<MeshRenderer>()!.Mesh).ToList();
        // Checked on its own, since Distinct below would count a null as one more picture.
        Assert.DoesNotContain(null, pictured);
        // As many different meshes as there are models, so no two models share a picture.
        Assert.Equal(Enum.GetValues<Models>().Length, pictured.Distinct().Count());
    }

    [Fact]
    public void EachPlatePageShowsItsOwnTheme()
    {
        var plates = PlatePages();
        var floors = new List<Zorvik.Engine.Rendering.Color>();
        foreach (var page in plates)
        {
            using var runtime = new Runtime(seed: 1);
            Gallery.Build(runtime, page);
            // Read while this page's runtime is alive; it is disposed at the end of each turn of
            // the loop.
            floors.Add(ThemeManager._Instance!.floorMat.Color);
        }

        Assert.Equal(plates.Count, floors.Distinct().Count());
        Assert.DoesNotContain(Zorvik.Engine.Rendering.Color.White, floors);
    }

    [Fact]
    public void ThePlatePagesShowAFullPlateAtRestBelowARowOfOpenBoxes()
    {
        Assert.Equal(["plate", "plate-theme-4"], PlatePages().Select(Gallery.PageName));

        Gallery.Build(Runtime, PlatePages()[0]);

        var objects = LevelController._Instance!.allObjects;
        Assert.Equal(Gallery.PlateObjects, objects.Count);
        Assert.All(objects, obj =>
        {
            var p = obj.Transform.Position;
            Assert.True(MathF.Abs(p.X) < FieldLayout.PlateHalfWidth && p.Z > FieldLayout.PlateNear && p.Z < FieldLayout.PlateFar && p.Y > 0f, $"{obj.Name} lies at {p}");
        });
        var boxes = Runtime.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<BoxScript>()).OfType<BoxScript>().ToList();
        Assert.Equal(4, boxes.Count);
        Assert.All(boxes, box => Assert.False(box.lid!.ActiveSelf));
    }

    [Fact]
    public void TheEmptyFieldComesJustBeforeTheFirstFullPlateWithItsThemeCameraAndBoxes()
    {
        int empty = Enumerable.Range(0, Gallery.PageCount).Single(page => Gallery.PageName(page) == "empty");
        Assert.Equal(PlatePages()[0], empty + 1);

        var field = new List<(Zorvik.Engine.Rendering.Color Floor, System.Numerics.Vector3 Camera, int Boxes, int Objects)>();
        foreach (var page in new[] { empty, empty + 1 })
        {
            using var runtime = new Runtime(seed: 1);
            Gallery.Build(runtime, page);
            var all = runtime.Scenes.ActiveScene.AllObjects().ToList();
            field.Add((ThemeManager._Instance!.floorMat.Color, Camera.Main!.Transform.Position,
                all.Count(o => o.GetComponent<BoxScript>() is not null), all.Count(o => o.GetComponent<ObjScript>() is not null)));
        }

        // The empty page must match the plate page in floor colour, camera position and number of
        // boxes; the 0 stands for its object count, the one value that differs.
        Assert.Equal((field[1].Floor, field[1].Camera, field[1].Boxes, 0), field[0]);
        Assert.Equal(Gallery.PlateObjects, field[1].Objects);
    }

    /// <summary>
    /// Goes through the pages in rising order, so entry 0 is the first full plate; the prefix takes
    /// in both "plate" and "plate-theme-4".
    /// </summary>
    static List<int> PlatePages() =>
        [.. Enumerable.Range(0, Gallery.PageCount).Where(page => Gallery.PageName(page).StartsWith("plate", StringComparison.Ordinal))];
}
