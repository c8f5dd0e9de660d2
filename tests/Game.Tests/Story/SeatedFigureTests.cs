/*
 * Checks the two seated pairs, A and B, on the five roster jeeps. Make clones a jeep and finds a
 * pair by its place among the children; tests then measure the hidden figures, or show them and
 * run frames so that the hands and heads move to their goals. The last test adds a StoryRig and
 * checks which pair a saved day shows on getting in. Positions are compared in the jeep's space
 * where they are held against its design.
 */
using System.Numerics;
using Content.Vehicles;
using Game.Story;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Game.Tests.Story;

/// <summary>The people in every roster jeep's seats: where they sit, and their hands and gaze on their goals.</summary>
public sealed class SeatedFigureTests : BareEngine
{
    /// <summary>Every roster jeep with each of its two pairs: 'A' the jeep's child 0 → 0 → 0, 'B' its child 2.</summary>
    public static TheoryData<int, char> Pairs()
    {
        var data = new TheoryData<int, char>();
        for (int i = 0; i < 5; i++)
        {
            data.Add(i, 'A');
            data.Add(i, 'B');
        }
        return data;
    }

    /// <summary>
    /// Clones the roster entry, so a test's changes stay off the shared one, and makes the body
    /// kinematic so that the jeep does not fall while frames run without ground.
    /// </summary>
    static VehicleController Jeep(int index)
    {
        var jeep = SceneObject.Instantiate(JeepRoster.JeepProperties.jeep[index]);
        jeep.SetActive(true);
        var vc = jeep.GetComponent<VehicleController>()!;
        vc.rigid!.IsKinematic = true;
        return vc;
    }

    /// <summary>
    /// Pairs are found by child position, not by name, so reordering a jeep's children breaks this
    /// lookup. The first test checks the names of what was found.
    /// </summary>
    static (VehicleController Jeep, Transform Seated) Make(int index, char pair)
    {
        var vc = Jeep(index);
        var t = vc.Transform;
        return (vc, pair == 'A' ? t.GetChild(0).GetChild(0).GetChild(0) : t.GetChild(2));
    }

