namespace Game.Vehicle;

/// <summary>Watches the throttle button (the challenge levels' exhaust particles). It registers itself in <see cref="VehicleHosts.Gas"/>.</summary>
public interface IGasWatcher
{
    bool isGasTrue { get; set; }
}
