using Content.Scenes;
using Platform.Rendering;

namespace Game.Tests.Vehicle;

/// <summary>A hot engine cools in the yard's ford, and its smoke follows the heat.</summary>
public sealed class CoolingFordTests : WinchYardTestBase
{
    [Fact]
    public void A_hot_engine_cools_by_20_a_second_in_the_ford_down_to_40()
    {
        EnterYard();
        Jeep.engineHeat = 90f;
        Place(Ground(WinchYardScene.FordCentre.X, WinchYardScene.FordCentre.Z));
        // Placing took 1.5 s in the water, idling (1 a second) on top.
        Assert.InRange(Jeep.engineHeat, 90f - 1.5f * 21f - 1.5f, 90f - 1.5f * 21f + 1.5f);
        Host.StepSeconds(4f);
        Assert.InRange(Jeep.engineHeat, 35f, 40f);
    }

    [Fact]
    public void The_exhaust_smokes_hardest_when_the_engine_is_hot()
    {
        EnterYard();
        var smoke = Jeep.Object.GetComponentInChildren<Game.Vehicle.Exhaust>()!.myParticleSystem!;
        Jeep.engineHeat = 10f;
        Host.Step(2);
        Assert.Equal(0f, smoke.StartSize);
        Jeep.engineHeat = 95f;
        Host.Step(2);
        Assert.Equal(2f, smoke.StartSize);
    }
}
