/*
 * Stalls the jeep once, when a collider tagged "Player" enters, hangs a copy of the smoke on it
 * and hands the five lines to EngineFailureScene.Play, which ends by switching on this trigger's
 * first child.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Story;

/// <summary>The engine dies on the track: smoke, and Orvel and Tamso talk it over.</summary>
public sealed class Stage16TruckStop : Component
{
    public bool once;
    public SceneObject? uralsmoke;

    /// <summary>
    /// With Play's one-second lead-in, the trigger's first child comes on after 1 + 2 + 2 + 2 + 2 +
    /// 4 = 13 seconds.
    /// </summary>
    public static readonly DialogueLineStep[] Exchange =
    [
        new(Speaker.Orvel, "Engine stopped.", 2f),
        new(Speaker.Tamso, "Do you think we have the bad luck?", 2f),
        new(Speaker.Orvel, "I don't know, boy. But the engine doesn't work!", 2f),
        new(Speaker.Tamso, "What are we going to do?", 2f),
        new(Speaker.Orvel, "I guess you need to repair it again.", 4f),
    ];

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || other.Object.Tag != "Player") return;
        once = true;
        var jeep = other.Object;
        EngineFailureScene.StopJeep(jeep.GetComponent<VehicleController>());
        if (Speakers.Line is { } line) Speakers.Speak(line, Speaker.Orvel);
        if (uralsmoke is not null)
        {
            var smoke = SceneObject.Instantiate(uralsmoke, Vector3.Zero, Quaternion.Identity);
            smoke.Transform.SetParent(jeep.Transform);
            // Zeroed after parenting, so the smoke sits at the jeep's origin, not at the world
            // origin where it was spawned.
            smoke.Transform.LocalPosition = Vector3.Zero;
            smoke.SetActive(true);
        }
        StartSequence(EngineFailureScene.Play(Exchange, Object));
    }
}
