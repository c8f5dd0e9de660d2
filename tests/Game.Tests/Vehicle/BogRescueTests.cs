/*
 * Drives the jeep in the bog for 20 s at full throttle to show that it cannot leave, then hooks
 * the winch to a tree marker and pulls it out. Both halves run on the same jeep, so the rescue
 * starts from wherever the failed attempt left it.
 */
using Content.Scenes;
using Platform.Physics.Vehicles;

namespace Game.Tests.Vehicle;

/// <summary>A rear-wheel-drive jeep stuck in the yard's bog stays stuck on its own and gets out on the winch.</summary>
public sealed class BogRescueTests : WinchYardTestBase
{
    [Fact]
    public void A_stuck_rear_wheel_drive_jeep_gets_out_on_the_winch_and_not_without_it()
    {
        EnterYard(jeep: 0);
        Assert.Equal(WheelType.RWD, Jeep.wheelTypeChoise);
        Place(Ground(0, 0));
        Jeep.inputs.throttleInput = 1f;
        float farthest = 0f;
        for (int i = 0; i < 20 * 60; i++)
        {
            Host.Step();
            // Keeps the greatest distance, so a jeep that got out and slid back would still fail
            // the test.
            farthest = MathF.Max(farthest, DistanceFromBog());
        }
        Assert.True(farthest < WinchYardScene.BogRadius, $"on its own the jeep got {farthest:0.0} m from the bog's middle in 20 s");

        Assert.True(Host.Click("Canvas/WinchButton"), "the winch button answers");
        Host.Step(2);
        var markers = Finder.TreePoints!;
        Assert.True(markers.ChildCount > 0, "trees in front get markers");
        Assert.True(Host.Click("Canvas/TreePoints/" + markers.GetChild(0).Object.Name), "a marker can be clicked");
        Step("the cable goes on", () => Winch.Connected, 60);
        Winch.Power!.Value = Winch.Power.MaxValue;
        // Asks for 1 m beyond the edge, so that resting on the rim does not count, and allows 15 s
        // of steps.
        Step("the jeep is winched out of the bog", () => DistanceFromBog() > WinchYardScene.BogRadius + 1f, 15 * 60);
    }
}
