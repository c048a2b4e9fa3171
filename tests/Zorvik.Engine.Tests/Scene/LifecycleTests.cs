/*
 * Checks the order and timing of component callbacks as objects are created, stepped, deactivated,
 * reparented and destroyed. Probe writes a word for each callback it receives, and the tests
 * compare the whole list, so an extra, missing or misplaced call fails. Awake and enable come at
 * once when a component joins an active object, while start, update and late update wait for a
 * step. Each test has a runtime of its own, created before its objects.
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

    [Fact]
    public void StepsRunInOrderAndStartRunsOnce()
    {
        using var runtime = new Runtime(1);
        var probe = new GameObject("a").AddComponent<Probe>();
        runtime.Step(1 / 60f);
        runtime.Step(1 / 60f);
        Assert.Equal(["awake", "enable", "start", "update", "late", "update", "late"], probe.Calls);
    }

    [Fact]
    public void DeactivatingAndReactivatingCallsDisableAndEnableAgainButNotAwakeOrStart()
    {
        using var runtime = new Runtime(1);
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        runtime.Step(1 / 60f);
        // Drops awake, enable and start, so that a repeat of any of them would show.
        probe.Calls.Clear();

        go.SetActive(false);
        // Adds nothing to the list, because an inactive object gets no updates.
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
        // Deactivated before the child joins, so the probe is added to an object that is already
        // asleep.
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        runtime.Step(1 / 60f);
        Assert.Empty(probe.Calls);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag stays true; it is the parent that makes it inactive in the
        // hierarchy.
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        // No step lies between, so SetActive itself must wake the children.
        Assert.Equal(["awake", "enable"], probe.Calls);
    }

    [Fact]
    public void DisabledComponentGetsNoUpdatesAndDestroyCallsDisableThenDestroy()
    {
        using var runtime = new Runtime(1);
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        // Set before the first step, so start and update do not run; awake and enable already ran
        // in AddComponent.
        probe.Enabled = false;
        runtime.Step(1 / 60f);
        Assert.Equal(["awake", "enable", "disable"], probe.Calls);

        probe.Calls.Clear();
        probe.Enabled = true;
        GameObject.Destroy(go);
        // Disable and destroy are called within Destroy, without waiting for a step. Start is
        // absent because the probe was not enabled during any step.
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
        // With scaled time stopped, a full second of running must not use up the 0.5 s delay. Once
        // the scale is 1 again, 0.51 s is enough.
        runtime.Clock.TimeScale = 0;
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
        // Three of the four entries go: the parent, the child destroyed with it, and the null.
        Assert.Equal(3, list.RemoveDestroyed());
        Assert.Equal("other", Assert.Single(list)!.Name);
    }

    [Fact]
    public void UpdateMayDestroyOtherObjectsSafely()
    {
        using var runtime = new Runtime(1);
        var victim = new GameObject("victim").AddComponent<Probe>();
        new GameObject("killer").AddComponent(new Killer(victim.GameObject));
        var log = new RecordingLogSink();
        runtime.Step(1 / 60f);
        // The second step makes Killer destroy a victim that is already gone, which must not log
        // an error either.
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
