/*
 * Checks when sequences start, resume and stop. A sequence is an iterator that yields a wait, with
 * null meaning the next frame; the tests start one on a Counter component, run frames and then
 * read its tick count or a flag set on resuming. Game-time, real-time, condition and physics waits
 * are covered.
 */
using Platform.Core;

namespace Platform.Tests.Core;

public class SequenceTests : EngineFixture
{
    sealed class Counter : Component
    {
        public int Ticks;

        public IEnumerator<Wait?> TickEveryFrame()
        {
            while (true)
            {
                // Counts before the yield, so starting the sequence already adds one tick.
                Ticks++;
                yield return null;
            }
        }

        public IEnumerator<Wait?> After(Wait? wait, Action done)
        {
            yield return wait;
            done();
        }
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_then_once_per_frame()
    {
        var c = new SceneObject("S").AddComponent<Counter>();
        c.StartSequence(c.TickEveryFrame());
        Assert.Equal(1, c.Ticks);
        Frames(3);
        Assert.Equal(4, c.Ticks);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences_but_disabling_the_component_does_not()
    {
        var obj = new SceneObject("S");
        var c = obj.AddComponent<Counter>();
        var seq = c.StartSequence(c.TickEveryFrame());

        c.Enabled = false;
        Frames(2);
        // One tick at the start and one for each of the two frames make 3, although the component
        // is disabled.
        Assert.Equal(3, c.Ticks);
        Assert.False(seq.IsDone);

        obj.SetActive(false);
        Assert.True(seq.IsDone);
        obj.SetActive(true);
        Frames(2);
        // Activating the object again does not revive the stopped sequence, so the count stays at
        // 3.
        Assert.Equal(3, c.Ticks);
    }

    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(1f, true, true)]
    [InlineData(0.5f, false, true)]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(float scale, bool gameDone, bool realDone)
    {
        var c = new SceneObject("S").AddComponent<Counter>();
        bool game = false, real = false;
        Clock.Scale = scale;
        c.StartSequence(c.After(Wait.Seconds(1f), () => game = true));
        c.StartSequence(c.After(Wait.RealSeconds(1f), () => real = true));
        // 70 frames of 1/60 second are about 1.17 real seconds, enough for the real-time wait. At
        // scale 0.5 only about 0.58 game seconds pass, so the game-time wait is still pending.
        Frames(70);
        Assert.Equal(gameDone, game);
        Assert.Equal(realDone, real);
    }

    [Fact]
    public void Until_waits_for_its_condition_and_physics_waits_resume_after_a_step()
    {
        var c = new SceneObject("S").AddComponent<Counter>();
        bool flag = false, until = false, physics = false;
        c.StartSequence(c.After(Wait.Until(() => flag), () => until = true));
        Clock.Scale = 0;
        c.StartSequence(c.After(Wait.PhysicsStep, () => physics = true));
        Frames(3);
        Assert.False(until);
        Assert.False(physics, "no physics step runs at time scale 0");
        flag = true;
        Clock.Scale = 1;
        // One frame of about 0.017 seconds is shorter than a 0.02 physics step; two frames add up
        // to enough for one.
        Frames(2);
        Assert.True(until);
        Assert.True(physics);
    }

    [Fact]
    public void StopSequence_and_StopAllSequences_end_them()
    {
        var c = new SceneObject("S").AddComponent<Counter>();
        var a = c.StartSequence(c.TickEveryFrame());
        c.StopSequence(a);
        Frames(2);
        Assert.Equal(1, c.Ticks);
        c.StartSequence(c.TickEveryFrame());
        c.StartSequence(c.TickEveryFrame());
        c.StopAllSequences();
        Frames(2);
        // The first sequence left one tick, and the two new ones add one each on starting. The
        // stopped sequences add nothing over the two frames.
        Assert.Equal(3, c.Ticks);
    }
}
