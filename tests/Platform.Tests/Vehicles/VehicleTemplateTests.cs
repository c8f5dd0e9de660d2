/*
 * Builds a car under a template holder, instantiates it twice and drives only one of the clones.
 * This shows that settings made on the template carry over, while inputs and wheels belong to each
 * clone.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Scenes;

namespace Platform.Tests.Vehicles;

/// <summary>A car kept as a template drives once instantiated, with its own wheels and inputs.</summary>
public sealed class VehicleTemplateTests : VehicleFixture
{
    [Fact]
    public void An_instantiated_template_car_drives_on_its_own_wheels()
    {
        Flat();
        var holder = Template.Create("Cars");
        var template = CarRig.Build("Jeep", new CarLayout(), Vector3.Zero, Quaternion.Identity, holder.Transform);
        template.maxspeed = 50f;

        var a = SceneObject.Instantiate(template.Object, new Vector3(0, 0.1f, 0), Quaternion.Identity).GetComponent<VehicleController>()!;
        var b = SceneObject.Instantiate(template.Object, new Vector3(10, 0.1f, 0), Quaternion.Identity).GetComponent<VehicleController>()!;
        // Car normally sets this, but these clones do not come from it, so the test has to.
        a.externalController = b.externalController = true;
        // With shared inputs, the throttle given to one clone would move the other.
        Assert.NotSame(a.inputs, b.inputs);
        Assert.NotSame(template.inputs, a.inputs);
        Assert.Equal(4, a.AllWheels.Count);
        Assert.All(a.AllWheels, w => Assert.True(w.Transform.IsChildOf(a.Transform), "wheels must be the clone's own"));

        a.inputs.throttleInput = 1f;
        Run(5f);
        Assert.True(a.speed > 30f, $"the clone only reached {a.speed:F1} km/h");
        Assert.True(MathF.Abs(b.speed) < 0.5f, "the other clone should stand still");
        // The 50 km/h was set on the template only, so this shows that it reached the clone.
        Assert.True(a.speed <= 50.5f);
    }
}
