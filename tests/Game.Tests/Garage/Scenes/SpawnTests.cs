/*
 * Loads a scene with the challenge spawner and checks that it shows only the chosen jeep, set up
 * for driving. The choice travels through the static GameConstant.currentPreviewVehicle, which is
 * set before the load so that the spawner finds it. After the spawn, the jeep's body figures,
 * engine figures, control flag, child objects and position are compared with fixed values.
 */
using Game.Garage;
using Game.Shell;
using Platform.Physics;

namespace Game.Tests.Garage;

public sealed class SpawnTests : GarageTestBase
{
    [Fact]
    public void Challenge_spawner_shows_the_chosen_jeep_tuned_for_the_levels()
    {
        EnterGarage();
        GameConstant.currentPreviewVehicle = 2;
        Platform.Scenes.Scenes.Load("SpawnTest");
        ReachScene("SpawnTest");
        Step("jeep spawned", () => JeepHolderManage.instance && JeepHolderManage.instance!.currentjeep is not null, 30);
        var spawner = JeepHolderManage.instance!;
        Assert.Equal(5, spawner.cars.Count);
        for (int i = 0; i < 5; i++) Assert.True(spawner.cars[i].ActiveSelf == (i == 2), $"jeep {i} shown: {spawner.cars[i].ActiveSelf}");
        var jeep = spawner.cars[2];
        Assert.Equal("MudBadger", jeep.Name);
        Assert.Same(jeep.GetComponent<Platform.Physics.Vehicles.VehicleController>(), spawner.currentjeep);
        var body = jeep.GetComponent<Rigidbody>()!;
        Assert.Equal(3000f, body.Mass);
        Assert.Equal(0.05f, body.Drag);
        Assert.Equal(3.4f, body.AngularDrag);
        Assert.Equal(0.3f, spawner.currentjeep!.clutchInertia);
        Assert.Equal(0.2f, spawner.currentjeep.engineInertia);
        Assert.True(spawner.currentjeep.canControl);
        Assert.False(GameConstant.fuelfalse);
        // Children are reached by position, 1 for the dashboard and 3 for the trailer; the name
        // checks beside them fail if the prefab's child order changes.
        Assert.True(jeep.Transform.GetChild(1).Object.ActiveSelf, "the dashboard canvas is switched on");
        Assert.Equal("Dashboard", jeep.Transform.GetChild(1).Object.Name);
        Assert.False(jeep.Transform.GetChild(3).Object.ActiveSelf, "no trailer without one attached");
        Assert.Equal("Trailer", jeep.Transform.GetChild(3).Object.Name);
        Assert.False(Host.Find("LcdCamera") is not null, "the lcd camera is hidden");
        var at = Host.Find("SpawnPoint0")!.Transform.Position;
        var p = jeep.Transform.Position;
        // Only X and Z are compared, so the height at which the jeep rests on its wheels does not
        // matter.
        Assert.True(System.Numerics.Vector2.Distance(new(at.X, at.Z), new(p.X, p.Z)) < 0.5f, $"jeep at {jeep.Transform.Position}, spawn {at}");
        Assert.Equal("Player", jeep.Tag);
    }
}
