using Game.Vehicle;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Autopilot;

/// <summary>
/// The driver's hand on the gear lever and the gear keys: picks drive or reverse the way a
/// player would (the dashboard lever when the jeep has one, else the lever the controller
/// offers), changes gear by hand with a manual gearbox, and says which pedal drives now.
/// </summary>
public sealed class GearHand
{
    /// <summary>Lever positions: P, R, N, D.</summary>
    public const int Park = 0, Reverse = 1, Neutral = 2, Drive = 3;

    /// <summary>The lever is moved at most this often, seconds (a player does not rattle it).</summary>
    public float LeverInterval = 0.6f;

    VehicleController? _car;
    Platform.UI.Slider? _slider;
    float _sinceLever = float.MaxValue;

    /// <summary>Times the lever was moved since <see cref="Attach"/>.</summary>
    public int LeverMoves { get; private set; }

    /// <summary>Takes hold of a car's lever: the dashboard's slider when a lever on screen drives this car.</summary>
    public void Attach(VehicleController car)
    {
        _car = car;
        _slider = null;
        foreach (var lever in SceneObject.FindAll<GearScript>())
            if (lever.GearSlider is not null && (lever.myCar is null || ReferenceEquals(lever.myCar, car))) { _slider = lever.GearSlider; break; }
        _sinceLever = float.MaxValue;
        LeverMoves = 0;
    }

    /// <summary>
    /// True when the gearbox connects the engine to the wheels in the wanted direction. Otherwise
    /// it works towards it (moves the lever, holds the brake for the automatic's reverse, uses
    /// the gear keys) and sets the pedals for that itself.
    /// </summary>
    public bool Select(bool forward, float dt)
    {
        var car = _car;
        if (car is null) return false;
        _sinceLever += dt;
        // A lever on screen: it is what the player sees and moves, so it decides.
        if (_slider is not null && _slider.IsActiveAndEnabled)
        {
            int want = forward ? Drive : Reverse;
            bool inGear = (int)MathF.Floor(_slider.Value) == want && car.canControl && !car.NGear && car.engineRunning
                          && (forward ? car.TargetGear >= 0 : car.TargetGear < 0);
            return inGear ? !car.changingGear || Idle() : Lever(want);
        }
        if (car.semiAutomaticGear || !car.canControl || car.NGear || !car.engineRunning)
        {
            bool ready = car.canControl && !car.NGear && car.engineRunning && (forward ? car.TargetGear >= 0 : car.TargetGear < 0);
            return ready ? !car.changingGear || Idle() : Lever(forward ? Drive : Reverse);
        }
        if (VehicleSettings.useAutomaticGear)
        {
            // The automatic: reverse after a moment on the brake at a standstill, first again on the throttle.
            if (forward && car.currentGear < 0)
            {
                car.inputs.throttleInput = 0.4f;
                car.inputs.brakeInput = 0f;
                return false;
            }
            if (!forward && car.currentGear >= 0)
            {
                car.inputs.throttleInput = 0f;
                car.inputs.brakeInput = 1f;
                return false;
            }
            return !car.changingGear || Idle();
        }
        // A manual gearbox: the gear keys, one change at a time, stopped before changing direction.
        if (car.changingGear) return Idle();
        bool wrongWay = forward ? car.currentGear < 0 : car.currentGear >= 0;
        if (wrongWay)
        {
            bool rolling = forward ? car.speed < -2f : car.speed > 2f;
            Pedals(0f, rolling ? 1f : 0f);
            if (!rolling || (!forward && car.currentGear > 0)) car.inputs.gearInput = forward ? 1 : -1;
            return false;
        }
        if (forward)
        {
            float rpm = car.engineRPM, max = car.maxEngineRPM;
            if (rpm > max * 0.85f && car.currentGear < car.GearCount - 1) car.inputs.gearInput = 1;
            else if (rpm < max * 0.35f && car.currentGear > 0) car.inputs.gearInput = -1;
        }
        return true;
    }

    /// <summary>No pedals while the gearbox is busy; false.</summary>
    bool Idle()
    {
        Pedals(0f, 0f);
        return false;
    }

    /// <summary>The lever to a position (no pedals meanwhile); false.</summary>
    bool Lever(int position)
    {
        MoveLever(position);
        return Idle();
    }

    /// <summary>
    /// Writes the pedals for a wish to drive (0 to 1) and to slow (0 to 1). With the automatic in
    /// reverse the brake pedal drives backwards, so the pedals swap there.
    /// </summary>
    public void Pedals(float drive, float slow)
    {
        var car = _car;
        if (car is null) return;
        bool swapped = car.currentGear < 0 && VehicleSettings.useAutomaticGear && !car.semiAutomaticGear;
        car.inputs.throttleInput = swapped ? slow : drive;
        car.inputs.brakeInput = swapped ? drive : slow;
    }

    static bool IsPlayersToDrive(VehicleController car)
    {
        var player = VehicleSettings.activePlayerVehicle;
        // A player vehicle that is hidden (a garage's display jeep left behind) counts as none.
        if (player is not null && player && player.Object.ActiveInHierarchy) return ReferenceEquals(player, car);
        return car.canControl && car.Object.CompareTag(VehicleTags.Player);
    }

    void MoveLever(int position)
    {
        if (_car is null || _sinceLever < LeverInterval) return;
        bool onScreen = _slider is not null && _slider.IsActiveAndEnabled;
        // Without a lever on screen only the driver of the player's jeep reaches the lever (its keys),
        // and nobody reaches it from outside a parked jeep.
        if (!onScreen && !IsPlayersToDrive(_car)) return;
        _sinceLever = 0f;
        LeverMoves++;
        if (onScreen && _slider!.Value != position) _slider.Value = position;
        else _car.GearKnob(position);
    }
}
