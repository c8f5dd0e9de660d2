/*
 * Pins down which lifecycle calls components get, in what order and in which frame. Recorder
 * components write their calls to a shared journal, and the tests compare it with an exact list
 * after activating, disabling, spawning or destroying something. Journals are cleared between
 * phases so that a list covers one phase only.
 */
using Platform.Core;

namespace Platform.Tests.Core;

public class LifecycleTests : EngineFixture
{
    static (SceneObject obj, Recorder a, Recorder b, Journal journal) TwoRecorders(bool active = true)
    {
        var journal = new Journal();
        var obj = new SceneObject("Thing");
        if (!active) obj.SetActive(false);
        // Label and journal are set only after AddComponent. Tests using an active object
        // therefore clear the journal after a first frame and leave the creation calls out of
        // their comparison; an inactive object gets no calls before it is activated.
        var a = obj.AddComponent<Recorder>(); a.Label = "A"; a.Journal = journal;
        var b = obj.AddComponent<Recorder>(); b.Label = "B"; b.Journal = journal;
        return (obj, a, b, journal);
    }

    [Fact]
    public void Components_of_an_active_object_are_created_then_activated_in_order_and_start_next_frame()
    {
        var journal = new Journal();
        // Components on a template get no calls, so label and journal can be set before the clone
        // is created. The clone writes to the same journal because a plain class is shared, not
        // copied.
        var template = Platform.Scenes.Template.Create("T");
        var a = template.AddComponent<Recorder>(); a.Label = "A"; a.Journal = journal;
        var b = template.AddComponent<Recorder>(); b.Label = "B"; b.Journal = journal;
        Assert.Empty(journal);

        SceneObject.Instantiate(template);
        // One component is both created and activated before the next is created, so A cannot
        // count on B being ready in its own OnCreate.
        Assert.Equal(new[] { "A.Create", "A.Activate", "B.Create", "B.Activate" }, journal);

        journal.Clear();
        Frames(1);
        // The first-frame calls of both components come before either frame call.
        Assert.Equal(new[] { "A.FirstFrame", "B.FirstFrame", "A.Frame", "B.Frame" }, journal);
    }

    [Fact]
    public void An_inactive_object_is_created_on_first_activation_and_deactivation_is_immediate()
    {
        var (obj, _, _, journal) = TwoRecorders(active: false);
        Frames(1);
        Assert.Empty(journal);

        obj.SetActive(true);
        Assert.Equal(new[] { "A.Create", "A.Activate", "B.Create", "B.Activate" }, journal);

        journal.Clear();
        obj.SetActive(false);
        Assert.Equal(new[] { "A.Deactivate", "B.Deactivate" }, journal);

        journal.Clear();
        obj.SetActive(true);
        // No second Create: creation happens once, while activation repeats.
        Assert.Equal(new[] { "A.Activate", "B.Activate" }, journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_then_the_object_tests_missing()
    {
        var (obj, a, _, journal) = TwoRecorders();
        Frames(1);
        journal.Clear();

        SceneObject.Destroy(obj);
        Assert.True(obj != null, "still present until the frame ends");
        Assert.False(obj.IsDestroyed);
        Frames(1);

        // The object still gets its frame calls in the frame that ends with its removal. Both
        // components are deactivated before either is told it was destroyed.
        Assert.Equal(new[] { "A.Frame", "B.Frame", "A.Deactivate", "B.Deactivate", "A.Destroyed", "B.Destroyed" }, journal);
        // The variable still holds a reference here; the comparison is true because the equality
        // operator treats a destroyed object as null.
        Assert.True(obj == null, "a destroyed object compares equal to null");
        Assert.True(a == null, "its components too");
        Assert.Null(SceneObject.Find("Thing"));
    }

    [Fact]
    public void Destroy_with_a_delay_counts_game_seconds()
    {
        var obj = new SceneObject("Later");
        SceneObject.Destroy(obj, 0.5f);
        // At 60 frames a second, 0.5 seconds is 30 frames. Checking after 29 and 31 leaves room
        // for rounding at the exact boundary.
        Frames(29);
        Assert.False(obj.IsDestroyed);
        Frames(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void An_object_made_during_a_frame_gets_its_first_frame_call_in_the_next_frame()
    {
        var journal = new Journal();
        var template = Platform.Scenes.Template.Create("New");
        var r = template.AddComponent<Recorder>(); r.Label = "New"; r.Journal = journal;
        new SceneObject("Spawner").AddComponent<SpawnOnFrame>().Template = template;

        Frames(1);
        Assert.Equal(new[] { "New.Create", "New.Activate" }, journal);
        Frames(1);
        Assert.Equal(new[] { "New.Create", "New.Activate", "New.FirstFrame", "New.Frame" }, journal);
    }

    [Fact]
    public void Disabling_a_component_deactivates_it_and_stops_its_frame_calls()
    {
        var (_, a, _, journal) = TwoRecorders();
        Frames(1);
        journal.Clear();
        a.Enabled = false;
        Frames(1);
        Assert.Equal(new[] { "A.Deactivate", "B.Frame" }, journal);
        journal.Clear();
        a.Enabled = true;
        Frames(1);
        // Sorting the journal makes this a check of which calls were made, not of their order.
        // There is no second FirstFrame after enabling again.
        Assert.Equal(new[] { "A.Activate", "A.Frame", "B.Frame" }, journal.Order());
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_own_flag()
    {
        var journal = new Journal();
        var parent = new SceneObject("Parent");
        parent.SetActive(false);
        var child = new SceneObject("Child", parent.Transform);
        var r = child.AddComponent<Recorder>(); r.Label = "C"; r.Journal = journal;
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // Switched off before the parent comes on, so the child is not created yet and the journal
        // stays empty.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(journal);
        child.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "C.Create", "C.Activate", "C.Deactivate", "C.Activate" }, journal);
    }

    sealed class SpawnOnFrame : Component
    {
        public SceneObject? Template;
        /// <summary>
        /// Limits the spawner to one clone; without it the second frame would add further Create
        /// and Activate entries.
        /// </summary>
        bool _done;

        protected internal override void OnFrame()
        {
            if (_done || Template is null) return;
            _done = true;
            SceneObject.Instantiate(Template);
        }
    }
}
