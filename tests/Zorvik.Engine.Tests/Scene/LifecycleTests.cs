/*
 * Checks the order in which components are woken, enabled, started, updated, disabled and
 * destroyed, and what happens when a callback changes the scene meanwhile. Probe writes down each
 * callback it gets, and the tests compare that list with the expected one. Meddler, OnDestroyDo
 * and Killer make changes from inside a callback. Waking, enabling, disabling and destroying
 * happen inside the call that causes them, while Start, Update and LateUpdate wait for a runtime
 * step. Some tests also measure allocated bytes around a single operation, with the setup kept
 * outside the measurement.
 */
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Scene;

public class LifecycleTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Calls = [];
        protected override void Awake() => Calls.Add("awake");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void Start() => Calls.Add("start");
        protected internal override void Update() => Calls.Add("update");
        protected internal override void LateUpdate() => Calls.Add("late");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>Changes the scene the first time it is enabled, in the middle of the walk that enables it.</summary>
    sealed class Meddler : Component
    {
        /// <summary>
        /// Left null, the component does nothing when enabled, which lets the allocation tests use
        /// it as a plain component.
        /// </summary>
        public Action? Change;

        protected override void OnEnable()
        {
            var change = Change;
            // Cleared before the call, so being enabled again, even by the change itself, does not
            // repeat it.
            Change = null;
            change?.Invoke();
        }
    }

    /// <summary>
    /// Each case changes the hierarchy from an OnEnable while SetActive is still walking it. A walk
    /// that went by position alone could skip an entry or visit it twice once components or
    /// children shift.
    /// </summary>
    [Theory]
    [InlineData("adds a component after it")]
    [InlineData("destroys the component after it")]
    [InlineData("destroys the component before it")]
    [InlineData("adds a child")]
    [InlineData("destroys the child before it")]
    [InlineData("moves the child before it away")]
    [InlineData("moves the child after it to the front")]
    public void WakingAHierarchyWakesAllOfItOnceWhileAWakingComponentChangesIt(string change)
    {
        using var runtime = new Runtime(1);
        var root = new GameObject("root");
        // Switched off before anything is added, so no component wakes until SetActive(true)
        // below.
        root.SetActive(false);
        // The order is relied on below: probes[0] sits before the root's Meddler and probes[1]
        // after it, then comes one probe for each child.
        var probes = new List<Probe> { root.AddComponent<Probe>() };
        var onRoot = root.AddComponent<Meddler>();
        probes.Add(root.AddComponent<Probe>());
        var children = Enumerable.Range(0, 3).Select(i => new GameObject("child " + i)).ToList();
        foreach (var child in children)
        {
            // Parented before it gets its probe; on a child that was still active the probe would
            // wake at once.
            child.Transform.SetParent(root.Transform);
            probes.Add(child.AddComponent<Probe>());
        }
        // On the middle child, so there is a sibling before it, already woken, and one after it,
        // still asleep.
        var onChild = children[1].AddComponent<Meddler>();
        Action act = () =>
        {
            switch (change)
            {
                case "adds a component after it": probes.Add(root.AddComponent<Probe>()); break;
                case "destroys the component after it": GameObject.Destroy(probes[1]); break;
                case "destroys the component before it": GameObject.Destroy(probes[0]); break;
                case "adds a child":
                    var added = new GameObject("added");
                    // The new object is active and outside the root, so its probe wakes here.
                    // Moving it under the root must not wake it a second time.
                    probes.Add(added.AddComponent<Probe>());
                    added.Transform.SetParent(root.Transform);
                    break;
                case "destroys the child before it": GameObject.Destroy(children[0]); break;
                // This child is already awake and stays active at the top level, so it must get no
                // further call.
                case "moves the child before it away": children[0].Transform.SetParent(null); break;
                // Moves a sleeping child to a place the walk has already passed; it must still be
                // woken.
                case "moves the child after it to the front": children[2].Transform.SetSiblingIndex(0); break;
            }
        };
        // Cases that name a child run from the middle child, the others from the root.
        if (change.Contains("child")) onChild.Change = act;
        else onRoot.Change = act;

        root.SetActive(true);

        // A surviving probe has exactly one awake and one enable. A destroyed one has either the
        // full run of four or nothing: probes[0] was awake when destroyed and gets all four, while
        // probes[1] was destroyed asleep and gets none.
        Assert.All(probes, p => Assert.Equal(p.IsDestroyed ? p.Calls.Count > 0 ? ["awake", "enable", "disable", "destroy"] : [] : ["awake", "enable"], p.Calls));
        Assert.All(probes.Where(p => !p.IsDestroyed), p => Assert.True(p.IsActiveAndEnabled, p.Name));
    }

    [Fact]
    public void TurningAHierarchyOffAndOnAgainAllocatesNothing()
    {
        using var runtime = new Runtime(1);
        var root = new GameObject("root");
        for (int i = 0; i < 4; i++)
        {
            var child = new GameObject("child " + i);
            child.Transform.SetParent(root.Transform);
            // A Meddler and not a Probe, whose growing list would itself allocate.
            child.AddComponent<Meddler>();
            new GameObject("grandchild").Transform.SetParent(child.Transform);
        }
        // A first round outside the measurement, so that one-time costs such as buffers growing
        // are not counted.
        TurnOffAndOn(root, runtime);

        long before = GC.GetAllocatedBytesForCurrentThread();
        TurnOffAndOn(root, runtime);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static void TurnOffAndOn(GameObject go, Runtime runtime)
    {
        go.SetActive(false);
        // A step after each switch makes the frame's own handling of the change part of what is
        // measured.
        runtime.Step(1 / 60f);
        go.SetActive(true);
        runtime.Step(1 / 60f);
    }

    [Fact]
    public void StepsRunInOrderAndStartRunsOnce()
    {
        using var runtime = new Runtime(1);
        var probe = new GameObject("a").AddComponent<Probe>();
        runtime.Step(1 / 60f);
        runtime.Step(1 / 60f);
        // The first two calls come from AddComponent, before any step. The first step adds start,
        // update and late, the second just update and late.
        Assert.Equal(["awake", "enable", "start", "update", "late", "update", "late"], probe.Calls);
    }

    class LateOnly : Component
    {
        public readonly List<string> Calls = [];
        protected override void Start() => Calls.Add("start");
        protected internal override void LateUpdate() => Calls.Add("late");
    }

    /// <summary>
    /// Overrides nothing itself, so its LateUpdate is found only if inherited overrides count.
    /// </summary>
    sealed class InheritsLate : LateOnly;

    sealed class StartOnly : Component
    {
        public readonly List<string> Calls = [];
        protected override void Start() => Calls.Add("start");
    }

    /// <summary>Frames visit only components with frame steps, but every component starts, and an inherited step counts.</summary>
    [Fact]
    public void ComponentsWithoutFrameStepsStillStartAndInheritedStepsRun()
    {
        using var runtime = new Runtime(1);
        var go = new GameObject("a");
        var inherits = go.AddComponent<InheritsLate>();
        var startOnly = go.AddComponent<StartOnly>();
        runtime.Step(1 / 60f);
        runtime.Step(1 / 60f);
        Assert.Equal(["start", "late", "late"], inherits.Calls);
        Assert.Equal(["start"], startOnly.Calls);
    }

    [Fact]
    public void DeactivatingAndReactivatingCallsDisableAndEnableAgainButNotAwakeOrStart()
    {
        using var runtime = new Runtime(1);
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        runtime.Step(1 / 60f);
        // Drops the calls of the first frame, so the list below holds what the switching causes.
        probe.Calls.Clear();

        go.SetActive(false);
        // This step leaves no trace in the expected list, which shows that an inactive object is
        // not updated.
        runtime.Step(1 / 60f);
        go.SetActive(true);
        runtime.Step(1 / 60f);

        Assert.Equal(["disable", "enable", "update", "late"], probe.Calls);
    }

    [Fact]
    public void AChildOfAnInactiveParentSleepsUntilTheParentWakes()
    {
        using var runtime = new Runtime(1);
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        runtime.Step(1 / 60f);
        Assert.Empty(probe.Calls);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and ActiveInHierarchy also takes in its parents,
        // so the two differ here.
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        // The child wakes within the parent's SetActive, without waiting for a step.
        Assert.Equal(["awake", "enable"], probe.Calls);
    }

    [Fact]
    public void DisabledComponentGetsNoUpdatesAndDestroyCallsDisableThenDestroy()
    {
        using var runtime = new Runtime(1);
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        // AddComponent has already woken and enabled the probe, so this adds a disable. Start is
        // still due, and the step does not call it on a disabled component.
        probe.Enabled = false;
        runtime.Step(1 / 60f);
        Assert.Equal(["awake", "enable", "disable"], probe.Calls);

        probe.Calls.Clear();
        probe.Enabled = true;
        GameObject.Destroy(go);
        // Still no start, as no step ran between enabling and destroying.
        Assert.Equal(["enable", "disable", "destroy"], probe.Calls);
        Assert.True(go.IsDestroyed);
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void TemplatesNeverRunAndDestroyAfterADelayUsesScaledTime()
    {
        using var runtime = new Runtime(1);
        var template = GameObject.CreateTemplate("t");
        var probe = template.AddComponent<Probe>();
        runtime.Step(1 / 60f);
        Assert.Empty(probe.Calls);

        var go = new GameObject("a");
        GameObject.Destroy(go, 0.5f);
        runtime.Clock.TimeScale = 0;
        // A full second passes with the scale at 0, and the 0.5 s delay does not move.
        runtime.RunFor(1);
        Assert.True(go.IsAlive());
        runtime.Clock.TimeScale = 1;
        runtime.RunFor(0.51f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void DestroyingAnObjectDestroysItsChildrenAndListsDropThem()
    {
        using var runtime = new Runtime(1);
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var list = new List<GameObject?> { parent, child, null, new GameObject("other") };

        GameObject.Destroy(parent);

        Assert.False(child.IsAlive());
        // The count is 3 because the null entry is removed along with the two destroyed objects.
        Assert.Equal(3, list.RemoveDestroyed());
        Assert.Equal("other", Assert.Single(list)!.Name);
    }

    [Fact]
    public void DestroyingAnObjectWithChildrenAndComponentsAllocatesNothing()
    {
        using var runtime = new Runtime(1);
        // Each run builds a new parent, since a destroyed one cannot be used again.
        var runs = Allocations.UntilClean(() =>
        {
            var parent = new GameObject("parent");
            parent.AddComponent<Meddler>();
            parent.AddComponent<Meddler>();
            for (int i = 0; i < 3; i++) new GameObject("child").Transform.SetParent(parent.Transform);
            runtime.Step(1 / 60f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            GameObject.Destroy(parent);
            // Read before the assertion, so what the assertion allocates is not counted.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.False(parent.IsAlive());
            return allocated;
        });

        Allocations.AssertOneClean(runs);
    }

    [Fact]
    public void WhatADestroyCallbackAddsGoesWithTheObjectAndWhatItMovesAwayStays()
    {
        using var runtime = new Runtime(1);
        var parent = new GameObject("parent");
        var first = new GameObject("first");
        var second = new GameObject("second");
        first.Transform.SetParent(parent.Transform);
        second.Transform.SetParent(parent.Transform);
        var added = new List<Component>();
        var carried = new GameObject("carried");
        // Runs while the parent is being destroyed. It takes second out before its turn, and puts
        // carried and a new component in. The destruction must therefore look at the children and
        // components as they are now, not as they were at its start.
        first.AddComponent(new OnDestroyDo(() =>
        {
            second.Transform.SetParent(null);
            carried.Transform.SetParent(parent.Transform);
            added.Add(parent.AddComponent<Meddler>());
        }));

        GameObject.Destroy(parent);

        Assert.False(carried.IsAlive());
        Assert.True(Assert.Single(added).IsDestroyed);
        Assert.True(second.IsAlive());
    }

    sealed class OnDestroyDo(Action action) : Component
    {
        protected override void OnDestroy() => action();
    }

    [Fact]
    public void UpdateMayDestroyOtherObjectsSafely()
    {
        using var runtime = new Runtime(1);
        var victim = new GameObject("victim").AddComponent<Probe>();
        new GameObject("killer").AddComponent(new Killer(victim.GameObject));
        var log = new RecordingLogSink();
        runtime.Step(1 / 60f);
        // The killer calls Destroy in each Update, so this second step destroys an object that is
        // already gone, which must not log an error either.
        runtime.Step(1 / 60f);
        log.Dispose();
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(victim.IsDestroyed);
    }

    sealed class Killer(GameObject victim) : Component
    {
        protected internal override void Update() => GameObject.Destroy(victim);
    }
}
