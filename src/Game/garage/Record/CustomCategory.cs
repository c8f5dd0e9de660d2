namespace Game.Garage;

/// <summary>The 21 customisation categories, in the order of the record and the save file (1 to 21).</summary>
public enum CustomCategory
{
    Wheels = 1,
    Fenders = 2,
    FrontBumper = 3,
    RearBumper = 4,
    ExhaustPipe = 5,
    Horns = 6,
    RoofLights = 7,
    RunningBoards = 8,
    Snorkel = 9,
    SpareWheelHolder = 10,
    Cage = 11,
    FrontLights = 12,
    GunRack = 13,
    Jack = 14,
    RepairPack = 15,
    Winch = 16,
    WindshieldProtection = 17,
    CaliperColor = 18,
    WindowTint = 19,
    BodyColor = 20,
    BodyVinyl = 21,
}
