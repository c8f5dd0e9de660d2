/*
 * Puts three physics hazards through small hand-built scenes: a slide that drops stones, a gap
 * that switches gravity off and a motor-driven bar. The two zone tests park a jeep outside a
 * trigger box, run a couple of frames, then move it in and out, so the hazard sees an entry and an
 * exit. Time passes only through the Frames and Seconds calls, so each expectation has to follow
 * enough of them for triggers to be noticed.
 */
using System.Numerics;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;

namespace Game.Tests.Freeplay;

/// <summary>The rock slide, the zero-gravity gap and the spinning bar.</summary>
public sealed class HazardTests : BareEngine
{
    /// <summary>
    /// Gives the root a solid box and a separate child a slightly smaller trigger box under the
    /// vehicle tag; as a child, the trigger travels with the car. Gravity is off so the car stays
    /// at the height it is placed.
    /// </summary>
    static (SceneObject car, Rigidbody body) Car(Vector3 at)
    {
        var car = new SceneObject("Jeep") { Tag = "Player" };
        car.Transform.Position = at;
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2200f;
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 1.5f, 4);
        var cars = new SceneObject(FreeRoamJeep.CarsName, car.Transform) { Tag = FreeRoamJeep.VehicleTag };
        var zone = cars.AddComponent<BoxCollider>();
        zone.Size = new Vector3(1.8f, 1.3f, 3.6f);
        zone.IsTrigger = true;
        return (car, body);
    }

    static SceneObject Zone(Vector3 at, Vector3 size)
    {
        var obj = new SceneObject("Zone");
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    /// <summary>
    /// Sets body and transform to the same point so the two agree when the next step runs. The car
    /// must already have a Rigidbody.
    /// </summary>
    static void MoveTo(SceneObject car, Vector3 at)
    {
        var body = car.GetComponent<Rigidbody>()!;
        body.Position = at;
        car.Transform.Position = at;
    }

    /// <summary>
    /// Matching on the prefix also counts copies whose names add a suffix to "Stone".
    /// </summary>
    static int Stones() => SceneObject.FindAll<Rigidbody>().Count(r => r.Object.Name.StartsWith("Stone"));

    [Fact]
    public void Stones_fall_while_a_vehicle_is_in_the_slide_and_stop_when_it_leaves()
    {
        var zone = Zone(new Vector3(0, 1, 0), new Vector3(10, 4, 10));
        var slide = zone.AddComponent<LandSlidingScript>();
        var stone = new SceneObject("Stone");
        // Made inactive before it gets a body, so the template does not fall itself.
        stone.SetActive(false);
        stone.AddComponent<Rigidbody>();
        slide._stone = stone;
        slide._spawnPoint = [new SceneObject("S0").Transform, new SceneObject("S1").Transform];
        var warning = new SceneObject("Warning");
        warning.SetActive(false);
        slide.popUp = warning;
        var (car, _) = Car(new Vector3(40, 1, 0));
        Frames(2);
        MoveTo(car, new Vector3(0, 1, 0));
        Seconds(3f);
        int fallen = Stones();
        Assert.True(warning.ActiveSelf);
        Assert.InRange(fallen, 3, 10);
        MoveTo(car, new Vector3(40, 1, 0));
        // Lets the exit register before the baseline is taken; a stone dropped in between would
        // otherwise break the equality below.
        Seconds(0.1f);
        int after = Stones();
        Seconds(3f);
        Assert.Equal(after, Stones());
        Assert.True(warning.ActiveSelf, "the warning stays");
    }

    [Fact]
    public void The_zero_gravity_gap_floats_the_jeep_and_leaving_it_restores_gravity_and_the_jeeps_own_mass()
    {
        // Gravity is shared static state, so it is put back in the finally block even when an
        // assertion fails.
        var before = Physics.Gravity;
        try
        {
            var gap = Zone(new Vector3(0, 1, 0), new Vector3(10, 4, 10)).AddComponent<NoGravity>();
            var (car, body) = Car(new Vector3(40, 1, 0));
            Frames(2);
            MoveTo(car, new Vector3(0, 1, 0));
            Frames(3);
            Assert.Equal(Vector3.Zero, Physics.Gravity);
            Assert.Equal(NoGravity.FloatingMass, body.Mass);
            MoveTo(car, new Vector3(40, 1, 0));
            Frames(3);
            Assert.Equal(NoGravity.NormalGravity, Physics.Gravity);
            // 2200 is the mass Car assigned, so the script has to remember the jeep's own value,
            // not write a fixed one.
            Assert.Equal(2200f, body.Mass);

            // Switched off with the jeep inside: gravity and the jeep's weight come back all the same.
            MoveTo(car, new Vector3(0, 1, 0));
            Frames(3);
            Assert.Equal(Vector3.Zero, Physics.Gravity);
            gap.Object.SetActive(false);
            // No frame runs after the switch-off, so the restoring must happen within SetActive
            // itself.
            Assert.Equal(NoGravity.NormalGravity, Physics.Gravity);
            Assert.Equal(2200f, body.Mass);
        }
        finally { Physics.Gravity = before; }
    }

    [Fact]
    public void The_spinning_bar_turns_about_the_vertical()
    {
        var bar = new SceneObject("Bar");
        bar.Transform.Position = new Vector3(0, 3, 0);
        bar.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 6);
        var body = bar.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 150f;
        bar.AddComponent<HingeJoint>().Axis = Vector3.UnitY;
        bar.AddComponent<StuntRotate>().speed = 60000f;
        Seconds(2f);
        // The check is signed: a bar turning the other way about Y fails too.
        Assert.True(body.AngularVelocity.Y > 0.5f, $"spinning at {body.AngularVelocity}");
        Assert.True(MathF.Abs(body.AngularVelocity.X) + MathF.Abs(body.AngularVelocity.Z) < 0.05f);
        Assert.True(Vector3.Distance(bar.Transform.Position, new Vector3(0, 3, 0)) < 0.05f, "held on its hinge");
    }
}
