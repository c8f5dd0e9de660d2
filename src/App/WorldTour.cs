using System.Numerics;
using Content.Kit.Valley;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;

namespace App;

/// <summary>
/// `--tour DIR`: a picture of every named place of the valley, seen from a standing view a short
/// way back along its heading, into DIR (one PNG per map id). Story-only places are shot in
/// "OpenWorld", the rest in "GamePlay".
/// </summary>
internal static class WorldTour
{
    public static int Run(string dir)
    {
        Directory.CreateDirectory(dir);
        using var window = new WorldWindow("Valley tour");
        if (!window.Ready) { Console.Error.WriteLine("The tour window could not be opened."); return 1; }
        int shots = 0;
        foreach (var (scene, flag) in new[] { ("GamePlay", ValleyScenes.GamePlay), ("OpenWorld", ValleyScenes.OpenWorld) })
        {
            Scenes.LoadNow(scene);
            window.Frame();
            var camera = WorldWindow.FreeCamera();
            if (camera is null) { Console.Error.WriteLine($"{scene} has no main camera."); return 1; }
            var ground = ValleyTerrain.Shared;
            foreach (var place in ValleyPlan.Locations)
            {
                bool here = flag == ValleyScenes.GamePlay ? (place.Scenes & ValleyScenes.GamePlay) != 0 : place.Scenes == ValleyScenes.OpenWorld;
                if (!here || place.Reach == LocationReach.Stage) continue;
                var (eye, target) = View(place, ground);
                camera.Transform.Position = eye;
                camera.Transform.LookAt(target);
                // The ground under the view has to be in place before the picture.
                for (int i = 0; i < 3; i++) window.Frame();
                window.Frame(screenshot: Path.Combine(dir, $"{place.Id}.png"));
                shots++;
            }
        }
        Console.WriteLine($"tour: {shots} pictures in {Path.GetFullPath(dir)}");
        return 0;
    }

    /// <summary>A standing view: 30 m back from the place against its heading, 9 m up (never inside the ground), looking at it.</summary>
    static (Vector3 Eye, Vector3 Target) View(ValleyLocation place, ValleyTerrain ground)
    {
        float a = place.Heading * MathF.PI / 180f;
        var back = new Vector3(-MathF.Sin(a), 0, -MathF.Cos(a));
        var target = place.Position with { Y = MathF.Max(place.Position.Y, ground.HeightAt(place.Position.X, place.Position.Z)) + 1.5f };
        var eye = target + back * 30f;
        eye.Y = MathF.Max(target.Y + 8f, ground.HeightAt(eye.X, eye.Z) + 4f);
        if (place.Reach == LocationReach.Water) eye = target + back * 60f + new Vector3(0, 25f, 0);
        return (eye, target);
    }
}
