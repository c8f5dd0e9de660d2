using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Content.Story.Cutscenes;

/// <summary>
/// The restaurant views of the rest area: while the meal menu shows, a slow look at the
/// restaurant with the waiter coming out ("food_anim", "food_anim1"); on leaving without a
/// meal, 1.5 s of the jeep pulling away until the chase camera is back ("back_food_anim", "back_food_anim_1").
/// </summary>
public static class FoodStopViews
{
    /// <summary>The drive-off view lasts as long as the wait before the chase camera returns.</summary>
    public const float DriveOffSeconds = 1.5f;
    const float CounterLoop = 12f;

    /// <summary>Restaurant bays A7b and A7c.</summary>
    static readonly Vector2[] Bays = [new(1030, -1155), new(995, -1105)];

    /// <summary>The middle of each restaurant's front, which faces its bay (heading 50).</summary>
    static readonly Vector2[] Doors = [new(1022.3f, -1161.5f), new(987.7f, -1111.1f)];

    /// <summary>Out of the door towards the bay, and along the front.</summary>
    static readonly Vector2 Out = new(0.766f, 0.643f), Along = new(0.643f, -0.766f);

    public static readonly CutscenePlan[] DriveOff =
    [
        // From beside the restaurant's door, the bay and then the loop the jeep drives on.
        new("back_food_anim",
            Start: new Shot(new Vector3(1028.5f, 3, -1163), new Vector3(1030, 1, -1155), 0),
            Shots: [new(new Vector3(1030, 3.4f, -1165), new Vector3(1012, 1, -1128), DriveOffSeconds)],
            Captions: [new(0, DriveOffSeconds, "Keldo", "No lunch? Fine, we'll eat at the hotel.")],
            Moves: [new("Waiter", Cast.Waiter, [(0, 1026, -1162), (DriveOffSeconds, 1025, -1163)], Heading: 40)],
            Skippable: false),
        new("back_food_anim_1",
            Start: new Shot(new Vector3(994, 3, -1112.5f), new Vector3(995, 1, -1105), 0),
            Shots: [new(new Vector3(996, 3.4f, -1114), new Vector3(1030, 1, -1078), DriveOffSeconds)],
            Captions: [new(0, DriveOffSeconds, "Tamso", "Driving on an empty stomach, Orvel? Bold.")],
            Moves: [new("Waiter", Cast.Waiter, [(0, 991, -1112), (DriveOffSeconds, 990, -1113)], Heading: 40)],
            Skippable: false),
    ];

    public static SceneObject BuildDriveOff(int stop, CutsceneKit kit, Func<float, float, float> groundY) =>
        CutsceneBuilder.Build(DriveOff[stop], kit, groundY);

    /// <summary>The view at stop 0 or 1 while <paramref name="menu"/> shows; it hides itself when the menu goes.</summary>
    public static SceneObject BuildCounter(int stop, SceneObject? menu, CutsceneKit kit, Func<float, float, float> groundY)
    {
        var bay = Bays[stop];
        var root = new SceneObject(stop == 0 ? "food_anim" : "food_anim1");
        root.SetActive(false);
        var cam = CutsceneBuilder.Camera(root);
        root.AddComponent<HideWithMenu>().menu = menu;

        // The camera drifts along the restaurant's front and back, facing the door.
        var front = Doors[stop];
        var door = new Vector3(front.X, 1.6f, front.Y);
        var from = CutsceneBuilder.Mark(root.Transform, "From", new Shot(new Vector3(bay.X + 9, 3.2f, bay.Y - 4), door, 0), groundY);
        var to = CutsceneBuilder.Mark(root.Transform, "To", new Shot(new Vector3(bay.X + 2, 2.6f, bay.Y - 9), door, 0), groundY);
        cam.Transform.SetPositionAndRotation(from.Position, from.Rotation);
        var clip = new AnimationClip(root.Name, CounterLoop) { WrapMode = WrapMode.Loop };
        clip.Position("Camera", Interpolation.Smooth, (0f, from.Position), (CounterLoop * 0.5f, to.Position), (CounterLoop, from.Position));
        clip.Rotation("Camera", Interpolation.Smooth, (0f, from.Rotation), (CounterLoop * 0.5f, to.Rotation), (CounterLoop, from.Rotation));
        // The waiter steps out towards the jeep and back; the cook watches from beside the door.
        var w = front + Out * 1.5f;
        var t = w + Out * 4f;
        var cook = front + Out * 1.2f + Along * 2.5f;
        CutsceneBuilder.Cast(root, clip,
        [
            new("Waiter", Cast.Waiter, [(0, w.X, w.Y), (4, t.X, t.Y), (7, t.X, t.Y), (11, w.X, w.Y), (12, w.X, w.Y)]),
            new("Cook", Cast.Local, [(0, cook.X, cook.Y)], Heading: 50),
        ], kit, groundY);
        // The menu over it does the talking.
        CaptionCard.Build(root, clip, [], skippable: false);
        var anim = root.AddComponent<Animation>();
        anim.Clip = clip;
        anim.AutoPlay = true;
        return root;
    }
}
