using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>One mud zone's settings by drive type, inside and on leaving; a missing entry changes nothing.</summary>
public sealed record MudTable(MudSetting? AllInside, MudSetting? RearInside, MudSetting? AllLeave, MudSetting? RearLeave)
{
    /// <summary>Deep mud.</summary>
    public static readonly MudTable SpeedCar = new(new(15f, 2f), new(5f, 5f), new(15f, 0.3f), new(15f, 0.3f));

    /// <summary>The apron round deep mud.</summary>
    public static readonly MudTable Speedcar2 = new(new(30f, 3f), new(30f, 5f), new(50f, 0.01f), new(50f, 0.01f));

    public MudSetting? Inside(WheelType drive) => drive switch
    {
        WheelType.AWD => AllInside,
        WheelType.RWD => RearInside,
        _ => null,
    };

    public MudSetting? Leave(WheelType drive) => drive switch
    {
        WheelType.AWD => AllLeave,
        WheelType.RWD => RearLeave,
        _ => null,
    };

    /// <summary>Gives a vehicle a setting (nothing when there is none for it).</summary>
    public static void Apply(VehicleController vehicle, MudSetting? setting)
    {
        if (setting is not { } s) return;
        vehicle.maxspeed = s.TopSpeed;
        if (vehicle.rigid is { } body) body.Drag = s.Drag;
    }
}
