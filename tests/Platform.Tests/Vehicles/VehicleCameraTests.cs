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
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(car.Transform.Position - p)) > 0.95f, "it should look at the car");
    }

    [Fact]
    public void A_right_drag_orbits_round_the_car()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        var cam = Chase(car);
        Frames(5);
        Platform.Input.Input.Next.Mouse[(int)MouseButton.Right] = true;
        for (int i = 0; i < 30; i++)
        {
            Platform.Input.Input.Next.MousePosition += new Vector2(10f, 0f);
            Frames(1);
        }
        Assert.True(MathF.Abs(cam.Transform.Position.X) > 3f, $"camera did not swing round: {cam.Transform.Position}");
    }

    [Fact]
    public void A_wall_behind_the_car_pulls_the_camera_in()
    {
        Flat();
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
        Frames(3);
        Assert.True(cam.Transform.Position.Y > 15f, "the top view looks down from high up");
    }
}
