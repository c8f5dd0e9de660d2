/*
 * Carries values between the tuning controls and the active player vehicle, in both directions.
 * The handlers push one control's value to the vehicle, some of them through TuningLimits first,
 * while CheckUIs reads the vehicle and sets the controls to match. Vehicle is looked up afresh on
 * each call, so a handler follows a change of jeep, but the controls only do so once CheckUIs runs
 * again. It runs on the first frame, on entering customisation mode, and after stats are loaded or
 * reset.
 */
using System.Globalization;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.UI;

namespace Game.Garage;

public sealed partial class SH_Customizatoin
{
    /// <summary>
    /// With no live vehicle these calls do nothing. Camber, suspension target and distance go
    /// through exactly as the control gives them, so their range is set by the slider and the
    /// vehicle, not here.
    /// </summary>
    public void SetFrontCambersBySlider(float value) => Vehicle?.SetFrontCambers(value);
    public void SetRearCambersBySlider(float value) => Vehicle?.SetRearCambers(value);
    public void SetFrontSuspensionTargetsBySlider(float value) => Vehicle?.SetFrontSuspensionTargets(value);
    public void SetRearSuspensionTargetsBySlider(float value) => Vehicle?.SetRearSuspensionTargets(value);
    public void SetAllSuspensionTargetsByButton(float strength) => Vehicle?.SetAllSuspensionTargets(strength);
    public void SetFrontSuspensionDistancesBySlider(float value) => Vehicle?.SetFrontSuspensionsDistances(value);
    public void SetRearSuspensionDistancesBySlider(float value) => Vehicle?.SetRearSuspensionsDistances(value);
    /// <summary>
    /// Springs, dampers and the two thresholds are clamped before they reach the vehicle: a slider
    /// value of 5000 arrives as a spring force of 10000, and a gear shift threshold of 1 arrives as
    /// 0.95.
    /// </summary>
    public void SetFrontSuspensionsSpringForceBySlider(float value) => Vehicle?.SetFrontSuspensionsSpringForce(TuningLimits.Spring(value));
    public void SetRearSuspensionsSpringForceBySlider(float value) => Vehicle?.SetRearSuspensionsSpringForce(TuningLimits.Spring(value));
    public void SetFrontSuspensionsSpringDamperBySlider(float value) => Vehicle?.SetFrontSuspensionsSpringDamper(TuningLimits.Damper(value));
    public void SetRearSuspensionsSpringDamperBySlider(float value) => Vehicle?.SetRearSuspensionsSpringDamper(TuningLimits.Damper(value));
    public void SetGearShiftingThresholdBySlider(float value) => Vehicle?.SetGearShiftingThreshold(TuningLimits.GearShiftThreshold(value));
    public void SetClutchThresholdBySlider(float value) => Vehicle?.SetClutchThreshold(TuningLimits.ClutchThreshold(value));

    /// <summary>0 front-wheel, 1 rear-wheel, 2 all-wheel drive; other entries change nothing.</summary>
    public void SetDriveTrainModeByDropdown(int value)
    {
        if (Vehicle is not { } v) return;
        switch (value)
        {
            // The case numbers are dropdown positions, and CheckUIs sets the dropdown by casting
            // WheelType to int. Dropdown order, these cases and the enum's values have to stay in
            // step.
            case 0: v.SetDrivetrainMode(WheelType.FWD); break;
            case 1: v.SetDrivetrainMode(WheelType.RWD); break;
            case 2: v.SetDrivetrainMode(WheelType.AWD); break;
        }
    }

    public void SetCounterSteeringByToggle(bool on) => Vehicle?.SetCounterSteering(on);
    public void SetSteeringLimitByToggle(bool on) => Vehicle?.SetSteeringLimit(on);
    public void SetNOSByToggle(bool on) => Vehicle?.SetNOS(on);
    public void SetTurboByToggle(bool on) => Vehicle?.SetTurbo(on);
    public void SetExhaustFlameByToggle(bool on) => Vehicle?.SetExhaustFlame(on);
    public void SetRevLimiterByToggle(bool on) => Vehicle?.SetRevLimiter(on);
    public void TogglePreviewSmokeByToggle(bool on) => Vehicle?.SetPreviewSmoke(on);
    public void TogglePreviewExhaustFlameByToggle(bool on) => Vehicle?.SetPreviewExhaustFlame(on);
    public void SetSmokeColorByColorPicker(Color color) => Vehicle?.SetSmokeColor(0, color);
    public void SetHeadlightColorByColorPicker(Color color) => Vehicle?.SetHeadlightsColor(color);
    public void SetESP(bool on) => Vehicle?.SetESP(on);
    public void SetABS(bool on) => Vehicle?.SetABS(on);
    public void SetTCS(bool on) => Vehicle?.SetTCS(on);
    public void SetSH(bool on) => Vehicle?.SetSH(on);
    public void SetSHStrength(float value) => Vehicle?.SetSHStrength(value);
    /// <summary>
    /// A static call, so it applies without an active vehicle; CheckUIs reads the matching value
    /// from VehicleSettings rather than from the jeep.
    /// </summary>
    public void SetTransmission(bool automatic) => VehicleController.SetTransmission(automatic);

