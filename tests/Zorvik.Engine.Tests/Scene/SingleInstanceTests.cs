/*
 * Checks that single instances and per-runtime values are kept apart by runtime. Creating a
 * Runtime makes it the current one, so objects created and lookups made afterwards belong to it,
 * and each test depends on that order of construction.
 */
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Scene;

public class SingleInstanceTests
{
    sealed class Manager : Component
    {
        public bool Registered;
        /// <summary>
        /// Runs within AddComponent: the tests read the result straight afterwards without stepping
        /// the runtime. The flag keeps whether this component became the instance.
        /// </summary>
        protected override void Awake() => Registered = SingleInstance.Register(this);
    }

    [Fact]
    public void EachRuntimeRegistersItsOwnInstanceAndANewRuntimeStartsWithNone()
    {
        using var first = new Runtime(1);
        var old = new GameObject("manager").AddComponent<Manager>();
        Assert.Same(old, SingleInstance.Get<Manager>());

        using var runtime = new Runtime(2);
        Assert.Null(SingleInstance.Get<Manager>());
        var fresh = new GameObject("manager").AddComponent<Manager>();

        Assert.True(fresh.Registered);
        Assert.Same(fresh, SingleInstance.Get<Manager>());
        // The old manager still lives in the first runtime, so the null above came from the change
        // of runtime and not from its destruction.
        Assert.True(old.IsAlive() && old.GameObject.Scene!.Runtime == first);
    }

    [Fact]
    public void ASecondInstanceInTheSameRuntimeDestroysItselfUntilTheFirstIsGone()
    {
        using var runtime = new Runtime(1);
        var first = new GameObject("first").AddComponent<Manager>();
        var second = new GameObject("second").AddComponent<Manager>();
        Assert.False(second.Registered);
        Assert.True(second.GameObject.IsDestroyed);

        // Frees the place without a step in between, so the third manager can register at once.
        GameObject.Destroy(first.GameObject);
        var third = new GameObject("third").AddComponent<Manager>();

        Assert.True(third.Registered);
        Assert.Same(third, SingleInstance.Get<Manager>());
    }

    [Fact]
    public void APerRuntimeValueStartsFromItsInitialValueInEachRuntime()
    {
        var value = new PerRuntime<string>("initial");
        using var first = new Runtime(1);
        value.Value = "first";

        using var second = new Runtime(2);
        Assert.Equal("initial", value.Value);
        value.Value = "second";

        // The indexer reads the value of a named runtime, even though the second one is current
        // here.
        Assert.Equal(("first", "second"), (value[first], value[second]));
    }
}
