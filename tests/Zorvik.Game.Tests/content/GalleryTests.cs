/*
 * Checks the gallery's pages by building them into a runtime and looking through the scene's
 * objects. Model pages are read through their text labels, plate pages through their boxes and the
 * ThemeManager and LevelController instances that stand after Gallery.Build. The tests tell the
 * two kinds apart with IsModelPage and rely on the model pages coming first.
 */
using Zorvik.Engine;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Tests.Content;

public sealed class GalleryTests : GameTest
{
    [Fact]
    public void TheModelPagesShowEveryModelOnceWithItsNumberAndName()
    {
        var labels = new List<string>();
        for (int page = 0; Gallery.IsModelPage(page); page++)
        {
            var runtime = new Runtime(seed: 1);
            Gallery.Build(runtime, page);
            labels.AddRange(runtime.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<TextMesh>()).OfType<TextMesh>().Select(t => t.Text));
        }

        // Jeweleries is left out because it has three labels, each with more text after the name;
        // the others must match one label exactly.
        foreach (var model in Enum.GetValues<Models>().Where(m => m != Models.Jeweleries))
            Assert.Single(labels, $"{(int)model} {model}");
        Assert.Equal(3, labels.Count(l => l.StartsWith("34 Jeweleries ", StringComparison.Ordinal)));
    }

    [Fact]
    public void EachPlatePageShowsItsOwnTheme()
    {
        var plates = Enumerable.Range(0, Gallery.PageCount).Where(page => !Gallery.IsModelPage(page)).ToList();
        var floors = new List<Zorvik.Engine.Rendering.Color>();
        foreach (var page in plates)
        {
            Gallery.Build(new Runtime(seed: 1), page);
            // Read before the next Build, which sets up another page's theme.
            floors.Add(ThemeManager._Instance!.floorMat.Color);
        }

        Assert.Equal(plates.Count, floors.Distinct().Count());
        Assert.DoesNotContain(Zorvik.Engine.Rendering.Color.White, floors);
    }

    [Fact]
    public void ThePlatePagesShowAFullPlateAtRestBelowARowOfOpenBoxes()
    {
        int first = Enumerable.Range(0, Gallery.PageCount).First(page => !Gallery.IsModelPage(page));
        // Since first is also the number of pages before the plates, this leaves two pages from
        // there to the end.
        Assert.Equal(2, Gallery.PageCount - first);

        Gallery.Build(Runtime, first);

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
}