    /// <summary>Top speed from the field (200 when it holds no number); the field then shows the vehicle's value.</summary>
    public void SetMaximumSpeedByInputField(InputField inputField)
    {
        if (Vehicle is not { } v) return;
        // The text is parsed with the invariant culture and without thousands separators, so
        // "180.5" gives 180.5 while "1,500" counts as no number and gives 200. Infinity and NaN
        // also fall back.
        v.SetMaximumSpeed(TuningLimits.NumberOr(inputField.Value, TuningLimits.DefaultMaxSpeed));
        // Read back from the vehicle after the call, so the player sees the value in force even
        // when the typed text was replaced by the fallback.
        inputField.Value = Number(v.maxspeed);
    }

    /// <summary>Peak engine torque from the field (2000 when it holds no number).</summary>
    public void SetMaximumTorqueByInputField(InputField inputField)
    {
        if (Vehicle is not { } v) return;
        v.SetMaximumTorque(TuningLimits.NumberOr(inputField.Value, TuningLimits.DefaultMaxTorque));
        inputField.Value = Number(v.maxEngineTorque);
    }

    /// <summary>Brake torque from the field (2000 when it holds no number).</summary>
    public void SetMaximumBrakeByInputField(InputField inputField)
    {
        if (Vehicle is not { } v) return;
        v.SetMaximumBrake(TuningLimits.NumberOr(inputField.Value, TuningLimits.DefaultMaxBrake));
        inputField.Value = Number(v.maxBrakeTorque);
    }

    /// <summary>
    /// Uses the same culture as the parsing in NumberOr. On a system with decimal commas, 0.5 would
    /// otherwise be shown as "0,5", fail to parse when submitted again, and turn into the fallback.
    /// </summary>
    static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets every tuning control from the jeep on show, without calling their handlers.</summary>
    public void CheckUIs()
    {
        // Returns before touching any control, so without a vehicle they all keep what they last
        // showed.
        if (Vehicle is not { } v) return;
        // The left wheel stands for its whole axle, as it does in SaveCamber and SaveSpring. If it
        // is missing, the four sliders of that axle keep their old values.
        if (v.frontLeftWheel is { } fl)
        {
            // Setting a slider with notification would run its handler and write back to the
            // vehicle. A spring of 5000 would then become 10000 just from refreshing the display.
            // Controls that are not assigned are skipped.
            frontCamber?.SetValueWithoutNotify(fl.Camber);
            frontSuspensionDistances?.SetValueWithoutNotify(fl.SuspensionDistance);
            frontSuspensionDampers?.SetValueWithoutNotify(fl.SuspensionSpring.Damper);
            frontSuspensionSprings?.SetValueWithoutNotify(fl.SuspensionSpring.Spring);
        }
        if (v.rearLeftWheel is { } rl)
        {
            rearCamber?.SetValueWithoutNotify(rl.Camber);
            rearSuspensionDistances?.SetValueWithoutNotify(rl.SuspensionDistance);
            rearSuspensionDampers?.SetValueWithoutNotify(rl.SuspensionSpring.Damper);
            rearSuspensionSprings?.SetValueWithoutNotify(rl.SuspensionSpring.Spring);
        }
        gearShiftingThreshold?.SetValueWithoutNotify(v.gearShiftingThreshold);
        // This slider shows the vehicle's clutchInertia, although the field and its handler speak
        // of a threshold.
        clutchThreshold?.SetValueWithoutNotify(v.clutchInertia);
        TCS?.SetIsOnWithoutNotify(v.TCS);
        ABS?.SetIsOnWithoutNotify(v.ABS);
        ESP?.SetIsOnWithoutNotify(v.ESP);
        SH?.SetIsOnWithoutNotify(v.steeringHelper);
        counterSteering?.SetIsOnWithoutNotify(v.useCounterSteering);
        NOS?.SetIsOnWithoutNotify(v.useNOS);
        turbo?.SetIsOnWithoutNotify(v.useTurbo);
        exhaustFlame?.SetIsOnWithoutNotify(v.useExhaustFlame);
        revLimiter?.SetIsOnWithoutNotify(v.useRevLimiter);
        transmission?.SetIsOnWithoutNotify(VehicleSettings.useAutomaticGear);
        if (maxSpeed is not null) maxSpeed.Value = Number(v.maxspeed);
        if (maxBrake is not null) maxBrake.Value = Number(v.maxBrakeTorque);
        if (maxTorque is not null) maxTorque.Value = Number(v.maxEngineTorque);
        // The or parts belong to the pattern after "is", so the null check guards all four drive
        // types. A value outside them leaves the dropdown as it was.
        if (drivetrainMode is not null && v.wheelTypeChoise is WheelType.FWD or WheelType.RWD or WheelType.AWD or WheelType.BIASED)
            drivetrainMode.SetValueWithoutNotify((int)v.wheelTypeChoise);
    }
}
