using System.Numerics;

namespace Platform.Physics.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>Anti-lock brakes: a wheel that locks gets its brake eased.</summary>
    public bool ABS = true;

    /// <summary>Slip ratio at which the anti-lock brakes step in (0 to 1).</summary>
    public float ABSThreshold = 0.35f;

    /// <summary>Traction control: a driven wheel that spins gets less torque.</summary>
    public bool TCS = true;

    /// <summary>Slip ratio at which traction control steps in.</summary>
    public float TCSThreshold = 0.5f;

    /// <summary>How hard traction control cuts, 0 to 1.</summary>
    public float TCSStrength = 1f;

    /// <summary>Stability control: single-wheel braking against under- and oversteer.</summary>
    public bool ESP;

    /// <summary>Yaw-rate error (rad/s) at which stability control steps in.</summary>
    public float ESPThreshold = 0.5f;

    /// <summary>How hard stability control brakes, 0 to 1.</summary>
    public float ESPStrength = 0.5f;

    /// <summary>Steering assist: keeps the car pointing where it goes and damps spins.</summary>
    public bool steeringHelper = true;

    /// <summary>Strength of the steering assist, 0 to 1.</summary>
    public float steerHelperStrength = 0.3f;

    /// <summary>Counter-steering: the front wheels turn into a slide by themselves.</summary>
    public bool useCounterSteering = true;

    /// <summary>Share of the slide angle the counter-steering gives back, 0 to 1.</summary>
    public float counterSteeringFactor = 0.5f;

    /// <summary>Steering limit: less lock at speed (see <see cref="highspeedsteerAngle"/>).</summary>
    public bool useSteeringLimiter = true;

    /// <summary>Indicators: the assists acted in the last step.</summary>
    public bool ABSAct, TCSAct, ESPAct;

    /// <summary>Stability control saw the car turn less (under) or more (over) than its steering asks.</summary>
    public bool underSteering, overSteering;

    void ApplyAssists(Rigidbody body, float dt)
    {
        for (int i = 0; i < _espBrake.Length; i++) _espBrake[i] = 0f;
        ESPAct = underSteering = overSteering = false;
        if (_groundedWheels < 2) return;
        float v = _forwardMs;
        float absV = MathF.Abs(v);
        if (absV < 2f) return;

        // Yaw rate the steering asks for (a bicycle model) against the one the car has.
        float wanted = v * MathF.Tan(_steer * MathF.PI / 180f) / Wheelbase;
        float yaw = _localAngular.Y;
        float error = yaw - wanted;

        if (ESP && _wheels.Length >= 4 && MathF.Abs(error) > ESPThreshold)
        {
            ESPAct = true;
            // Positive yaw turns right. Too much turn: brake the outer front; too little: the inner rear.
            bool over = MathF.Abs(yaw) > MathF.Abs(wanted);
            overSteering = over;
            underSteering = !over;
            float torque = maxBrakeTorque * ESPStrength * Math.Clamp(MathF.Abs(error) - ESPThreshold, 0f, 1f);
            bool turningRight = (over ? yaw : wanted) > 0;
            if (over) _espBrake[turningRight ? 0 : 1] = torque;   // outer front
            else _espBrake[turningRight ? 3 : 2] = torque;        // inner rear
        }

        if (steeringHelper && steerHelperStrength > 0f)
        {
            float strength = Math.Clamp(steerHelperStrength * VehicleSettings.Behavior.SteerAssistScale, 0f, 1f);
            // Damp the part of the spin the steering does not ask for.
            float damp = -error * strength * 2f;
            var up = Transform.Up;
            body.AngularVelocity += up * (damp * dt * 4f);
            // Turn some of the sideways slide into the heading, keeping the speed.
            var fwd = Transform.Forward;
            var vel = body.Velocity;
            float vUp = Vector3.Dot(vel, up);
            var planar = vel - up * vUp;
            float len = planar.Length();
            if (len > 1f)
            {
                var heading = fwd * MathF.Sign(v);
                var turned = Vector3.Normalize(Vector3.Lerp(planar / len, heading, Math.Clamp(strength * dt * 2f, 0f, 1f))) * len;
                body.Velocity = turned + up * vUp;
            }
        }
    }
}
