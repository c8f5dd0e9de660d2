/*
 * Drives a walker through its input fields, with device reading off, and checks the outcome after
 * simulated time. Person builds the character; a test places it on the ground, sets inputs, calls
 * Run and reads position or state. Run takes a time limit and an optional condition that ends it
 * early once false. The vehicle test also hands control from walker to car and back.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Tests.Vehicles;

namespace Platform.Tests.Characters;

/// <summary>The walking character walks, climbs, jumps and gets in and out of a vehicle.</summary>
public sealed class WalkerTests : VehicleFixture
{
    static Walker Person(Vector3 feet)
    {
        var o = new SceneObject("Walker") { Tag = "Player" };
        o.Transform.Position = feet;
        var capsule = o.AddComponent<CapsuleCollider>();
        // Half the height of 1.8 puts the capsule's bottom at the object's origin, so
        // Transform.Position is the position of the feet.
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = 75f;
        var w = o.AddComponent<Walker>();
        w.readDevices = false;
        o.AddComponent<CharacterHealth>();
        return w;
    }

    [Fact]
    public void Walks_up_a_slope()
    {
        Flat();
        Slope(20f);
        var w = Person(new Vector3(0, 0.05f, -3f));
        Run(0.5f);
        w.moveInput = new Vector2(0, 1);
        w.runInput = true;
        Run(5f);
        Assert.True(w.Transform.Position.Y > 4f, $"only at height {w.Transform.Position.Y:F2} (z {w.Transform.Position.Z:F1})");
        Assert.True(w.isGrounded);
    }

    [Fact]
    public void Jumps_and_lands()
    {
        Flat();
        var w = Person(new Vector3(0, 0.05f, 0));
        Run(0.5f);
        float ground = w.Transform.Position.Y, top = ground;
        w.jumpInput = true;
        // Returning true keeps the run going for the full 1.5 seconds while the highest point is
        // recorded; the end position alone would not show the jump.
        Run(1.5f, () => { top = MathF.Max(top, w.Transform.Position.Y); return true; });
        Assert.True(top - ground > 0.8f, $"jumped only {top - ground:F2} m");
        Assert.True(MathF.Abs(w.Transform.Position.Y - ground) < 0.05f, "it should be back on the ground");
        Assert.True(w.isGrounded);
    }

    [Fact]
    public void The_vertical_freeze_holds_its_height()
    {
        Flat();
        var w = Person(new Vector3(0, 3f, 0));
        w.freezeVerticalPosition = true;
        Run(1f);
        Assert.Equal(3f, w.Transform.Position.Y, 2);
        w.freezeVerticalPosition = false;
        Run(1.5f);
        Assert.True(w.Transform.Position.Y < 0.1f);
    }

    [Fact]
    public void Gets_into_a_vehicle_at_its_door_and_out_again()
    {
        Flat();
        var car = CarRig.Build("Jeep", new CarLayout(), new Vector3(0, 0.1f, 0), Quaternion.Identity);
        car.canControl = false;
        var entry = car.Object.AddComponent<VehicleEntryPoint>();
        var door = new SceneObject("Door", car.Transform) { Tag = "door" };
        // With the car at x 0, the zone is 1.4 wide around x -1.6 and so spans x -2.3 to -0.9. The
        // walker starts at x -6, well outside it.
        door.Transform.LocalPosition = new Vector3(-1.6f, 1f, 0.3f);
        var zone = door.AddComponent<BoxCollider>();
        zone.Size = new Vector3(1.4f, 2f, 1.6f);
        zone.IsTrigger = true;
        entry.door = zone;

        var w = Person(new Vector3(-6f, 0.05f, 0.3f));
        // A yaw of 90 degrees turns forward towards positive x, so forward input walks straight to
        // the door.
        w.Transform.Rotation = Euler.FromDegrees(0, 90, 0);
        Run(0.3f);
        Assert.False(w.EnterVehicle(), "too far from the door");
        w.moveInput = new Vector2(0, 1);
        // Stops as soon as the zone registers the walker, before it can walk on past the door.
        Run(4f, () => w.nearVehicle is null);
        w.moveInput = Vector2.Zero;
        Assert.Same(entry, w.nearVehicle);

        Assert.True(w.EnterVehicle());
        Assert.False(w.Object.ActiveSelf);
        Assert.True(car.canControl);
        Assert.Same(car, VehicleSettings.activePlayerVehicle);
        Assert.Same(w, entry.driver);

        Run(0.5f);
        Assert.True(entry.Exit());
        Assert.True(w.Object.ActiveSelf);
        Assert.False(car.canControl);
        Assert.Null(entry.driver);
        Run(0.5f);
        // Measured in the car's own space, so the check still holds if the car has moved or
        // turned; negative x is the door's side.
        float side = car.Transform.InverseTransformPoint(w.Transform.Position).X;
        Assert.True(side < -1.5f, $"it should stand beside the door, at local x {side:F2}");
        Assert.True(w.isGrounded);
    }

    [Fact]
    public void Dies_when_health_runs_out_and_revives()
    {
        Flat();
        var w = Person(new Vector3(0, 0.05f, 0));
        var h = w.GetComponent<CharacterHealth>()!;
        h.Damage(150f);
        Assert.True(h.dead);
        Assert.True(w.isDead);
        // This input stays set through the revival, so the same value that has no effect while
        // dead must move the walker afterwards.
        w.moveInput = new Vector2(0, 1);
        Run(1f);
        Assert.True(w.GroundSpeed < 0.1f, "a dead character does not walk");
        w.Revive();
        Assert.False(w.isDead);
        Assert.False(h.dead);
        Assert.Equal(100f, h.health);
        Run(1f);
        Assert.True(w.GroundSpeed > 1f, "revived, it walks again");
    }
}
