/*
 * Tests the people in the story and the zones that make them speak. The first class builds bare
 * objects by hand and runs frames, checking where the driver's hand ends up and how hard the
 * passenger grips. The second boots the StoryStage scene, drops a trigger box into the yard, moves
 * the jeep or a walker into it and steps the host until the trigger has reacted. Its tests share
 * the Enter, Volume and Park helpers, and Enter has to come first because it boots the scene and
 * returns the story controller.
 */
using System.Numerics;
using Game.Story;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Tests.Story;

/// <summary>The figures in the jeep: the driver's right hand and the passenger's grip.</summary>
public sealed class FiguresInTheJeepTests : BareEngine
{
    [Fact]
    public void The_driver_hand_goes_to_the_gear_knob_on_the_first_change_only()
    {
        var driver = new SceneObject("Driver").AddComponent<IKControl>();
        driver.rightHandObj = new SceneObject("Wheel").Transform;
        driver.RightHandFollow = new SceneObject("Hand").Transform;
        driver.GearKnob = new SceneObject("Knob").Transform;
        // Knob and crank get positions of their own, so the equality checks below tell which
        // target the hand reached.
        driver.GearKnob.Position = new Vector3(0.4f, -0.3f, 0.2f);
        driver.Crank = new SceneObject("Crank").Transform;
        driver.Crank.Position = new Vector3(1, 0, 0);
        Frames(1);

        driver.ChangeGear();
        Seconds(2f);
        Assert.Equal(driver.GearKnob.Position, driver.RightHandFollow.Position);

        driver.HoldCrank();
        Seconds(2f);
        // This second change comes while the crank is held, and the hand must stay on the crank
        // instead of going back to the knob. Only ReleaseCrank sends it on to the wheel target.
        driver.ChangeGear();
        Seconds(2f);
        Assert.Equal(driver.Crank.Position, driver.RightHandFollow.Position);

        driver.ReleaseCrank();
        Seconds(2f);
        Assert.Equal(driver.rightHandObj.Position, driver.RightHandFollow.Position);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1f, 1f)]
    public void The_passenger_grips_as_hard_as_the_driver_brakes(float brake, float weight)
    {
        var jeep = new SceneObject("Jeep") { Tag = "Player" };
        var car = jeep.AddComponent<VehicleController>();
        var passenger = new SceneObject("Passenger").AddComponent<KeldoIkControl>();
        // One frame runs before the brake is set and one after, so the weight is read once the
        // passenger has had a frame to follow the input. The test gives the passenger no reference
        // to the car.
        Frames(1);
        car.inputs.brakeInput = brake;
        Frames(1);
        Assert.Equal(weight, passenger.Weight);
    }
}

/// <summary>The walker's and the jeep's dialogue and door triggers in the story yard.</summary>
public sealed class DialogueTriggerTests : GameTestBase
{
    StoryManager Enter()
    {
        Boot("StoryStage");
        ReachScene("StoryStage");
        // The active car UI is the sign that the story controller has finished setting up; the
        // tests rely on its fields being filled after this.
        Step("story controller ready", () => StoryManager.instance?.carUI?.ActiveSelf == true);
        return StoryManager.instance!;
    }

    static SceneObject Volume(string tag, Vector3 at)
    {
        // The box is centred on the given point: at (50, 1, 50) it covers x and z from 45 to 55
        // and y from -2 to 4. Its inactive first child is what a finished trigger may switch on,
        // as the engine failure test checks.
        var obj = new SceneObject("Volume " + tag) { Tag = tag };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(10, 6, 10);
        box.IsTrigger = true;
        new SceneObject("Next", obj.Transform).SetActive(false);
        return obj;
    }

    static void Park(StoryManager story, Vector3 at)
    {
        story.Car!.Teleport(at, Quaternion.Identity);
        // Clearing the speed after the move keeps the jeep from carrying its old motion out of the
        // box.
        story.Car.rigid!.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// With both flags set, Tamso wins over Orvel; with neither, the line is credited to the radio.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Tamso: ")]
    [InlineData(false, true, "Orvel: ")]
    [InlineData(false, false, "Radio: ")]
    public void A_one_line_trigger_speaks_once_as_the_flagged_speaker(bool tamso, bool orvel, string label)
    {
        var story = Enter();
        var volume = Volume("Untagged", new Vector3(50, 1, 50));
        var line = volume.AddComponent<TextTrigger>();
        line.s = "Look at that view!";
        line.Tamso = tamso;
        line.Orvel = orvel;
        Park(story, new Vector3(50, 1.2f, 50));
        Host.Step(3);

        var writer = typeWriter.instance!;
        Assert.True(line.once);
        Assert.Equal(label, writer.Name);
        Assert.Equal("Look at that view!", writer.messagetext!.Value);
        Assert.True(writer.avatar!.Object.ActiveSelf);
        // By now the line's time is up, so both the text and the speaker's picture must be gone.
        Host.StepSeconds(2.6f);
        Assert.Equal("", writer.messagetext.Value);
        Assert.False(writer.avatar.Object.ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void The_engine_failure_plays_its_five_lines_then_offers_what_comes_next()
    {
        var story = Enter();
        var volume = Volume("Untagged", new Vector3(-50, 1, 50));
        volume.AddComponent<Stage4TruckStop>();
        Park(story, new Vector3(-50, 1.2f, 50));
        Host.Step(3);
        Assert.False(story.Car!.engineRunning);
        Assert.False(story.Car.canControl);

        var text = SceneObject.Find("InfoText")!.GetComponent<Text>()!;
        var seen = new List<string>();
        for (int f = 0; f < 60 * 12; f++)
        {
            Host.Step();
            // Sampled each frame for 720 frames, a text is noted only when it is not empty and
            // differs from the last one noted. A line that stays up therefore counts once, and it
            // must appear whole, because a half-written line would be noted as an extra entry.
            if (text.Value.Length > 0 && (seen.Count == 0 || seen[^1] != text.Value)) seen.Add(text.Value);
        }
        Assert.Equal(Stage4TruckStop.Exchange.Select(l => l.Line), seen);
        Assert.True(volume.Transform.GetChild(0).Object.ActiveSelf);
        Assert.False(typeWriter.instance!.avatar!.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_door_zone_offers_the_get_in_button_unless_the_jeep_is_parked_for_a_scene(bool parked, bool offered)
    {
        var story = Enter();
        // This flag alone decides between the two cases; the walker and the door zone are
        // identical in both.
        story.isjeepActived = parked;
        story.thirdPersonUI?.SetActive(true);
        var walker = new SceneObject("Walker") { Tag = "Player" };
        walker.Transform.Position = new Vector3(80, 1.2f, -80);
        walker.AddComponent<Rigidbody>();
        walker.AddComponent<CapsuleCollider>();
        walker.AddComponent<CharacterScript>();
        Volume("door", new Vector3(80, 1, -80));
        Host.Step(4);
        Assert.Equal(offered, story.car_btn!.Object.ActiveSelf);

        // The zone ends at z = -75, so z = -40 is well outside and the button must go away,
        // whether it was offered or not.
        walker.Transform.Position = new Vector3(80, 1.2f, -40);
        Host.Step(4);
        Assert.False(story.car_btn.Object.ActiveSelf);
    }
}
