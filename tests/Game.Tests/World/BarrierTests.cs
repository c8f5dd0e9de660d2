/*
 * Plays the clips of a toll barrier and a garage door and measures where the moving parts end up.
 * Each wait is the clip's duration plus a small margin, so the pose is read after the clip has
 * finished. The barrier is driven once through TollBarrier.Play and once through the Animation
 * component directly, and both ways must bring the arm back level.
 */
using System.Numerics;
using Content.Kit.Places;
using Content.Kit.Props;
using Platform.Animation;
using Platform.Core;

namespace Game.Tests.World;

public sealed class BarrierTests : WorldFixture
{
    /// <summary>
    /// Takes the arm's far end from local to world space and subtracts the barrier's own height, so
    /// a level arm gives 0 even when the barrier stands at y 2.
    /// </summary>
    static float TipHeight(SceneObject barrier) =>
        barrier.Transform.FindChild(TollBarrier.ArmName)!.TransformPoint(new Vector3(PropKit.BarrierLength, 0, 0)).Y - barrier.Transform.Position.Y;

    [Fact]
    public void The_barrier_opens_forwards_and_closes_backwards()
    {
        var place = new SceneObject("Place");
        var barrier = TollBarrier.Build(place.Transform, new PropSet(place.Transform), "tool_anim", new Vector3(10, 2, 5), 90f, closed: true, TollBarrier.ColliderName);
        var anim = barrier.GetComponent<Animation>()!;
        Assert.InRange(TipHeight(barrier), -0.01f, 0.01f);

        TollBarrier.Play(anim, open: true);
        Seconds(TollBarrier.Duration + 0.3f);
        // The raised tip stands at the arm's length times the sine of the open angle.
        float up = PropKit.BarrierLength * MathF.Sin(TollBarrier.OpenAngle * MathF.PI / 180f);
        Assert.InRange(TipHeight(barrier), up - 0.05f, up + 0.05f);

        TollBarrier.Play(anim, open: false);
        Seconds(TollBarrier.Duration * 0.5f);
        // Halfway through closing, the tip must be clear of both ends, which fails if the arm
        // jumps shut instead of swinging.
        Assert.InRange(TipHeight(barrier), 0.3f, up - 0.3f);
        Seconds(TollBarrier.Duration * 0.5f + 0.3f);
        Assert.InRange(TipHeight(barrier), -0.01f, 0.01f);
    }

    [Fact]
    public void The_clip_also_plays_by_name_backwards_as_the_story_does()
    {
        var place = new SceneObject("Place");
        var barrier = TollBarrier.Build(place.Transform, new PropSet(place.Transform), "tool_anim", Vector3.Zero, 0f, closed: true);
        var anim = barrier.GetComponent<Animation>()!;
        Assert.True(anim.Play());
        Seconds(TollBarrier.Duration + 0.2f);
        // The first play has run to its end, so a speed of -1 has the whole clip to go back
        // through.
        anim[TollBarrier.ClipName].Speed = -1f;
        Assert.True(anim.Play(TollBarrier.ClipName));
        Seconds(TollBarrier.Duration + 0.2f);
        Assert.InRange(TipHeight(barrier), -0.01f, 0.01f);
    }

    [Fact]
    public void The_garage_door_swings_up_inside_and_takes_its_collider_along()
    {
        var place = new SceneObject("Place");
        var shed = new PropPlacement(PropKit.Shared.GarageShed, new Vector3(0, 5, 0), 90f, 1f);
        var door = GarageDoorway.Build(place.Transform, shed);
        var panel = door.Transform.FindChild(GarageDoorway.HingeName + "/" + GarageDoorway.DoorName)!;
        // Position is a value type, so this keeps the closed pose while the panel moves.
        var closed = panel.Position;
        Assert.True(door.GetComponent<Animation>()!.Play());
        Seconds(GarageDoorway.Duration + 0.3f);
        var open = panel.Position;
        // Facing east, the door's foot swings west (inwards) and up under the roof.
        Assert.True(open.Y > closed.Y + 1f, $"door went from {closed} to {open}");
        Assert.True(open.X < closed.X - 1f, $"door went from {closed} to {open}");
        Assert.NotNull(panel.Object.GetComponent<Platform.Physics.BoxCollider>());
    }
}
