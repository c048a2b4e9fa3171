/*
 * Checks scene loading at once and in the background, and single instances that outlive a scene.
 * BuildTwoScenes registers "loading" and "game" with callbacks that create their objects, so
 * loading a scene runs its callback. Loader follows a background load from inside the scene being
 * replaced, and Manager registers itself as a persistent single instance when it awakes.
 */
using System.Collections;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Scene;

public class SceneLoadTests
{
    sealed class Manager : Component
    {
        public static Manager? _Instance => SingleInstance.Get<Manager>();
        public bool Registered;
        protected override void Awake() => Registered = SingleInstance.Register(this, persistent: true);
    }

    sealed class Loader : Component
    {
        public readonly List<float> Progress = [];
        /// <summary>
        /// Kept so that the test can read the load's final state after this component's object has
        /// been destroyed.
        /// </summary>
        public SceneLoad? Handle;
        public IEnumerator Load()
        {
            var load = Handle = Runtime.Scenes.LoadAsync("game");
            while (!load.IsDone)
            {
                Progress.Add(load.Progress);
                yield return null;
            }
            Progress.Add(load.Progress);
        }
    }

    /// <summary>
    /// Scenes can be loaded by name or by build index, in the order added: "loading" is 0 and
    /// "game" is 1.
    /// </summary>
    static Runtime BuildTwoScenes()
    {
        var runtime = new Runtime(1);
        runtime.Scenes.AddToBuild("loading", _ => new GameObject("splash").AddComponent<Loader>());
        runtime.Scenes.AddToBuild("game", _ =>
        {
            new GameObject("level");
            new GameObject("master").AddComponent<Manager>();
        });
        return runtime;
    }

    [Fact]
    public void BackgroundLoadReportsProgressPerFrameAndReplacesTheScene()
    {
        using var runtime = BuildTwoScenes();
        runtime.Scenes.Load(0);
        var splash = runtime.Scenes.ActiveScene.RootObjects[0];
        var loader = splash.GetComponent<Loader>()!;
        loader.StartRoutine(loader.Load());

        for (int i = 0; i < 5; i++) runtime.Step(1 / 60f);

        Assert.Equal("game", runtime.Scenes.ActiveScene.Name);
        Assert.False(splash.IsAlive());
        Assert.True(loader.Handle!.IsDone);
        Assert.Equal(1f, loader.Handle.Progress);
        // The final 1 is missing because the load replaces the scene that holds the loader, which
        // stops its routine before the last Add. The handle itself does reach 1.
        Assert.Equal([0f, 0.9f], loader.Progress);
        Assert.Equal(loader.Progress.Order(), loader.Progress);
    }

    [Fact]
    public void PersistentSingleInstanceSurvivesLoadsAndLaterCopiesDestroyThemselves()
    {
        using var runtime = BuildTwoScenes();
        runtime.Scenes.Load("game");
        var first = Manager._Instance!;
        // The second load creates another "master", whose Register call finds the first still
        // alive. The copy is destroyed, so the active scene keeps just "level".
        runtime.Scenes.Load("game");

        Assert.True(first.IsAlive());
        Assert.Same(first, Manager._Instance);
        Assert.Single(runtime.Scenes.PersistentScene.RootObjects);
        Assert.DoesNotContain(runtime.Scenes.ActiveScene.RootObjects, o => o.Name == "master");
        Assert.Contains(runtime.Scenes.ActiveScene.RootObjects, o => o.Name == "level");
    }

    [Fact]
    public void UnknownScenesAreReportedClearly()
    {
        using var runtime = BuildTwoScenes();
        // Assert.Throws matches the exact type, so an unknown name and an index beyond the two
        // scenes must raise different exceptions.
        Assert.Throws<ArgumentException>(() => runtime.Scenes.Load("nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Scenes.LoadAsync(7));
    }
}
