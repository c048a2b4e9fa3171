/*
 * Checks what Instantiate does with a template: which references are redirected into the copy,
 * which are kept, which are dropped, and where the copy is placed. The first test fills a Holder
 * with one member of each kind and compares original and copy member by member. The second places
 * a copy under a parent that is away from the origin.
 */
using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Scene;

public class TemplateCopyTests
{
    /// <summary>
    /// Each field stands for one case of copying: references into the template, a reference outside
    /// it, a list mixing both, a plain array, a delegate, a member marked as not copied, and a
    /// plain value.
    /// </summary>
    sealed class Holder : Component
    {
        public GameObject? Own;
        public Transform? OwnTransform;
        public Holder? Sibling;
        public GameObject? Outside;
        public List<GameObject> Items = [];
        public int[] Numbers = [1, 2];
        public Action? Handler;
        [DoNotCopy] public object? Native;
        public int Value;
    }

    [Fact]
    public void CopyPointsIntoItselfAndKeepsOutsideReferences()
    {
        using var runtime = new Runtime(1);
        var outside = new GameObject("outside");
        var template = GameObject.CreateTemplate("box");
        template.Tag = "obj";
        template.Layer = 9;
        var lid = GameObject.CreateTemplate("lid");
        lid.Transform.SetParent(template.Transform, false);
        lid.Transform.LocalPosition = new Vector3(0, 2, 0);
        var holder = template.AddComponent<Holder>();
        var other = lid.AddComponent<Holder>();
        holder.Own = lid;
        holder.OwnTransform = lid.Transform;
        holder.Sibling = other;
        holder.Outside = outside;
        holder.Items.Add(lid);
        // One inside and one outside reference in the same list show that elements are redirected
        // one by one: the copy must hold its own lid but the same outside object.
        holder.Items.Add(outside);
        holder.Handler = () => { };
        holder.Native = new object();
        holder.Value = 7;

        var copy = GameObject.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;
        var copiedLid = copy.Transform.Find("lid")!.GameObject;

        Assert.NotSame(template, copy);
        Assert.Equal(("box", "obj", 9), (copy.Name, copy.Tag, copy.Layer));
        Assert.Same(copiedLid, copied.Own);
        Assert.Same(copiedLid.Transform, copied.OwnTransform);
        Assert.Same(copiedLid.GetComponent<Holder>(), copied.Sibling);
        Assert.Same(outside, copied.Outside);
        Assert.NotSame(holder.Items, copied.Items);
        Assert.Equal([copiedLid, outside], copied.Items);
        Assert.NotSame(holder.Numbers, copied.Numbers);
        Assert.Null(copied.Handler);
        Assert.Null(copied.Native);
        Assert.Equal(7, copied.Value);
        // The copy's root sits at the origin, so the lid's world position equals its local offset.
        Assert.Equal(new Vector3(0, 2, 0), copiedLid.Transform.Position);
        Assert.True(copy.IsLive);
        Assert.False(template.IsLive);
    }

    [Fact]
    public void InstantiatingUnderAParentAtAPosePlacesTheCopyInWorldSpace()
    {
        using var runtime = new Runtime(1);
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var template = GameObject.CreateTemplate("t");
        var copy = GameObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // The given pose is in world space, so the local x is 1 - 10 = -9 under the parent at x =
        // 10.
        Assert.Equal(new Vector3(-9, 2, 3), copy.Transform.LocalPosition);
    }
}
