using Platform.Core;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>Watches the throttle button it sits on: pressed and released tell the level's exhaust particles.</summary>
public sealed class CheckGas : Component, IPointerDownHandler, IPointerUpHandler
{
    public void PointerDown(PointerEvent e)
    {
        if (VehicleHosts.Gas is { } gas) gas.isGasTrue = true;
    }

    public void PointerUp(PointerEvent e)
    {
        if (VehicleHosts.Gas is { } gas) gas.isGasTrue = false;
    }
}
