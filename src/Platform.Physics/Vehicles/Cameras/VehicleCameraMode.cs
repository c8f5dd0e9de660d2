namespace Platform.Physics.Vehicles;

/// <summary>Views of the chase camera; mode 0 is the one scenes start in.</summary>
public enum VehicleCameraMode
{
    /// <summary>Behind and above, orbitable.</summary>
    TPS = 0,
    /// <summary>On the bonnet, looking ahead.</summary>
    FPS = 1,
    /// <summary>High above, looking down.</summary>
    TOP = 2,
}
