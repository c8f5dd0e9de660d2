namespace Game.Garage;

/// <summary>Suffixes of the camber and suspension keys; the jeep's object name goes in front.</summary>
public static class CamberKeys
{
    public const string FrontCamber = "_FrontCamber";
    public const string RearCamber = "_RearCamber";
    public const string FrontSuspensionsDistance = "_FrontSuspensionsDistance";
    public const string RearSuspensionsDistance = "_RearSuspensionsDistance";
}
