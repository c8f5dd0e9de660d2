namespace Platform.Physics.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>The engine runs. Off: no torque, the engine speed falls to zero.</summary>
    public bool engineRunning = true;

    /// <summary>Engine speed, rev/min.</summary>
    public float engineRPM;

    /// <summary>Idle speed, rev/min.</summary>
    public float minEngineRPM = 800f;

    /// <summary>Red line, rev/min.</summary>
    public float maxEngineRPM = 6500f;

    /// <summary>Peak engine torque, N·m.</summary>
    public float maxEngineTorque = 300f;

    /// <summary>Engine speed of the torque peak, rev/min.</summary>
    public float maxEngineTorqueAtRPM = 4000f;

    /// <summary>How sluggishly the engine speed follows its target, seconds (about the time to get two thirds of the way).</summary>
    public float engineInertia = 0.15f;

    /// <summary>Cuts the throttle at the red line (and pops the exhaust).</summary>
    public bool useRevLimiter = true;

    /// <summary>A turbo adds up to a quarter more torque once it has spooled up.</summary>
    public bool useTurbo;

    /// <summary>Turbo boost now, 0 to 1.</summary>
    public float turboBoost;

    /// <summary>Nitrous adds half again the torque while the boost input is held and the bottle lasts.</summary>
    public bool useNOS;

    /// <summary>Nitrous left, 0 to 100. Refills slowly when not used.</summary>
    public float NoS = 100f;

    /// <summary>Nitrous use per second while boosting, in bottle units.</summary>
    public float nosConsumption = 25f;

    /// <summary>Nitrous refill per second while not boosting.</summary>
    public float nosRegeneration = 10f;

    /// <summary>Engine braking torque at the red line with the throttle closed, N·m at the engine.</summary>
    public float engineBrakeTorque = 40f;

    /// <summary>True in steps where the rev limiter cut the throttle.</summary>
    public bool cutGas;

    /// <summary>True in steps where nitrous was burning.</summary>
    public bool usingNOS;

    /// <summary>Torque the engine gives this step after throttle, limiter, turbo and nitrous, N·m.</summary>
    public float engineTorque;

    /// <summary>Engine temperature in degrees (game units; 0 is cold).</summary>
    public float engineHeat;

    /// <summary>Engine heat is simulated (and the game's heat rules run).</summary>
    public bool useEngineHeat;

    /// <summary>Heating per step: engine speed / 10000 x this x step length, while the throttle is open.</summary>
    public float engineHeatRate = 3f;

    /// <summary>Cooling rate the game's rules use while parked, degrees per second.</summary>
    public float engineCoolRate = 5f;

    /// <summary>Heat at which the engine counts as overheating.</summary>
    public float coolingThreshold = 100f;

    /// <summary>True while <see cref="engineHeat"/> is at or above <see cref="coolingThreshold"/>.</summary>
    public bool Overheating => engineHeat >= coolingThreshold;

    /// <summary>Starts the engine (idle speed at once).</summary>
    public void StartEngine()
    {
        if (!engineRunning) engineRPM = MathF.Max(engineRPM, minEngineRPM);
        engineRunning = true;
    }

    /// <summary>Stops the engine: no more torque, revolutions run down.</summary>
    public void KillEngine() => engineRunning = false;

    /// <summary>Engine torque curve, 0 to 1 of <see cref="maxEngineTorque"/>, at an engine speed.</summary>
    public float TorqueCurve(float rpm)
    {
        float peak = Math.Clamp(maxEngineTorqueAtRPM, minEngineRPM + 1f, maxEngineRPM);
        if (rpm <= peak)
        {
            // Strong low-end pull, as a jeep should have: 60 % at idle.
            float t = Math.Clamp((rpm - minEngineRPM) / (peak - minEngineRPM), 0f, 1f);
            return 0.6f + 0.4f * (1f - (1f - t) * (1f - t));
        }
        // Falls to 70 % at the red line and to nothing a little past it.
        float over = (rpm - peak) / MathF.Max(1f, maxEngineRPM - peak);
        if (over <= 1f) return 1f - 0.3f * over * over;
        return MathF.Max(0f, 0.7f - (over - 1f) * 3f);
    }

    void UpdateEngine(float dt)
    {
        float throttle = EffectiveThrottle;
        float wheelRpm = DrivenWheelRpm();
        float ratio = MathF.Abs(CurrentRatio);
        float gearedRpm = MathF.Abs(wheelRpm) * ratio;

        // Clutch engagement: the driver's pedal, gaps between gears, neutral, and slip while
        // pulling away (the engine never stalls below idle).
        float engageTarget = 1f - Math.Clamp(inputs.clutchInput, 0f, 1f);
        if (changingGear || NGear || !engineRunning) engageTarget = 0f;
        float rate = dt / MathF.Max(0.02f, clutchInertia);
        clutchEngagement += Math.Clamp(engageTarget - clutchEngagement, -rate * 2f, rate);
        clutchEngagement = Math.Clamp(clutchEngagement, 0f, 1f);

        float freeRpm = engineRunning ? minEngineRPM + throttle * (maxEngineRPM - minEngineRPM) : 0f;
        // While the clutch slips at low speed the engine sits between idle and its free speed.
        float launchRpm = engineRunning ? minEngineRPM + throttle * 0.35f * (maxEngineRPM - minEngineRPM) : 0f;
        float loadedRpm = MathF.Max(gearedRpm, launchRpm);
        float targetRpm = freeRpm + (loadedRpm - freeRpm) * clutchEngagement;
        if (!engineRunning) targetRpm = 0f;
        float follow = Math.Clamp(dt / MathF.Max(0.01f, engineInertia), 0f, 1f);
        engineRPM += (targetRpm - engineRPM) * follow;
        // The loaded engine follows the wheels closely; only inertia-free lag would let it over-rev.
        engineRPM = Math.Clamp(engineRPM, 0f, maxEngineRPM * 1.1f);

        cutGas = useRevLimiter && engineRPM >= maxEngineRPM * 0.99f;

        float torque = 0f;
        if (engineRunning && !cutGas)
            torque = maxEngineTorque * TorqueCurve(engineRPM) * throttle;

        if (useTurbo)
        {
            float spool = throttle * Math.Clamp(engineRPM / maxEngineRPM, 0f, 1f);
            turboBoost += (spool - turboBoost) * Math.Clamp(dt * 2f, 0f, 1f);
            torque *= 1f + 0.25f * turboBoost;
        }
        else turboBoost = 0f;

        usingNOS = useNOS && inputs.boostInput > 0.1f && NoS > 0f && throttle > 0.1f && engineRunning;
        if (usingNOS)
        {
            torque *= 1.5f;
            NoS = MathF.Max(0f, NoS - nosConsumption * dt);
        }
        else NoS = MathF.Min(100f, NoS + nosRegeneration * dt);

        engineTorque = torque;
    }
}
