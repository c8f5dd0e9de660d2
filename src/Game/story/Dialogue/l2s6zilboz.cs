/*
 * Breaks the rear axle once, when the vehicle cached on the first frame enters the trigger. Break
 * then works in stages: wheels and torque go at once, control after 2 seconds, movement after 4,
 * the line shows at 5 and the first child comes on at 9.
 */
using Platform.Audio;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.UI;

#pragma warning disable CS8981 // the class keeps the name the scenes know it by

namespace Game.Story;

/// <summary>The rear axle gives way: the back wheels splay, the jeep stops, and Orvel says so.</summary>
public sealed class l2s6zilboz : Component
{
    public VehicleController? carc;
    public bool once;
    public AudioClip? crashSound;

    /// <summary>What Orvel says once the axle has gone (the scene had no line here).</summary>
    public const string AxleLine = "The rear axle is gone. We need help.";

    /// <summary>
    /// Replaces whatever carc held; while it is null the trigger ignores every entry.
    /// </summary>
    protected override void OnFirstFrame() =>
        carc = SceneObject.FindWithTag("Player")?.GetComponent<VehicleController>();

    protected override void OnTriggerEnter(Collider other)
    {
        // && binds tighter than ||, so a collider is turned away only if it is neither the
        // vehicle's own object nor below its controller.
        if (once || carc is null || other.Object != carc.Object && other.Object.GetComponentInParent<VehicleController>() != carc) return;
        once = true;
        StartSequence(Break(carc));
    }

    IEnumerator<Wait?> Break(VehicleController car)
    {
        if (crashSound is not null) GetComponent<AudioSource>()?.PlayOneShot(crashSound);
        Splay(car.rearRightWheel);
        Splay(car.rearLeftWheel);
        // Splays at most two extra wheels, fewer if the array is shorter.
        for (int i = 0; i < Math.Min(2, car.extraRearWheels.Length); i++) Splay(car.extraRearWheels[i]);
        car.maxEngineTorque = 0f;
        yield return Wait.Seconds(2f);
        // Control outlasts the torque by two seconds, and the body is pinned two seconds later
        // still, so the jeep can roll out first.
        car.canControl = false;
        yield return Wait.Seconds(2f);
        if (car.rigid is not null) car.rigid.IsKinematic = true;
        yield return Wait.Seconds(1f);
        if (Speakers.Line is { } line)
        {
            Speakers.Speak(line, Speaker.Orvel);
            if (line.Object.GetComponent<Text>() is { } text) text.Value = AxleLine;
        }
        yield return Wait.Seconds(4f);
        if (Transform.ChildCount > 0) Transform.GetChild(0).Object.SetActive(true);
    }

    static void Splay(WheelCollider? wheel)
    {
        if (wheel is null) return;
        wheel.Camber = 20f;
        wheel.Radius = 0.2f;
    }
}
