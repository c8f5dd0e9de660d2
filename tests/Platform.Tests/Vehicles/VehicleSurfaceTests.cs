/*
 * Compares the speed after 2 s of full throttle on firm and on slippery ground, changing only the
 * friction of the ground collider's material.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>Tyre grip follows the ground's material: slippery ground gives less pull.</summary>
public sealed class VehicleSurfaceTests : VehicleFixture
{
    [Theory]
    [InlineData(0.6f, 25f)]
    [InlineData(0.12f, 12f)]
    public void Pull_away_depends_on_the_ground_material(float friction, float limitKmh)
    {
        var ground = Flat();
        ground.GetComponent<BoxCollider>()!.Material = new PhysicMaterial("Test", friction, friction);
        var car = Car(new Vector3(0, 0.1f, 0));
        car.inputs.throttleInput = 1f;
        Run(2f);
        // The limit changes its meaning with the friction: at 0.6 the car must exceed 25 km/h, at
        // 0.12 it must stay below 12.
        if (friction < 0.3f) Assert.True(car.speed < limitKmh, $"{car.speed:F1} km/h on slippery ground is too quick");
        else Assert.True(car.speed > limitKmh, $"{car.speed:F1} km/h on firm ground is too slow");
    }
}
