/*
 * Puts a `VehicleCamera` on a car and checks where it stands after some frames. `Chase` creates
 * the camera and gives it its target; the ground and any wall are built before that. The camera
 * moves as frames pass, so the tests run several before they read its position. A car faces +Z
 * unless turned, so behind it means smaller Z. The first class covers the view, the drag and the
 * modes, the second slopes, ground edges and world bounds.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>The chase camera sits behind its car, orbits on a right-drag and stays out of walls.</summary>
public sealed class VehicleCameraTests : VehicleFixture
{
    static VehicleCamera Chase(VehicleController car)
    {
        var o = new SceneObject("Main Camera");
        var cam = o.AddComponent<VehicleCamera>();
        cam.SetTarget(car);
        return cam;
    }

    [Fact]
    public void Sits_behind_and_above_the_car_looking_at_it()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        var cam = Chase(car);
        Frames(10);
        var p = cam.Transform.Position;
        Assert.True(p.Z < -4f && p.Y > 1.5f, $"camera at {p}");
        // Both vectors have length 1, so 0.95 allows about 18 degrees between the view direction
        // and the line to the car.
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(car.Transform.Position - p)) > 0.95f, "it should look at the car");
    }

    [Fact]
    public void A_right_drag_orbits_round_the_car()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        var cam = Chase(car);
        Frames(5);
        // The button stays down through the loop while the mouse moves 10 pixels a frame, 300 in
        // all.
        Platform.Input.Input.Next.Mouse[(int)MouseButton.Right] = true;
        for (int i = 0; i < 30; i++)
        {
            Platform.Input.Input.Next.MousePosition += new Vector2(10f, 0f);
            Frames(1);
        }
        // The camera starts behind the car near X = 0. The absolute value accepts a swing to
        // either side.
        Assert.True(MathF.Abs(cam.Transform.Position.X) > 3f, $"camera did not swing round: {cam.Transform.Position}");
    }

    [Fact]
    public void A_wall_behind_the_car_pulls_the_camera_in()
    {
        Flat();
        // The wall is 0.5 thick, so its face towards the car is at z = -3.25. An unhindered chase
        // camera sits beyond -4, on the far side of it.
        StaticBox("Wall", new Vector3(0, 2f, -3.5f), new Vector3(10, 4, 0.5f));
        var car = Car(new Vector3(0, 0.1f, 0));
        var cam = Chase(car);
        Frames(10);
        Assert.True(cam.Transform.Position.Z > -3.3f, $"camera went through the wall to z = {cam.Transform.Position.Z:F2}");
    }

    [Fact]
    public void The_modes_cycle_and_wrap()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        var cam = Chase(car);
        cam.ChangeCamera();
        Assert.Equal(VehicleCameraMode.FPS, cam.cameraMode);
        cam.ChangeCamera(5);
        Assert.Equal(VehicleCameraMode.TOP, cam.cameraMode);
        // The mode changes at once, but the camera needs frames to reach its new place.
        Frames(3);
        Assert.True(cam.Transform.Position.Y > 15f, "the top view looks down from high up");
    }
}

/// <summary>On banks, at the world's edge and nose up a slope the chase camera stays a chase camera above the ground.</summary>
public sealed class VehicleCameraTerrainTests : VehicleFixture
{
    static VehicleCamera Chase(VehicleController car)
    {
        var o = new SceneObject("Main Camera");
        var cam = o.AddComponent<VehicleCamera>();
        cam.SetTarget(car);
        return cam;
    }

    /// <summary>
    /// Angle in degrees of the camera above the pivot, which sits `pivotHeight` over the car. 0 is
    /// level, 90 straight overhead and negative below. An offset of (0, 3, -4) gives about 37.
    /// </summary>
    static float Pitch(VehicleCamera cam, VehicleController car)
    {
        var off = cam.Transform.Position - (car.Transform.Position + Vector3.UnitY * cam.pivotHeight);
        return MathF.Atan2(off.Y, MathF.Sqrt(off.X * off.X + off.Z * off.Z)) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void On_a_steep_bank_it_stays_above_the_ground_and_never_turns_into_a_top_view(float heading)
    {
        // A 35 degree bank rising towards +Z from z = 0, the car parked on it.
        Flat();
        Slope(35f, 60f);
        // The right-hand factor applies first: the car is turned to its heading, then tilted with
        // the bank. In this order it lies flat on the slope at each heading.
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -35f * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        // At z = 12 the bank is tan 35 * 12 = 8.4 high, and 0.6 more lifts the car clear of it.
        var at = new Vector3(0, MathF.Tan(35f * MathF.PI / 180f) * 12f + 0.6f, 12f);
        var car = Car(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f) * Quaternion.Identity);
        car.Teleport(at, rot);
        // A kinematic body stays where it was put, so the car cannot slide down while the camera
        // settles.
        car.rigid!.IsKinematic = true;
        var cam = Chase(car);
        for (int i = 0; i < 40; i++)
        {
            Frames(1);
            var p = cam.Transform.Position;
            // The ground under the camera: the bank or the flat in front of it.
            float ground = MathF.Max(0f, MathF.Tan(35f * MathF.PI / 180f) * MathF.Max(0f, p.Z));
            // Checked after each frame, so a brief dip while the camera settles fails too. At z =
            // 10 the ground is 7.0 high and the camera must be at 7.3 or more.
            Assert.True(p.Y >= ground + 0.3f, $"camera at {p} is in the ground ({ground:F1})");
            Assert.InRange(Pitch(cam, car), -15f, cam.maxViewPitch + 0.5f);
        }
    }

    [Fact]
    public void At_the_edge_of_the_ground_it_comes_in_rather_than_leave_the_world()
    {
        // The top of the box is at y = 0 and its edges at 10 from the centre. The car at z = -8.5
        // has only 1.5 of ground behind it, less than the chase distance.
        StaticBox("Island", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // Near the south edge, facing north: the chase view would hang past the edge.
        var car = Car(new Vector3(0, 0.1f, -8.5f));
        var cam = Chase(car);
        Frames(20);
        var p = cam.Transform.Position;
        Assert.True(p.Z >= -10.01f, $"camera past the edge at {p}");
        Assert.True(p.Y > 0.5f, $"camera at {p}");
    }

    [Fact]
    public void World_bounds_hold_it_inside()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 2f));
        var cam = Chase(car);
        // The corners are the lowest and highest X and Z, with Z in the vector's Y. The car at z =
        // 2 leaves the camera 2 of room behind it.
        cam.SetWorldBounds(new Vector2(-50, 0), new Vector2(50, 100));
        Frames(20);
        Assert.True(cam.Transform.Position.Z >= 0f, $"camera at {cam.Transform.Position}");
    }
}
