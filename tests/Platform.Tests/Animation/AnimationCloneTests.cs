/*
 * Checks that instantiated copies of an animated object keep their own playback state and targets,
 * and that steady playback creates no garbage. Objects are built in code, stepped with the
 * fixture's Frames at 60 frames a second, and judged by local positions or by allocated bytes.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Scenes;
using Platform.Tests.Core;
using Anim = Platform.Animation.Animation;

namespace Platform.Tests.Animation;

public sealed class AnimationCloneTests : EngineFixture
{
    /// <summary>
    /// The empty path targets the object that holds the player, which rises 3 units in one second.
    /// </summary>
    static AnimationClip Spin() =>
        new AnimationClip("Spin").Position("", Interpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 3, 0)));

    [Fact]
    public void A_copy_of_a_playing_object_plays_on_its_own()
    {
        var original = new SceneObject("Coin");
        var anim = original.AddComponent<Anim>();
        anim.AddClip(Spin());
        anim.Play("Spin");
        Frames(30);
        // Copied half a second in, then started from the beginning. After 15 more frames the
        // original is at 0.75 s, height 2.25, and the copy at 0.25 s, height 0.75; shared state
        // would bring the two together.
        var copy = SceneObject.Instantiate(original).GetComponent<Anim>()!;
        copy.Play("Spin");
        Frames(15);
        Assert.InRange(anim.Transform.LocalPosition.Y, 2.2f, 2.3f);
        Assert.InRange(copy.Transform.LocalPosition.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void Copies_of_a_template_animate_their_own_children()
    {
        var template = Template.Create("Sign");
        new SceneObject("Board", template.Transform);
        var anim = template.AddComponent<Anim>();
        var clip = new AnimationClip("Swing").Position("Board", Interpolation.Linear, (0f, Vector3.Zero), (0.5f, Vector3.UnitX));
        anim.AddClip(clip);
        anim.Clip = clip;
        anim.AutoPlay = true;
        var a = SceneObject.Instantiate(template);
        var b = SceneObject.Instantiate(template);
        // 40 frames outlast the half-second clip, so both boards rest exactly on the last key. The
        // template's own board must not move, although its player has the same clip and AutoPlay
        // set.
        Frames(40);
        Assert.Equal(Vector3.UnitX, a.Transform.FindChild("Board")!.LocalPosition);
        Assert.Equal(Vector3.UnitX, b.Transform.FindChild("Board")!.LocalPosition);
        Assert.Equal(Vector3.Zero, template.Transform.FindChild("Board")!.LocalPosition);
    }

    [Fact]
    public void Playing_clips_animators_and_sounds_allocate_nothing_per_frame()
    {
        // Sources share their clip, as game content does.
        var hum = AudioClip.Silence("hum", 1f);
        for (int i = 0; i < 20; i++)
        {
            var obj = new SceneObject("Thing" + i);
            var anim = obj.AddComponent<Anim>();
            var clip = Spin();
            clip.WrapMode = WrapMode.Loop;
            anim.AddClip(clip);
            anim.Play("Spin");
            var animator = obj.AddComponent<Animator>();
            animator.AddState("Idle", Spin());
            var source = obj.AddComponent<AudioSource>();
            source.Clip = hum;
            source.Loop = true;
            source.Play();
        }
        // Lets first-frame set-up happen before the count starts, since only steady playback has
        // to be free of allocations.
        Frames(5);
        long used = Allocations.During(() => Frames(30));
        Assert.True(used == 0, $"{used} bytes allocated by 30 frames");
    }
}
