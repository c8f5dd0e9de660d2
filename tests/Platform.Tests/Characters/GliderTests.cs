/*
 * Flies a glider from a height of 20 down to flat ground with device input off. It measures sink
 * and forward travel over two seconds, then steers right until the flight ends.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Tests.Vehicles;

namespace Platform.Tests.Characters;

/// <summary>The paraglider sinks slowly, turns, and lands on the ground.</summary>
public sealed class GliderTests : VehicleFixture
{
    [Fact]
    public void Glides_down_slowly_and_lands_on_the_ground()
    {
        Flat().Tag = "Terrain";
        var o = new SceneObject("Glider");
        o.Transform.Position = new Vector3(0, 20f, 0);
        o.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1f, 0);
        o.AddComponent<Rigidbody>().Mass = 80f;
        var g = o.AddComponent<GliderController>();
        g.readDevices = false;
        g.Launch();
        Run(2f);
        // Average height lost per second: at a height of 17 after two seconds it is (20 - 17) / 2
        // = 1.5. The accepted range means a height between 14 and 19.
        float sink = (20f - o.Transform.Position.Y) / 2f;
        Assert.InRange(sink, 0.5f, 3f);
        Assert.True(o.Transform.Position.Z > 10f, "it glides forward");

        g.steerInput = 1f;
        // The condition keeps the run going while it is true, so 30 seconds is only the upper
        // limit.
        Run(30f, () => g.flying);
        Assert.True(g.landed);
        Assert.False(g.flying);
        Assert.True(o.Transform.Position.X > 3f, "steering right turns it right");
        Run(1f);
        Assert.True(o.Transform.Position.Y < 0.5f);
    }
}
