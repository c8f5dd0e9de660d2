/*
 * Stalls the jeep once, when a collider tagged "Body" enters, leaves smoke on it and plays its
 * five lines through EngineFailureScene.Play.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Story;

/// <summary>Water in the engine at the ford: the jeep stalls and the friends talk.</summary>
public sealed class Stage4TruckStop : Component
{
    public bool once;
    public SceneObject? smoke;

    /// <summary>
    /// The first child comes on after 1 + 1.5 + 1.2 + 1.1 + 2 + 2 = 8.8 seconds.
    /// </summary>
    public static readonly DialogueLineStep[] Exchange =
    [
        new(Speaker.Orvel, "Come on big boy!", 1.5f),
        new(Speaker.Tamso, "What is happening?", 1.2f),
        new(Speaker.Orvel, "Looks like there's water in a place he shouldn't have.", 1.1f),
        new(Speaker.Tamso, "What are we gonna do?", 2f),
        new(Speaker.Orvel, "I can't leave you or the Jeep alone. We'll think of something.", 2f),
    ];

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || other.Object.Tag != "Body") return;
        once = true;
        // The tagged collider may be a part below the controller, so the search goes up the
        // hierarchy. If it finds none, StopJeep does nothing and the smoke hangs on the touched
        // object.
        var car = other.Object.GetComponentInParent<VehicleController>();
        var jeep = car?.Object ?? other.Object;
        EngineFailureScene.StopJeep(car);
        if (Speakers.Line is { } line) Speakers.Speak(line, Speaker.Orvel);
        if (smoke is not null)
        {
            var puff = SceneObject.Instantiate(smoke, jeep.Transform.Position, Quaternion.Identity);
            puff.Transform.SetParent(jeep.Transform, worldPositionStays: true);
            puff.SetActive(true);
        }
        StartSequence(EngineFailureScene.Play(Exchange, Object));
    }
}
