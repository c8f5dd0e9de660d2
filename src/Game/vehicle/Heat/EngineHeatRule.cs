using Game.Guidance;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>
/// This game's engine heat: a parked engine cools at the cool rate; at the cooling threshold the
/// overheat effect shows and, 1.2 s later, a running challenge level fails (elsewhere nothing
/// more happens); at 85 degrees the "Danger" warning comes up and it clears below.
/// </summary>
public sealed class EngineHeatRule : VehicleRule
{
    /// <summary>Heat at which the warning shows, degrees.</summary>
    public const float DangerHeat = 85f;

    /// <summary>Delay between reaching the threshold and the level failing, seconds.</summary>
    public const float FailDelay = 1.2f;

    public const string DangerWord = "Danger";

    public override void EngineHeatStep(VehicleController vehicle)
    {
        var extras = VehicleExtras.Of(vehicle);
        float dt = Clock.Delta;
        if (extras.ParkPos) vehicle.engineHeat -= dt * vehicle.engineCoolRate;
        if (vehicle.engineHeat < 0f) vehicle.engineHeat = 0f;
        Overheat(vehicle, extras, dt);
        ShowWarning(extras, vehicle.engineHeat);
    }

    /// <summary>
    /// At or above the threshold the effect shows and a failure is pending; it fires after the
    /// delay and is armed again while the heat stays up. One failure at a time, not one per step.
    /// </summary>
    static void Overheat(VehicleController vehicle, VehicleExtras extras, float dt)
    {
        if (!vehicle.Overheating)
        {
            extras.failCountdown = -1f;
            if (extras.overheatEffect is { } cooled && cooled.ActiveSelf) cooled.SetActive(false);
            return;
        }
        if (extras.overheatEffect is { } effect && !effect.ActiveSelf) effect.SetActive(true);
        if (extras.failCountdown < 0f)
        {
            extras.failCountdown = FailDelay;
            return;
        }
        extras.failCountdown -= dt;
        if (extras.failCountdown > 0f) return;
        extras.failCountdown = -1f;
        VehicleHosts.Challenge?.LevelFailed();
    }

    /// <summary>The warning: on at 85 and above (unless already on), off below (only when it was on).</summary>
    public static void ShowWarning(VehicleExtras extras, float heat)
    {
        var text = extras.dangerText;
        if (heat >= DangerHeat)
        {
            if (text is not null && text.Value == DangerWord) return;
            Pulse(text);
            if (text is not null) text.Value = DangerWord;
            extras.DikkatHandle?.SetActive(true);
        }
        else if (text is not null && text.Value == DangerWord)
        {
            Pulse(text);
            text.Value = "";
            extras.DikkatHandle?.SetActive(false);
        }
    }

    static void Pulse(Platform.UI.Text? text)
    {
        if (text?.GetComponent<buttondikkat>() is { } pulse) pulse.Enabled = true;
    }
}
