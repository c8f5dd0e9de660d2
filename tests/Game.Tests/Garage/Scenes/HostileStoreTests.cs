/*
 * Writes NaN or an infinity under the shown jeep's camber and travel keys, relaunches, then checks
 * that the wheels hold finite values and that the log names each refused key.
 */
using Game.Garage;
using Platform.Core;

namespace Game.Tests.Garage;

/// <summary>Floats that reach the wheels are refused when a store file holds NaN or infinity.</summary>
public sealed class HostileStoreTests : GarageTestBase
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_camber_or_travel_in_the_store_is_refused_with_a_log_line(float bad)
    {
        EnterGarage();
        string name = JeepOnShow()!.Object.Name;
        Store.SetFloat(name + CamberKeys.FrontCamber, bad);
        Store.SetFloat(name + CamberKeys.RearSuspensionsDistance, bad);
        // Emptied after the bad values are written, so the lines found at the end come from the
        // relaunch that reads them.
        Log.Clear();

        Relaunch();
        EnterGarage();

        var vc = JeepOnShow()!.GetComponent<Platform.Physics.Vehicles.VehicleController>()!;
        Assert.True(float.IsFinite(vc.frontLeftWheel!.Camber), $"camber {vc.frontLeftWheel.Camber}");
        Assert.True(float.IsFinite(vc.rearLeftWheel!.SuspensionDistance), $"travel {vc.rearLeftWheel.SuspensionDistance}");
        Assert.Contains(Log.Recent, l => l.Contains(CamberKeys.FrontCamber) && l.Contains("not a usable number"));
        Assert.Contains(Log.Recent, l => l.Contains(CamberKeys.RearSuspensionsDistance) && l.Contains("not a usable number"));
    }
}
