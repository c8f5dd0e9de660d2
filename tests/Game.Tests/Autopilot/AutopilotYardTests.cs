using Content.Scenes;
using Game.Autopilot;
using Platform.Core;

namespace Game.Tests.Autopilot;

public sealed class AutopilotYardTests : AutopilotYardTestBase
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_roster_jeep_is_walked_to_driven_round_the_yard_and_finishes_with_the_button(int jeep)
    {
        EnterYard(jeep);
        RunTour(maxFrames: 60 * 60 * 8);
        Assert.Equal(Pilot.steps.Select(s => s.Name), Pilot.Done);
        var finish = Host.FindFirst<AutopilotYardScene.YardFinish>()!;
        Assert.Equal(1, finish.finished);
        AssertNoErrors();
    }
}
