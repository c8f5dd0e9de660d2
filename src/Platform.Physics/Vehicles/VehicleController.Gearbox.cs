using Platform.Core;

namespace Platform.Physics.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>Gear now: 0 is first, -1 reverse. During a change it still names the old gear.</summary>
    public int currentGear;

    /// <summary>Forward gear ratios, first gear first. The final drive is worked out from the top speed and wheel size.</summary>
    public float[] gearRatios = [3.8f, 2.3f, 1.55f, 1.15f, 0.88f];

    /// <summary>Reverse runs this much shorter than first gear.</summary>
    public float reverseRatioScale = 1.1f;

    /// <summary>The automatic gearbox shifts up at this fraction of <see cref="maxEngineRPM"/> (0.5 to 0.95).</summary>
    public float gearShiftingThreshold = 0.85f;

    /// <summary>
    /// Under load (throttle open) the automatic gearbox shifts down when the engine falls below
    /// this fraction of <see cref="maxEngineRPM"/>, out of the band where it pulls well.
    /// </summary>
    public float gearShiftDownThreshold = 0.45f;

    /// <summary>Length of a gear change (clutch out, new gear, clutch in), seconds.</summary>
    public float gearShiftingDelay = 0.25f;

    /// <summary>True while a gear change is under way: no drive until it completes.</summary>
    public bool changingGear;

    /// <summary>Neutral: the engine is disconnected from the wheels.</summary>
    public bool NGear;

    /// <summary>
    /// Semi-automatic: forward gears change by themselves but the direction is chosen (gear
    /// lever or <see cref="ChangeGear"/>); braking never selects reverse by itself.
    /// </summary>
    public bool semiAutomaticGear;

    /// <summary>How slowly the clutch bites, seconds for a full engagement (0.1 to 0.9).</summary>
    public float clutchInertia = 0.25f;

    /// <summary>Clutch engagement now: 0 open, 1 fully engaged.</summary>
    public float clutchEngagement = 1f;

    /// <summary>Top speeds below this still get gearing for this speed, so a crawl limit does not turn the car into a tractor (km/h).</summary>
    public float minGearingSpeed = 60f;

    [NotCloned] int _pendingGear;
    [NotCloned] float _shiftTimer;
    [NotCloned] float _shiftCooldown;
    [NotCloned] float _reverseHold;
    // The gear the box last fell out of under load and the speed it had been entered at: that
    // gear could not hold that speed, so it goes back up into it only once the car is clearly
    // faster, and a slope or a heavy load does not make it hunt between two gears.
    [NotCloned] int _luggedGear = -1;
    [NotCloned] float _luggedKmh, _enteredKmh;

    /// <summary>With the automatic gearbox, how long the brake must hold the car still before reverse is selected, seconds.</summary>
    public float reverseDelay = 0.35f;

    /// <summary>Number of forward gears.</summary>
    public int GearCount => gearRatios.Length;

    /// <summary>The gear a change under way will end in (or the current one).</summary>
    public int TargetGear => changingGear ? _pendingGear : currentGear;

    /// <summary>True while driving in reverse.</summary>
    public bool InReverse => currentGear < 0;

    /// <summary>Final drive ratio so the top gear at the red line runs a little over the top speed.</summary>
    public float FinalDriveRatio
    {
        get
        {
            float radius = DrivenWheelRadius();
            float gearingKmh = MathF.Max(maxspeed, minGearingSpeed) * 1.08f;
            float wheelRadPerSec = gearingKmh / 3.6f / radius;
            float engineRadPerSec = maxEngineRPM * 0.97f * MathF.PI / 30f;
            float top = gearRatios.Length > 0 ? gearRatios[^1] : 1f;
            return engineRadPerSec / (wheelRadPerSec * top);
        }
    }

    /// <summary>Overall ratio of the current gear (engine turns per wheel turn), negative in reverse.</summary>
    public float CurrentRatio => GearRatioOf(currentGear);

    /// <summary>Overall ratio of a gear, negative for reverse.</summary>
    public float GearRatioOf(int gear)
    {
        if (gearRatios.Length == 0) return 0f;
        float final = FinalDriveRatio;
        if (gear < 0) return -gearRatios[0] * reverseRatioScale * final;
        return gearRatios[Math.Min(gear, gearRatios.Length - 1)] * final;
    }

    /// <summary>Starts a gear change to <paramref name="gear"/> (-1 reverse, 0 first ...); it completes after <see cref="gearShiftingDelay"/>.</summary>
    public void ChangeGear(int gear)
    {
        gear = Math.Clamp(gear, -1, Math.Max(0, gearRatios.Length - 1));
        if (changingGear ? gear == _pendingGear : gear == currentGear) return;
        _pendingGear = gear;
        _shiftTimer = gearShiftingDelay;
        changingGear = true;
        if (gearShiftingDelay <= 0f) FinishShift();
    }

    /// <summary>One gear up (from reverse to first).</summary>
    public void GearShiftUp() => ChangeGear(TargetGear + 1);

    /// <summary>One gear down (from first to reverse).</summary>
    public void GearShiftDown() => ChangeGear(TargetGear - 1);

    /// <summary>
    /// The gear lever: 0 P, 1 R, 2 N, 3 D. The game's rule runs when installed
    /// (<see cref="VehicleRule.GearLever"/>); when none of them sets the gearbox, <see cref="ApplyGearLever"/> does.
    /// </summary>
    public void GearKnob(int pos)
    {
        if (!VehicleRules.GearLever(this, pos)) ApplyGearLever(pos);
    }

    /// <summary>
    /// What each lever position does to the controller: P holds the car with control off, R and D
    /// start the engine and select reverse or first, N disconnects the engine. Other positions do nothing.
    /// </summary>
    public void ApplyGearLever(int pos)
    {
        switch (pos)
        {
            case 0:
                NGear = false; canControl = false; semiAutomaticGear = true;
                break;
            case 1:
                NGear = false; semiAutomaticGear = true; StartEngine(); canControl = true;
                ChangeGear(-1);
                break;
            case 2:
                semiAutomaticGear = false; canControl = true; NGear = true;
                break;
            case 3:
                StartEngine(); ChangeGear(0); semiAutomaticGear = true; canControl = true; NGear = false;
                break;
        }
    }

    void FinishShift()
    {
        currentGear = _pendingGear;
        changingGear = false;
        _shiftTimer = 0f;
        _shiftCooldown = 0.8f;
    }

    bool Automatic => VehicleSettings.useAutomaticGear || semiAutomaticGear;

    void UpdateGearbox(float dt)
    {
        if (changingGear)
        {
            _shiftTimer -= dt;
            if (_shiftTimer <= 0f) FinishShift();
        }
        if (_shiftCooldown > 0f) _shiftCooldown -= dt;

        int request = inputs.gearInput;
        inputs.gearInput = 0;
        if (!Automatic)
        {
            if (request > 0) GearShiftUp();
            else if (request < 0) GearShiftDown();
            return;
        }
        if (!canControl || !engineRunning) return;

        // The global automatic picks the direction from the pedals; semi-automatic leaves it to the lever.
        if (!semiAutomaticGear && !changingGear)
        {
            float kmh = speed;
            // Held on the brake at a standstill for a moment: the driver wants to back up.
            if (currentGear >= 0 && inputs.brakeInput > 0.5f && inputs.throttleInput < 0.1f && MathF.Abs(kmh) < 1.5f) _reverseHold += dt;
            else _reverseHold = 0f;
            if (_reverseHold >= reverseDelay)
            {
                _reverseHold = 0f;
                ChangeGear(-1);
                return;
            }
            if (currentGear < 0 && inputs.throttleInput > 0.1f && inputs.brakeInput < 0.1f && kmh > -2f)
            {
                ChangeGear(0);
                return;
            }
        }

        if (changingGear || currentGear < 0 || NGear || _shiftCooldown > 0f || _groundedWheels == 0) return;
        ShiftForRevs();
    }

    /// <summary>Lowest engine speed the automatic gearbox keeps under load, rev/min.</summary>
    public float DownShiftRpm => MathF.Min(maxEngineRPM * Math.Clamp(gearShiftDownThreshold, 0.15f, 0.8f), UpShiftRpm * 0.8f);

    /// <summary>Engine speed at which the automatic gearbox shifts up, rev/min.</summary>
    public float UpShiftRpm => maxEngineRPM * Math.Clamp(gearShiftingThreshold, 0.3f, 0.98f);

    // Share of the top revs at which a gear counts as run out.
    const float RevLimitShare = 0.95f;

    void ShiftForRevs()
    {
        float gearedRpm = MathF.Abs(DrivenWheelRpm()) * MathF.Abs(CurrentRatio);
        float upRpm = UpShiftRpm, downRpm = DownShiftRpm;
        bool pulling = inputs.throttleInput > 0.3f;
        if (!pulling) _luggedGear = -1;
        if (currentGear < gearRatios.Length - 1 && gearedRpm > upRpm && inputs.throttleInput > 0.05f)
        {
            // Only into a gear that keeps the engine in its band, and not back into one it just fell out of.
            float nextRpm = gearedRpm * gearRatios[currentGear + 1] / gearRatios[currentGear];
            // A gear at its rev limit can go no faster, so it cannot wait to be clearly faster.
            bool atLimit = gearedRpm >= maxEngineRPM * RevLimitShare;
            bool fellOut = currentGear + 1 == _luggedGear && MathF.Abs(speed) < _luggedKmh * 1.05f + 2f && !atLimit;
            if ((!pulling || nextRpm > downRpm * 1.1f) && !fellOut)
            {
                _enteredKmh = MathF.Abs(speed);
                ChangeGear(currentGear + 1);
                return;
            }
        }
        if (currentGear <= 0) return;
        // Pulling, the engine should stay in its band; coasting, only keep it off idle.
        float floor = pulling ? downRpm : MathF.Max(minEngineRPM * 1.5f, upRpm * 0.35f);
        if (gearedRpm >= floor) return;
        float lowerRpm = gearedRpm * gearRatios[currentGear - 1] / gearRatios[currentGear];
        if (lowerRpm >= upRpm * 0.92f) return;
        if (pulling)
        {
            _luggedGear = currentGear;
            _luggedKmh = MathF.Max(_enteredKmh, MathF.Abs(speed));
        }
        ChangeGear(currentGear - 1);
    }
}
