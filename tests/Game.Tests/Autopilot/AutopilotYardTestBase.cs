using Content.Scenes;
using Game.Autopilot;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Tests.Autopilot;

/// <summary>The autopilot yard booted headless with a chosen roster jeep, and the yard's own autopilot found.</summary>
public abstract class AutopilotYardTestBase : GameTestBase
{
    protected Autoplayer Pilot { get; private set; } = null!;

    protected VehicleController Jeep => Pilot.Vehicle!;

    /// <summary>Boots into the yard with roster jeep <paramref name="jeep"/>.</summary>
    protected void EnterYard(int jeep = 0)
    {
        Boot(startScene: AutopilotYardScene.Name);
        ReachScene(AutopilotYardScene.Name);
        if (jeep != 0)
        {
            // The yard fits the jeep chosen in the garage when it is built: choose, then build it again.
            var first = Host.FindFirst<Autoplayer>();
            Game.Shell.GameConstant.currentPreviewVehicle = jeep;
            Platform.Scenes.Scenes.Load(AutopilotYardScene.Name);
            Step("the yard is built again", () => Host.FindFirst<Autoplayer>() is { } p && !ReferenceEquals(p, first), 900);
        }
        Pilot = Host.FindFirst<Autoplayer>()!;
    }

    /// <summary>Runs until the autopilot has finished or failed; fails with its line when it did not finish.</summary>
    protected void RunTour(int maxFrames)
    {
        Host.RunUntil(() => Pilot.Finished || Pilot.Failed, maxFrames);
        Assert.True(Pilot.Finished, Pilot.FailureLine ?? $"The tour did not end within {maxFrames} frames; done: {string.Join(", ", Pilot.Done)}; now: {Pilot.CurrentStep?.Where(Pilot)}");
    }
}
