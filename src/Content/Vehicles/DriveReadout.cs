using System.Numerics;
using Content.Look;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Content.Vehicles;

/// <summary>
/// Speed and gear of the player's vehicle in a corner of the screen: the number in the chosen
/// unit, and the gear ("R" backing up, "N" in neutral, "1" ... otherwise). Texts change only when
/// what they show does, from cached strings, so a frame allocates nothing.
/// </summary>
public sealed class DriveReadout : Component
{
    /// <summary>The vehicle shown; the player's vehicle when not set.</summary>
    public VehicleController? vehicle;

    public Text? speedText, unitText, gearText;

    [NotCloned] int _shownSpeed = -1, _shownGear = int.MinValue;
    [NotCloned] SpeedUnit _shownUnit = (SpeedUnit)(-1);

    static readonly string[] Numbers = Enumerable.Range(0, 400).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Builds the read-out in the bottom right of a canvas.</summary>
    public static DriveReadout Build(Transform canvas, VehicleController? vehicle = null)
    {
        var panel = UiSkin.Panel(canvas, "DriveReadout", new Vector2(-40, 40), new Vector2(300, 150), Anchors.BottomRight);
        var readout = panel.Object.AddComponent<DriveReadout>();
        readout.vehicle = vehicle;
        var t = panel.Transform;
        readout.speedText = UiSkin.Label(t, "Speed", "0", new Vector2(12, 14), new Vector2(170, 100), 96, Anchors.Left, FontFace.Display, TextAnchor.MiddleRight);
        readout.unitText = UiSkin.Label(t, "Unit", VehicleSettings.UnitLabel.ToUpperInvariant(), new Vector2(12, -46), new Vector2(170, 30), 24, Anchors.Left, FontFace.Bold, TextAnchor.MiddleRight, UiSkin.TextDim);
        UiSkin.Label(t, "GearLabel", "GEAR", new Vector2(-14, -46), new Vector2(100, 30), 24, Anchors.Right, FontFace.Bold, TextAnchor.MiddleCenter, UiSkin.TextDim);
        readout.gearText = UiSkin.Label(t, "Gear", "1", new Vector2(-14, 14), new Vector2(100, 100), 96, Anchors.Right, FontFace.Display, TextAnchor.MiddleCenter, UiSkin.Accent);
        return readout;
    }

    protected override void OnFrame()
    {
        var car = vehicle != null ? vehicle : VehicleSettings.activePlayerVehicle;
        if (car is null) return;
        int kmh = Math.Clamp((int)MathF.Round(MathF.Abs(car.DisplaySpeed)), 0, Numbers.Length - 1);
        if (kmh != _shownSpeed && speedText is not null) speedText.Value = Numbers[kmh];
        _shownSpeed = kmh;
        int gear = car.NGear ? 0 : car.InReverse ? -1 : car.currentGear + 1;
        if (gear != _shownGear && gearText is not null) gearText.Value = gear switch { 0 => "N", -1 => "R", _ => Numbers[Math.Min(gear, Numbers.Length - 1)] };
        _shownGear = gear;
        if (VehicleSettings.speedUnit != _shownUnit && unitText is not null) unitText.Value = VehicleSettings.speedUnit == SpeedUnit.MilesPerHour ? "MPH" : "KM/H";
        _shownUnit = VehicleSettings.speedUnit;
    }
}
