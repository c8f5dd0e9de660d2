/*
 * Checks single, additive and asynchronous scene loads, along with reloads, missing names and
 * objects kept across loads. The constructor registers three small scenes, and the tests request
 * loads by name or index, then run frames, because a request takes effect only when a frame runs.
 * Results are read by searching for objects that the scenes create. SingleService shows how a kept
 * object deals with a duplicate when its scene is entered again.
 */
using Platform.Core;
using Platform.Hosting;
using Platform.Scenes;

namespace Platform.Tests.Core;

public class SceneLoadingTests : EngineFixture
{
    /// <summary>Keeps the first copy; later copies remove themselves.</summary>
    sealed class SingleService : Component
    {
        public static SingleService? Instance;

        protected internal override void OnCreate()
        {
            // The comparison treats a destroyed instance as null, so a new copy could take over
            // from one. A duplicate returns before it touches Instance or marks itself as kept.
            if (Instance != null) { SceneObject.Destroy(Object); return; }
            Instance = this;
            SceneObject.KeepAcrossLoads(Object);
        }
    }

    /// <summary>
    /// A scene built in steps: each yielded value is the share of the build finished so far, ending
    /// at 1.
    /// </summary>
    static IEnumerable<float> ThreeSteps(Scene scene)
    {
        new SceneObject("Step1");
        yield return 0.33f;
        new SceneObject("Step2");
        yield return 0.66f;
        new SceneObject("Step3");
        yield return 1f;
    }

    public SceneLoadingTests()
    {
        // Static state outlives a single test, so a leftover instance would make the next test's
        // service remove itself.
        SingleService.Instance = null;
        // The order of the Add calls sets the scene index, so Load(1) means Second.
        Scenes.Scenes.BuildList = new BuildList()
            .Add("First", _ => { new SceneObject("FirstThing"); new SceneObject("Service").AddComponent<SingleService>(); })
            .Add("Second", _ => { new SceneObject("SecondThing"); })
            .Add("Slow", ThreeSteps);
    }

    [Fact]
    public void A_single_load_replaces_the_scene_on_the_next_frame_and_additive_keeps_it()
    {
        Scenes.Scenes.Load("First");
        Assert.Null(SceneObject.Find("FirstThing"));
        Frames(1);
        Assert.NotNull(SceneObject.Find("FirstThing"));

        Scenes.Scenes.LoadAdditive("Second");
        Frames(1);
        Assert.NotNull(SceneObject.Find("FirstThing"));
        Assert.NotNull(SceneObject.Find("SecondThing"));
        Assert.Equal("First", Scenes.Scenes.Active!.Name);

        Scenes.Scenes.Load(1);
        Frames(1);
        Assert.Null(SceneObject.Find("FirstThing"));
        Assert.NotNull(SceneObject.Find("SecondThing"));
    }

    [Fact]
    public void An_async_load_reports_honest_progress_holds_at_point_nine_and_activates_a_frame_later()
    {
        Scenes.Scenes.Load("First");
        Frames(1);
        var load = Scenes.Scenes.LoadAsync("Slow");
        // Has to be set before frames run, or the scene would activate once its build is finished.
        load.AllowActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            Frames(1);
            progress.Add(load.Progress);
        }
        // One build step runs per frame and is scaled by 0.9: 0.33 becomes 0.297, 0.66 becomes
        // 0.594 and 1 becomes 0.9. The value then holds until activation is allowed.
        Assert.Equal(new[] { 0.297f, 0.594f, 0.9f, 0.9f, 0.9f, 0.9f }, progress.Select(p => MathF.Round(p, 3)));
        Assert.False(load.IsDone);
        // The step has already run, but its object cannot be found until the scene activates.
        Assert.Null(SceneObject.Find("Step1"));
        Assert.NotNull(SceneObject.Find("FirstThing"));

        load.AllowActivation = true;
        Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.NotNull(SceneObject.Find("Step3"));
        Assert.Null(SceneObject.Find("FirstThing"));
    }

    [Fact]
    public void A_kept_object_survives_loads_and_the_copy_of_a_reentered_scene_removes_itself()
    {
        Scenes.Scenes.Load("First");
        Frames(1);
        var first = SingleService.Instance;
        Assert.NotNull(first);

        Scenes.Scenes.Load("Second");
        Frames(1);
        Scenes.Scenes.Load("First");
        // The duplicate destroys itself while the scene loads, and destruction waits for the end
        // of a frame; the second frame leaves time for that.
        Frames(2);

        Assert.Same(first, SingleService.Instance);
        Assert.Single(SceneObject.FindAll<SingleService>());
        Assert.False(first!.Object.IsDestroyed);
    }

    [Fact]
    public void Reload_builds_the_active_scene_again_and_unknown_names_fall_back()
    {
        Scenes.Scenes.FallbackScene = "Second";
        Scenes.Scenes.Load("First");
        Frames(1);
        var before = SceneObject.Find("FirstThing");
        Scenes.Scenes.Reload();
        Frames(1);
        var after = SceneObject.Find("FirstThing");
        Assert.NotNull(after);
        Assert.NotSame(before, after);

        // A single load of an unknown name opens the fallback scene and logs the name.
        Scenes.Scenes.Load("NoSuchScene");
        Frames(1);
        Assert.Equal("Second", Scenes.Scenes.Active!.Name);
        Assert.True(Log.Contains("NoSuchScene"));
    }

    [Fact]
    public void A_missing_scene_loaded_beside_others_is_logged_and_loads_nothing()
    {
        Scenes.Scenes.FallbackScene = "Second";
        Scenes.Scenes.Load("First");
        Frames(1);
        Scenes.Scenes.LoadAdditive("NoSuchScene");
        var load = Scenes.Scenes.LoadAsync("NoSuchScene", additive: true);
        Frames(2);
        Assert.Equal("First", Scenes.Scenes.Active!.Name);
        // Unlike a single load, an additive one does not open the fallback scene.
        Assert.Null(Scenes.Scenes.GetLoaded("Second"));
        Assert.NotNull(SceneObject.Find("FirstThing"));
        // A failed load also counts as done, so code waiting on IsDone does not wait for ever.
        Assert.True(load.IsDone && load.Failed);
        Assert.True(Log.Contains("NoSuchScene"));
    }

    [Fact]
    public void Objects_built_by_a_scene_get_no_calls_until_it_activates()
    {
        var journal = new Journal();
        Scenes.Scenes.BuildList.Add("Recorded", _ =>
        {
            var r = new SceneObject("R").AddComponent<Recorder>();
            r.Label = "R";
            r.Journal = journal; // set after AddComponent: must be in place before the create call
        });
        Scenes.Scenes.Load("Recorded");
        Frames(1);
        // All four calls arrive within one frame, whereas an object spawned from OnFrame gets its
        // first-frame call a frame later.
        Assert.Equal(new[] { "R.Create", "R.Activate", "R.FirstFrame", "R.Frame" }, journal);
    }
}