    static Vector3 Local(VehicleController jeep, Vector3 world) => jeep.Transform.InverseTransformPoint(world);

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_figures_sit_hidden_in_the_cab_inside_the_body_with_the_drivers_goals_on_the_wheel(int index, char pair)
    {
        var (jeep, seated) = Make(index, pair);
        var design = RosterDesigns.All[index];
        Assert.Equal(pair == 'A' ? SeatedFigures.SeatedName : "Crew", seated.Object.Name);
        Assert.False(seated.Object.ActiveSelf, "the figures wait for the story to show them");
        var driver = seated.FindChild(SeatedFigures.DriverName)!.Object;
        Assert.Equal("Driver", driver.Tag);
        var ik = driver.GetComponent<IKControl>()!;
        var keldo = seated.FindChild(SeatedFigures.PassengerName)!.Object.GetComponent<KeldoIkControl>()!;
        Assert.Same(jeep, keldo.myc);

        var wheel = SeatedFigures.SteeringWheel(design);
        foreach (var grip in new[] { ik.rightHandObj!, ik.leftHandObj! })
            Assert.InRange(Vector3.Distance(Local(jeep, grip.Position), wheel), SeatedFigures.WheelRadius - 0.02f, SeatedFigures.WheelRadius + 0.02f);
        // Right is the positive X side in the jeep's space, so swapped hand goals would fail here
        // though both lie on the rim.
        Assert.True(Local(jeep, ik.rightHandObj!.Position).X > Local(jeep, ik.leftHandObj!.Position).X, "the right hand holds the right of the rim");

        // Nothing of either figure pokes through the roof or the sides.
        seated.Object.SetActive(true);
        // Heights add up from the floor: the body's height gives the top of the body, and the
        // cabin's height on top of that gives the roof. The width is halved because X is measured
        // from the middle.
        float top = design.Floor + design.BodyHeight, roof = top + design.CabinHeight, half = design.Width * 0.5f;
        foreach (var r in seated.Object.GetComponentsInChildren<MeshRenderer>())
        {
            // Takes a part's scale as its full size around its centre, so half of it is added to
            // reach the edge. A part centred 0.4 to the side and 0.2 wide, for example, reaches
            // 0.5.
            var centre = Local(jeep, r.Transform.Position);
            var size = r.Transform.LossyScale;
            Assert.True(centre.Y + size.Y * 0.5f < roof, $"{r.Object.Path} reaches the roof of {design.Name}");
            Assert.True(MathF.Abs(centre.X) + size.X * 0.5f < half, $"{r.Object.Path} pokes out of the side of {design.Name}");
        }

        // The passenger's trigger lies inside the body box: nothing the jeep drives through meets it alone.
        var sense = keldo.Object.GetComponent<SphereCollider>()!;
        Assert.True(sense.IsTrigger);
        var body = jeep.Transform.FindChild("Body")!.Object.GetComponent<BoxCollider>()!;
        // The sphere's centre goes from its own space through the world into the body's, so both
        // shapes are compared in the same axes.
        var inBody = body.Transform.InverseTransformPoint(sense.Transform.TransformPoint(sense.Center));
        float radius = sense.Radius * sense.Transform.LossyScale.X;
        var halfBody = body.Size * 0.5f;
        // A sphere lies inside a box when, on each axis, its centre's distance from the box's
        // centre plus its radius is less than half the box's size.
        for (int axis = 0; axis < 3; axis++)
            Assert.True(MathF.Abs(inBody[axis] - body.Center[axis]) + radius < halfBody[axis], $"the passenger's trigger leaves the body of {design.Name} on axis {axis}");

    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_drivers_hands_reach_the_wheel_and_the_passenger_grips_the_handle_only_under_braking(int index, char pair)
    {
        var (jeep, seated) = Make(index, pair);
        seated.Object.SetActive(true);
        var driver = seated.FindChild(SeatedFigures.DriverName)!;
        var passenger = seated.FindChild(SeatedFigures.PassengerName)!;
        var ik = driver.Object.GetComponent<IKControl>()!;
        var keldo = passenger.Object.GetComponent<KeldoIkControl>()!;
        // The figures start hidden, so they are shown first and given a few frames to bring their
        // limbs to the goals.
        Frames(3);

        var right = driver.FindChild("Hips/Spine/ArmR/ForearmR/HandR")!;
        var left = driver.FindChild("Hips/Spine/ArmL/ForearmL/HandL")!;
        Assert.True(Vector3.Distance(right.Position, ik.rightHandObj!.Position) < 0.02f, "the right hand is on the wheel");
        Assert.True(Vector3.Distance(left.Position, ik.leftHandObj!.Position) < 0.02f, "the left hand is on the wheel");
        var head = driver.FindChild("Hips/Spine/Head")!;
        // The dot product of two unit directions is the cosine of the angle between them; above
        // 0.99 means within about 8 degrees.
        Assert.True(Vector3.Dot(head.Forward, Vector3.Normalize(ik.lookObj!.Position - head.Position)) > 0.99f, "the driver looks down the road");

        var grip = passenger.FindChild("Hips/Spine/ArmR/ForearmR/HandR")!;
        // Measured before the brake is touched. Without this resting distance, a hand fixed to the
        // handle would also pass the braking check below.
        float resting = Vector3.Distance(grip.Position, keldo.rightHandObj!.Position);
        Assert.True(resting > 0.1f, $"without braking the hand rests on the lap, {resting:0.000} m from the handle");
        // Full brake input, set directly on the jeep, is what makes the passenger reach for the
        // handle.
        jeep.inputs.brakeInput = 1f;
        Frames(3);
        Assert.True(Vector3.Distance(grip.Position, keldo.rightHandObj.Position) < 0.03f, "braking hard, the hand grips the handle");

        // Holding the winch crank moves the right hand there over a few frames and back.
        ik.HoldCrank();
        // Sixty frames leave time for the gradual move to the crank, and the same number is given
        // for the way back to the wheel.
        Frames(60);
        Assert.True(Vector3.Distance(right.Position, ik.Crank!.Position) < 0.02f, "the hand is on the crank");
        ik.ReleaseCrank();
        Frames(60);
        Assert.True(Vector3.Distance(right.Position, ik.rightHandObj.Position) < 0.02f, "the hand is back on the wheel");
    }

    /// <summary>
    /// Five jeeps with three day indices make 15 rows. Days 1 and 2 expect pair A and day 5 expects
    /// pair B.
    /// </summary>
    public static TheoryData<int, int> JeepsAndDays()
    {
        var data = new TheoryData<int, int>();
        for (int i = 0; i < 5; i++)
            foreach (int day in new[] { 1, 2, 5 })
                data.Add(i, day);
        return data;
    }

    [Theory]
    [MemberData(nameof(JeepsAndDays))]
    public void Getting_in_shows_the_pair_the_days_seating_rule_finds_on_every_roster_jeep(int index, int day)
    {
        var rig = new StoryRig();
        var jeep = Jeep(index);
        // The cloned jeep replaces the rig's own car before the seated figures are read, because
        // the story looks them up on the director's current car.
        rig.Director.car = jeep;
        var story = rig.Story;
        var rules = new[] { ('A', story.SeatedFigureA), ('B', story.SeatedFigureB) };
        foreach (var (name, figure) in rules)
        {
            Assert.True(figure is not null, $"seated figure {name} of jeep {index} is missing");
            // A wrong child could still be a valid object, so a collider in the figure's place is
            // reported by name before the people are looked for.
            Assert.True(figure!.GetComponents<Collider>().Length == 0, $"seated figure {name} of jeep {index} is the collider {figure.Name}, not the people");
            Assert.NotNull(figure.Transform.FindChild(SeatedFigures.DriverName)?.Object.GetComponent<IKControl>());
            Assert.NotNull(figure.Transform.FindChild(SeatedFigures.PassengerName)?.Object.GetComponent<KeldoIkControl>());
            Assert.False(figure.ActiveInHierarchy, $"seated figure {name} shows before anyone gets in");
        }

        // The day is stored before getting in, because that is when the seating rule reads it.
        StoryRig.Store.SetInt(Game.Shell.ProgressKeys.Days, day);
        story.EnterInCar();
        Frames(2);
        char shown = day == 5 ? 'B' : 'A';
        foreach (var (name, figure) in rules)
        {
            // The driver and passenger of both pairs are checked, so showing the right pair while
            // leaving the other visible fails as well.
            bool expected = name == shown;
            foreach (var who in new[] { SeatedFigures.DriverName, SeatedFigures.PassengerName })
                Assert.True(figure!.Transform.FindChild(who)!.Object.ActiveInHierarchy == expected,
                    $"day index {day}: {who} of seated figure {name} in jeep {index} should be {(expected ? "shown" : "hidden")}");
        }
        // With two drivers in the jeep, the tag lookup must give the one from the shown pair.
        Assert.Same(Find(shown == 'A' ? story.SeatedFigureA! : story.SeatedFigureB!, SeatedFigures.DriverName), SceneObject.FindWithTag("Driver"));
    }

    static SceneObject Find(SceneObject figure, string who) => figure.Transform.FindChild(who)!.Object;
}
