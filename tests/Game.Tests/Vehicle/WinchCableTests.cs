/*
 * Checks the winch from hooking on to letting go, using a VehicleRig with a car, the winch canvas
 * and a tree. HookedTo goes through the player's steps: search for trees, click the marker, wait
 * for the cable. The tests then set the power slider or drive, and read the cable line, motor
 * sound and car position. RunUntilReleased finds the frame in which a break rule takes the cable
 * off. The last test uses no cable and only bumps a tree.
 */
using System.Numerics;
using Content.VehiclePlay;
using Game.Vehicle;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Tests.Vehicle;

/// <summary>The cable on a tree: drawn, humming, pulling with the power slider, and coming off by the break rules.</summary>
public sealed class WinchCableTests : IDisposable
{
    readonly VehicleRig _rig = new();
    readonly VehiclePlayProps.TreeLook _look = new();

    public void Dispose() => _rig.Dispose();

    (VehicleController car, Hooker winch) HookedTo(float treeAhead)
    {
        var car = _rig.Car(Vector3.Zero);
        var (winch, finder) = _rig.Winch(_look);
        var tree = VehiclePlayProps.PlaceTree(null, new Vector3(0, 0, treeAhead), _look);
        // The order matters: the scene settles, the search creates the markers, and only then is
        // there a marker to click.
        _rig.Seconds(0.5f);
        finder.TreeSearchButton();
        _rig.Seconds(0.1f);
        Assert.Equal(1, finder.TreePoints!.ChildCount);
        Assert.True(_rig.Host.Click("Canvas/TreePoints/" + finder.TreePoints.GetChild(0).Object.Name), "the marker is a button");
        // Connection is delayed, so it is false straight after the click and true within the next
        // 0.35 s.
        Assert.False(winch.Connected, "the cable goes on only after a moment");
        _rig.Seconds(0.35f);
        Assert.True(winch.Connected);
        // The tree reference reads false once its object is destroyed, which happens when the
        // physics tree takes its place.
        Assert.False(tree, "the static tree was swapped for a physics tree");
        return (car, winch);
    }

    [Fact]
    public void At_power_zero_the_cable_is_drawn_and_the_motor_hums_at_pitch_one_but_nothing_pulls()
    {
        var (car, winch) = HookedTo(20f);
        var start = car.Transform.Position;
        var trunk = winch.Trunk!;
        _rig.Seconds(2f);
        Assert.True(winch.Connected);
        Assert.Equal(0f, winch.Multipler);
        var line = winch.myline!;
        Assert.Equal(winch.Hook!.Position, line.Points[0]);
        // Child 1 of the hooked tree is the anchor, where the cable's far end sits and from which
        // the tests measure distance.
        Assert.Equal(winch.Tree!.GetChild(1).Position, line.Points[1]);
        Assert.True(winch.myAudio!.IsPlaying, "the motor runs while the cable is on");
        Assert.Equal(1f, winch.myAudio.Pitch);
        // A small tolerance allows for the car settling on its wheels, which is not a pull.
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.02f, "no pull at power 0");
        Assert.True(trunk.AngularVelocity.Length() < 1e-3f, "the tree is not pulled either");
    }

    [Fact]
    public void Power_pulls_the_jeep_towards_the_tree_and_raises_the_motor_pitch()
    {
        var (car, winch) = HookedTo(25f);
        winch.Power!.Value = 5f;
        _rig.Seconds(1.5f);
        Assert.True(car.Transform.Position.Z > 0.5f, $"the jeep moved {car.Transform.Position.Z:0.00} m towards the tree");
        // The pitch is 1 at power 0 and 1.5 at power 5.
        Assert.Equal(1.5f, winch.myAudio!.Pitch, 3);
    }

    /// <summary>Runs until the cable comes off; the anchor's distance in the last frame it held and the first it was off.</summary>
    (float held, float off) RunUntilReleased(Hooker winch, float seconds)
    {
        // If the cable came off in the very first frame, this would still be NaN, and the range
        // check on it would fail.
        float held = float.NaN;
        for (int i = 0; i < seconds * 60; i++)
        {
            _rig.Host.Step();
            float d = Vector3.Distance(winch.Hook!.Position, winch.Tree!.GetChild(1).Position);
            // The distance is measured before this check, so the frame of release returns its own
            // distance beside the previous frame's.
            if (!winch.Connected) return (held, d);
            held = d;
        }
        Assert.Fail("the cable never came off");
        return default;
    }

    [Fact]
    public void Reversing_until_the_anchor_is_over_50_m_away_releases_the_cable()
    {
        // Starting 45 m from the tree leaves only a few metres to reverse before the limit is
        // reached.
        var (car, winch) = HookedTo(45f);
        car.semiAutomaticGear = true;
        car.ChangeGear(-1);
        car.inputs.throttleInput = 1f;
        var (held, off) = RunUntilReleased(winch, 20f);
        // The rule reads the distance during the frame; a frame of driving is a few centimetres.
        Assert.InRange(held, 48f, 50.2f);
        Assert.InRange(off, 49.8f, 51f);
    }

    [Fact]
    public void Driving_to_within_3_m_of_the_anchor_releases_the_cable()
    {
        var (car, winch) = HookedTo(12f);
        // A low top speed keeps the distance covered per frame small, so the release distance
        // stays close to 3 m.
        car.maxspeed = 6f;
        car.inputs.throttleInput = 1f;
        var (held, off) = RunUntilReleased(winch, 20f);
        Assert.InRange(held, 2.9f, 4f);
        Assert.InRange(off, 2.5f, 3.1f);
        // The motor and the line are read one frame after the release.
        _rig.Host.Step();
        Assert.False(winch.myAudio!.IsPlaying, "the motor stops with the cable off");
        Assert.Equal(Vector3.Zero, winch.myline!.Points[1]);
    }

    [Fact]
    public void Bumping_a_tree_twice_swaps_it_once()
    {
        var car = _rig.Car(Vector3.Zero);
        _rig.Winch(_look);
        VehiclePlayProps.PlaceTree(null, new Vector3(0, 0, 10f), _look);
        _rig.Seconds(0.5f);
        car.maxspeed = 8f;
        // Each pass drives forward for three seconds into the tree and then reverses away, so the
        // second pass hits the tree that the first one swapped in.
        for (int pass = 0; pass < 2; pass++)
        {
            car.semiAutomaticGear = true;
            car.ChangeGear(0);
            car.inputs.throttleInput = 1f;
            _rig.Seconds(3f);
            car.ChangeGear(-1);
            _rig.Seconds(2f);
        }
        // No detector may remain to trigger another swap, and a single tagged tree shows that the
        // second bump added no duplicate.
        Assert.Empty(SceneObject.FindAll<TreeDetector>());
        var tree = Assert.Single(SceneObject.FindAllWithTag(VehicleTags.Tree));
        Assert.NotNull(tree.Transform.GetChild(0).Object.GetComponent<Rigidbody>());
    }
}
