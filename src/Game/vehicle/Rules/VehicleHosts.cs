using Platform.Hosting;

namespace Game.Vehicle;

/// <summary>
/// The mode controllers the vehicle rules talk to. Each controller puts itself here when it is
/// created and takes itself out when destroyed; a missing one means that step does nothing.
/// Launch state: empty on a new launch.
/// </summary>
public static class VehicleHosts
{
    public static IStoryHost? Story;
    public static IFreeRoamHost? FreeRoam;
    public static IChallengeHost? Challenge;
    public static IGasWatcher? Gas;

    static VehicleHosts() => Engine.OnReset(Clear);

    static void Clear()
    {
        Story = null;
        FreeRoam = null;
        Challenge = null;
        Gas = null;
    }
}
