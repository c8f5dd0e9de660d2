/*
 * Throws the player's vehicle far out of the world and checks that its WorldEdge puts it back
 * once, near where it had settled.
 */
using System.Numerics;
using Platform.Physics.Vehicles;

namespace Game.Tests.ContentLint;

/// <summary>The player's vehicle of a scene with an edge comes back when it leaves the world, instead of falling for ever.</summary>
public class WorldEdgeSceneTests : GameTestBase
{
    [Theory]
    [InlineData("SpawnTest")]
    [InlineData("TestTrack")]
    public void The_players_vehicle_is_put_back_after_leaving_the_world(string scene)
    {
        Boot(scene);
        ReachScene(scene);
        Step("player vehicle ready", () => VehicleSettings.activePlayerVehicle?.GetComponent<WorldEdge>() is not null, 300);
        // Lets the vehicle settle, so that home is a resting place.
        Host.StepSeconds(2f);
        var car = VehicleSettings.activePlayerVehicle!;
        var edge = car.GetComponent<WorldEdge>()!;
        var home = car.Transform.Position;

        car.Teleport(new Vector3(5000f, home.Y, 5000f), car.Transform.Rotation);
        // Exactly one reset: a vehicle put back where it falls out again would count further.
        Step("put back", () => edge.Resets == 1, 1200);
        Host.Step(5);

        var p = car.Transform.Position;
        // Only the ground distance counts here; height is checked separately against the floor.
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(home.X, home.Z)) < 30f, $"put back at {p}, it stood at {home}");
        Assert.True(p.Y > edge.floorHeight, $"put back below the floor: {p}");
        AssertNoErrors();
    }
}
