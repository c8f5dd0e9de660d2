using Platform.Core;
using Platform.Input;

namespace Platform.Physics.Vehicles;

public sealed partial class VehicleController
{
    [NotCloned] bool _shiftUpHeld, _shiftDownHeld;

    /// <summary>True when this vehicle reads the keyboard, gamepad and on-screen controls.</summary>
    public bool ReadsDevices
    {
        get
        {
            if (!canControl || externalController) return false;
            var player = VehicleSettings.activePlayerVehicle;
            // A destroyed player vehicle counts as none (the operator says so).
            return player == null || ReferenceEquals(player, this);
        }
    }

    /// <summary>Throttle after direction: with the automatic gearbox in reverse the brake pedal drives backwards.</summary>
    public float EffectiveThrottle
    {
        get
        {
            if (!canControl || !engineRunning) return 0f;
            float t = ReverseSwapsPedals ? inputs.brakeInput : inputs.throttleInput;
            return Math.Clamp(t, 0f, 1f);
        }
    }

    /// <summary>Brake after direction (see <see cref="EffectiveThrottle"/>).</summary>
    public float EffectiveBrake
    {
        get
        {
            float b = ReverseSwapsPedals ? inputs.throttleInput : inputs.brakeInput;
            return Math.Clamp(b, 0f, 1f);
        }
    }

    bool ReverseSwapsPedals => currentGear < 0 && VehicleSettings.useAutomaticGear && !semiAutomaticGear;

    void ReadInputs()
    {
        if (!canControl)
        {
            int gear = inputs.gearInput;
            inputs.Clear();
            inputs.gearInput = gear;
            inputs.handbrakeInput = 1f;
            return;
        }
        if (!ReadsDevices) return;
        ReadDevices(inputs);
    }

    /// <summary>Fills <paramref name="into"/> from the keys and pad controls of <see cref="InputBindings"/> and the on-screen controls.</summary>
    void ReadDevices(VehicleInputs into)
    {
        DriverDevices.ReadPedalsAndWheel(into);
        float handbrake = InputBindings.Held(InputAction.Handbrake) ? 1f : 0f;
        float boost = InputBindings.Held(InputAction.Nitrous) ? 1f : 0f;
        bool up = InputBindings.Held(InputAction.GearUp);
        bool down = InputBindings.Held(InputAction.GearDown);

        if (OnScreenControls.active)
        {
            handbrake = MathF.Max(handbrake, OnScreenControls.handbrake);
            boost = MathF.Max(boost, OnScreenControls.boost);
            if (OnScreenControls.gear != 0)
            {
                into.gearInput = Math.Sign(OnScreenControls.gear);
                OnScreenControls.gear = 0;
            }
        }

        into.handbrakeInput = handbrake;
        into.boostInput = boost;
        if (up && !_shiftUpHeld) into.gearInput = 1;
        if (down && !_shiftDownHeld) into.gearInput = -1;
        _shiftUpHeld = up;
        _shiftDownHeld = down;
    }
}
