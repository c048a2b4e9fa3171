/*
 * Checks how a scene collects the active components of one type: their order, which ones are left
 * out, and that results are appended to the caller's list. Tree builds the hierarchy the first two
 * tests share, together with a map from each mark to a readable name, so the assertions compare
 * names instead of references. The last test builds its own one-object scene for the case with
 * nothing to find.
 */
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Scene;

public class SceneQueryTests
{
    sealed class Mark : Component;

    /// <summary>
    /// a (b (c), d (e)), f, g; d is switched off, so e is inactive too; f's own mark is destroyed, and g
    /// carries two marks. Marks are named after their object, g's second one "g2".
    /// </summary>
    static (Runtime Runtime, Dictionary<Mark, string> Names) Tree()
    {
        var runtime = new Runtime(1);
        var names = new Dictionary<Mark, string>();
        GameObject Make(string name, GameObject? parent)
        {
            var go = new GameObject(name);
            if (parent is not null) go.Transform.SetParent(parent.Transform);
            names[go.AddComponent<Mark>()] = name;
            return go;
        }
        var a = Make("a", null);
        Make("c", Make("b", a));
        var d = Make("d", a);
        Make("e", d);
        d.SetActive(false);
        var f = Make("f", null);
        // Destroys just the component and leaves f active, so the query has to test the mark
        // itself as well as its object.
        GameObject.Destroy(f.GetComponent<Mark>()!);
        var g = Make("g", null);
        names[g.AddComponent<Mark>()] = "g2";
        runtime.Step(1 / 60f);
        return (runtime, names);
    }

    [Fact]
    public void ActiveComponentsComeInTheOrderOfAllObjectsSkippingInactiveAndDestroyedOnes()
    {
        var (runtime, names) = Tree();
        var scene = runtime.Scenes.ActiveScene;
        // Rebuilds the expected order the long way, object by object. The literal list below pins
        // that result too, so a wrong walk order cannot pass by being wrong on both sides.
        var expected = scene.AllObjects().Where(go => go.ActiveInHierarchy).SelectMany(go => go.GetComponents<Mark>()).Select(m => names[m]).ToList();
        var found = new List<Mark>();

        scene.AppendActiveComponents(found);

        Assert.Equal(["a", "b", "c", "g", "g2"], expected);
        Assert.Equal(expected, found.Select(m => names[m]));
        Assert.Equal("a", names[scene.FindActiveComponent<Mark>()!]);
    }

    [Fact]
    public void ActiveComponentsAppendToWhatTheListHolds()
    {
        var (runtime, _) = Tree();
        var found = new List<Mark>();

        runtime.Scenes.ActiveScene.AppendActiveComponents(found);
        runtime.Scenes.ActiveScene.AppendActiveComponents(found);

        // Five marks are active (a, b, c, g, g2), so two calls leave 10 entries, the second five
        // repeating the first five in order.
        Assert.Equal(10, found.Count);
        Assert.Equal(found[..5], found[5..]);
    }

    [Fact]
    public void NoActiveComponentIsFoundWhereEveryHolderIsOff()
    {
        var runtime = new Runtime(1);
        var off = new GameObject("off");
        off.AddComponent<Mark>();
        off.SetActive(false);

        Assert.Null(runtime.Scenes.ActiveScene.FindActiveComponent<Mark>());
    }
}
