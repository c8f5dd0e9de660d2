using System.Numerics;
using Content.Shell;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Story.Cutscenes;

/// <summary>
/// The house's garage door at HS2 and its look-at: "garageAnimation" swings the up-and-over panel
/// (with its collider) up under the roof in 2.2 s, while "cameraGarage" watches for 2.5 s from the apron.
/// </summary>
public static class GarageDoor
{
    public const string Clip = "garageAnimation";
    public const float OpenSeconds = 2.2f;

    /// <summary>The door line: the garage opens east, just outside the "garrage" volume.</summary>
    public static readonly Vector3 Opening = new(-859.5f, 0, 300);

    public static readonly CutscenePlan Watch = new(
        "cameraGarage",
        Start: new Shot(new Vector3(-846, 2.4f, 297), new Vector3(-859, 1.6f, 300), 0),
        Shots:
        [
            new(new Vector3(-847, 2.1f, 296.5f), new Vector3(-860, 2.2f, 300), 1.3f),
            new(new Vector3(-849, 2f, 297.5f), new Vector3(-864, 1.2f, 300), 1.2f),
        ],
        Captions: [new(0, 2.5f, "Orvel", "Rise and shine, old girl.")],
        Moves: [],
        Skippable: false);

    /// <summary>The door; its <see cref="Animation"/> is the director's "garageAnimation".</summary>
    public static Animation BuildDoor(Func<float, float, float> groundY)
    {
        var root = new SceneObject("GarageDoor");
        root.Transform.Position = CutsceneBuilder.OnGround(Opening, groundY);
        var panel = PropParts.Box(root.Transform, "Panel", new Vector3(0.12f, 3f, 6.4f), new Material(Color.FromHex("#C9C2AE"), "GarageDoor"), new Vector3(0, 1.5f, 0));
        for (int i = 0; i < 4; i++)
            PropParts.Box(panel.Transform, $"Rib{i}", new Vector3(0.16f, 0.06f, 6.3f), new Material(Color.FromHex("#9E967F"), "GarageDoorRib"), new Vector3(0.02f, -1.1f + i * 0.72f, 0));
        PropParts.Box(panel.Transform, "Handle", new Vector3(0.1f, 0.08f, 0.5f), new Material(Color.FromHex("#3A3A3A"), "GarageHandle"), new Vector3(0.1f, -1.2f, 0));
        panel.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 3f, 6.4f);

        // Up and over: the lower edge swings out and up, the panel ends flat under the roof inside.
        var clip = new AnimationClip(Clip, 2.5f);
        clip.Position("Panel", Interpolation.Smooth, (0f, new Vector3(0, 1.5f, 0)), (OpenSeconds * 0.5f, new Vector3(-0.4f, 2.6f, 0)), (OpenSeconds, new Vector3(-1.5f, 3.05f, 0)));
        clip.RotationEuler("Panel", Interpolation.Smooth, (0f, Vector3.Zero), (OpenSeconds * 0.5f, new Vector3(0, 0, 50)), (OpenSeconds, new Vector3(0, 0, 90)));
        var anim = root.AddComponent<Animation>();
        anim.Clip = clip;
        return anim;
    }

    public static SceneObject BuildWatch(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Watch, kit, groundY);
}
