/*
 * Builds two groups under the given parent: the mission markers, and the levels that the markers'
 * scripts hold. Build makes one marker per mission with Marker, then fills that script's level
 * array in plan order through TimeTrialLevel, CarryLevel or StuntCourseBuilder. Both groups start
 * switched off, and every level is also off by itself, so turning the level group on does not
 * bring up all levels at once. Ground positions use only X and Z from the plan, with the height
 * taken from groundY.
 */
using System.Numerics;
using Content.Shell;
using Content.Vehicles;
using Game.Freeplay;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Map;
using static Content.Freeplay.FreeRoamPieces;

namespace Content.Freeplay;

/// <summary>The four mission markers (group `freeModePoint`) and their twenty levels (group `freeModeLevels`).</summary>
public static class MissionBuilder
{
    public const float MarkerSize = 12f, MarkerHeight = 5f;

    /// <summary>
    /// Points and Levels are the two group roots, both still inactive; the four scripts already
    /// have their level arrays filled.
    /// </summary>
    public sealed record Built(SceneObject Points, SceneObject Levels, TimeTrailMissionScript TimeTrial,
        WoodCarryMissionScript Wood, RocksCarryMissionScript Rock, StuntMissionScript Stunt);

    /// <param name="labels">The screen group the markers' floating "Lv." labels live in.</param>
    public static Built Build(Transform parent, FreeRoamPlan plan, Func<float, float, float> groundY, SceneObject labels)
    {
        var points = new SceneObject("freeModePoint", parent);
        points.SetActive(false);
        var levels = new SceneObject("freeModeLevels", parent);
        levels.SetActive(false);

        var tt = Marker<TimeTrailMissionScript>(points.Transform, "TimeTrailMission", "TIME TRIAL", plan.Markers.TimeTrial, groundY, labels, Amber);
        // The two arrays run in parallel: index i in both belongs to the same plan entry, so they
        // must be filled together and keep the same length.
        tt.timeTrailLevels = new SceneObject?[plan.TimeTrial.Count];
        tt.timeTrailFinishPoint = new SceneObject?[plan.TimeTrial.Count];
        for (int i = 0; i < plan.TimeTrial.Count; i++)
        {
            var (level, finish) = TimeTrialLevel(levels.Transform, i, plan.TimeTrial[i], groundY);
            tt.timeTrailLevels[i] = level;
            tt.timeTrailFinishPoint[i] = finish;
        }

        var woodParent = new SceneObject("WoodMission", points.Transform);
        var wood = Marker<WoodCarryMissionScript>(woodParent.Transform, "WoodCarryMission", "WOOD", plan.Markers.Wood, groundY, labels, Wood);
        // ToArray runs the Select here, once. A lazy sequence would build a fresh set of level
        // objects each time it was walked.
        wood.woodlevels = plan.Wood.Select((l, i) => CarryLevel<WoodFinishLevel>(levels.Transform, "Wood" + i, l, groundY)).ToArray();

        var rockParent = new SceneObject("RockMission", points.Transform);
        var rock = Marker<RocksCarryMissionScript>(rockParent.Transform, "RockCarryMission", "ROCKS", plan.Markers.Rock, groundY, labels, Stone);
        rock.rocksLevel = plan.Rock.Select((l, i) => CarryLevel<RockFinishLevel>(levels.Transform, "Rock" + i, l, groundY)).ToArray();

        var stunt = Marker<StuntMissionScript>(points.Transform, "StuntMission", "STUNT", plan.Markers.Stunt, groundY, labels, Danger);
        stunt.stuntLevel = plan.Stunt.Select((l, i) => StuntCourseBuilder.Build(levels.Transform, "Stunt" + i, l, groundY)).ToArray();

        return new Built(points, levels, tt, wood, rock, stunt);
    }

    static T Marker<T>(Transform parent, string name, string title, Vector3 at, Func<float, float, float> groundY, SceneObject labels, Color color)
        where T : MissionMarker, new()
    {
        var ground = OnGround(at, groundY);
        // The box is centred on its position, so it is raised by half its height: with
        // MarkerHeight 5 the centre is 2.5 m up and the trigger reaches from the ground to 5 m.
        var obj = Volume(parent, name, "Untagged", ground + new Vector3(0, MarkerHeight * 0.5f, 0), new Vector3(MarkerSize, MarkerHeight, MarkerSize));
        var look = new SceneObject("Look", obj.Transform);
        // Undoes that half-height lift, so the disc and pole below are measured from the ground.
        look.Transform.LocalPosition = new Vector3(0, -MarkerHeight * 0.5f, 0);
        Pieces.Piece(look.Transform, "Disc", DiscMesh, new Material(color.WithAlpha(150), name + "_Disc") { Transparent = true, Unlit = true }, new Vector3(0, 0.06f, 0));
        Pieces.Box(look.Transform, "Pole", new Vector3(MarkerSize * 0.5f, 2.5f, 0), new Vector3(0.25f, 5f, 0.25f), Pieces.Steel);
        var sign = new SceneObject("LevelSign", obj.Transform);
        // 2.5 + 1.5 = 4 m above the volume's centre, which puts the sign 6.5 m above the ground,
        // clear of the trigger's top at 5 m.
        sign.Transform.LocalPosition = new Vector3(0, MarkerHeight * 0.5f + 1.5f, 0);
        Pieces.Box(sign.Transform, "Board", Vector3.Zero, new Vector3(4.2f, 1.6f, 0.15f), color);
        Pieces.Box(sign.Transform, "Face", new Vector3(0, 0, -0.1f), new Vector3(3.8f, 1.2f, 0.05f), Color.FromHex("#1B2027"));
        var item = new SceneObject("MinimapItem", obj.Transform);
        item.AddComponent<MapPin>().color = color;
        item.SetActive(false);

        // The script goes on after its sign and map item exist; its fields are then set here,
        // except the level array, which Build fills from the returned marker.
        var marker = obj.AddComponent<T>();
        marker.level_Text = sign;
        marker.minimapItem = obj.Transform.FindChild("MinimapItem")!.Object;
        var label = MenuKit.Group(labels, name + "Label", MenuKit.Center, Vector2.Zero, new Vector2(260, 120));
        MenuKit.Label(label, "Title", title, MenuKit.Top, Vector2.Zero, new Vector2(260, 50), 34, FontFace.Display, color: MenuKit.TextLight).OutlineWidth = 3;
        var lv = MenuKit.Label(label, "Level", "Lv.1", MenuKit.Bottom, Vector2.Zero, new Vector2(260, 70), 56, FontFace.Display, color: MenuKit.Accent);
        lv.OutlineWidth = 4;
        lv.OutlineColor = new Color(10, 10, 10, 220);
        marker.lvlText = lv;
        // The follower sits beside the label, so it keeps running while the label hides.
        var follow = new SceneObject(name + "LabelFollower", labels.Transform).AddComponent<FloatingLabel>();
        // The label lives in the screen group while the sign stands in the world, so the follower
        // is given both: the sign as its anchor and the label's rectangle as the thing to move.
        follow.anchor = sign.Transform;
        follow.label = label.GetComponent<RectTransform>();
        label.SetActive(false);
        return marker;
    }

    /// <summary>
    /// One mesh shared by all the markers; only the material differs. Its radius is 12 / 2 = 6 m,
    /// so the disc touches the sides of the square trigger but not its corners, which lie about 8.5
    /// m out.
    /// </summary>
    static readonly Mesh DiscMesh = MeshFactory.Cylinder(MarkerSize * 0.5f, 0.08f, 24);

    /// <summary>
    /// Builds one inactive level: the start point, the checkpoints in order under a holder of their
    /// own, and the finish. The finish is returned beside the level because the mission script
    /// keeps it in a second array.
    /// </summary>
    static (SceneObject level, SceneObject finish) TimeTrialLevel(Transform parent, int index, TimeTrialLevel data, Func<float, float, float> groundY)
    {
        var level = new SceneObject("TimeTrial" + index, parent);
        level.SetActive(false);
        Point(level.Transform, "Start", OnGround(data.Start.Position, groundY, 1.2f), Heading(data.Start.Heading));
        var holder = new SceneObject("Checkpoints", level.Transform);
        holder.AddComponent<GetCheckPoints>();
        var previous = data.Start.Position;
        for (int k = 0; k < data.Checkpoints.Count; k++)
        {
            var p = data.Checkpoints[k];
            // The last checkpoint has no successor, so it looks to the finish instead.
            var next = k + 1 < data.Checkpoints.Count ? data.Checkpoints[k + 1] : data.Finish;
            // The gate is turned along the line from the previous point to the next one, not
            // towards either alone, so it splits a bend. Coming from (0, 0), with this checkpoint
            // at (0, 50) and the next at (50, 50) in X and Z, it faces 45 degrees. The 2.5 m lift
            // is half the 5 m height.
            var cp = Volume(holder.Transform, "CheckPoint" + k, "CheckPoint", OnGround(p, groundY, 2.5f), new Vector3(12f, 5f, 3f), Across(previous, next));
            var look = new SceneObject("Gate", cp.Transform);
            // Back down to the ground, since the gate's posts are measured from their foot.
            look.Transform.LocalPosition = new Vector3(0, -2.5f, 0);
            Gate(look.Transform, 12f, Amber);
            previous = p;
        }
        // With no checkpoints the finish is turned along the line from the start.
        var last = data.Checkpoints.Count > 0 ? data.Checkpoints[^1] : data.Start.Position;
        // Nothing follows the finish, so a point is made up as far beyond it as the last one is
        // before it. With the last at Z 100 and the finish at Z 150 that is Z 200, so the gate
        // faces straight along the final leg.
        var finish = Volume(level.Transform, "Finish", "Untagged", OnGround(data.Finish, groundY, 2.5f), new Vector3(12f, 5f, 3f), Across(last, data.Finish + (data.Finish - last)));
        finish.AddComponent<TimeTrailFinishLevel>();
        GoalPin(finish);
        var fl = new SceneObject("Gate", finish.Transform);
        fl.Transform.LocalPosition = new Vector3(0, -2.5f, 0);
        Gate(fl.Transform, 12f, FinishGreen);
        return (level, finish);
    }

    /// <summary>Where a running level ends, on the map while the level is up: a ring at the edge of the map points the way.</summary>
    static void GoalPin(SceneObject goal)
    {
        var pin = goal.AddComponent<MapPin>();
        pin.color = FinishGreen;
        pin.icon = MapIcons.Ring;
        pin.size = 34f;
    }

    /// <summary>Faces a gate along the way from one point to the next.</summary>
    static Quaternion Across(Vector3 from, Vector3 to)
    {
        var d = to - from;
        // Height is dropped so a gate on a slope stays upright and only turns about the vertical.
        d.Y = 0;
        // Points closer than 1 cm on the ground (squared length under 0.0001) give no usable
        // direction, and normalizing a zero vector yields NaN, so the gate faces north instead.
        return d.LengthSquared() < 1e-4f ? Quaternion.Identity : Euler.LookRotation(Vector3.Normalize(d));
    }

    /// <summary>A carrying level: the start and the bay with its two parking markers 3 m apart.</summary>
    static SceneObject CarryLevel<TFinish>(Transform parent, string name, CarryLevel data, Func<float, float, float> groundY) where TFinish : Component, new()
    {
        var level = new SceneObject(name, parent);
        level.SetActive(false);
        Point(level.Transform, "Start", OnGround(data.Start.Position, groundY, 1.2f), Heading(data.Start.Heading));
        // The bay volume is 6 m wide, 4 m high and 9 m long, lifted by half its height. The
        // children below are placed relative to its centre, so ground level is at local Y -2.
        var bay = Volume(level.Transform, "Bay", "Untagged", OnGround(data.Bay.Position, groundY, 2f), new Vector3(6f, 4f, 9f), Heading(data.Bay.Heading));
        GoalPin(bay);
        var look = new SceneObject("Lines", bay.Transform);
        look.Transform.LocalPosition = new Vector3(0, -2f, 0);
        Marking(look.Transform, "LineL", new Vector3(-2.6f, 0.03f, 0), new Vector3(0.2f, 0.05f, 9f), Color.White);
        Marking(look.Transform, "LineR", new Vector3(2.6f, 0.03f, 0), new Vector3(0.2f, 0.05f, 9f), Color.White);
        Marking(look.Transform, "LineEnd", new Vector3(0, 0.03f, 4.4f), new Vector3(5.4f, 0.05f, 0.2f), Color.White);
        Marking(look.Transform, "Front", new Vector3(0, 0.04f, 1.5f), new Vector3(1.2f, 0.05f, 1f), FinishGreen);
        Marking(look.Transform, "Rear", new Vector3(0, 0.04f, -1.5f), new Vector3(1.2f, 0.05f, 1f), FinishGreen);
        var front = Volume(bay.Transform, "FrontMarker", "Untagged", Vector3.Zero, new Vector3(1.2f, 2f, 1f));
        // Volume takes a world position, so the place within the bay is set afterwards. Local Y -1
        // is 1 m above the ground, which stands the 2 m high box on it, over the painted mark at
        // the same Z of 1.5.
        front.Transform.LocalPosition = new Vector3(0, -1f, 1.5f);
        var rear = Volume(bay.Transform, "RearMarker", "Untagged", Vector3.Zero, new Vector3(1.2f, 2f, 1f));
        rear.Transform.LocalPosition = new Vector3(0, -1f, -1.5f);
        var bar = new SceneObject("ParkingBar", bay.Transform);
        bar.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        Pieces.Box(bar.Transform, "Sign", Vector3.Zero, new Vector3(3f, 0.9f, 0.1f), FinishGreen);
        var particle = new SceneObject("Particle", bay.Transform);
        particle.Transform.LocalPosition = new Vector3(0, 1f, 0);
        Pieces.Piece(particle.Transform, "Glow", MeshFactory.Sphere(1.2f, 6, 10), Pieces.Glow(FinishGreen, "BayGlow"), Vector3.Zero);
        particle.SetActive(false);

        var f = bay.AddComponent<TFinish>();
        var frontTrigger = front.AddComponent<ParkingTrigger>();
        var rearTrigger = rear.AddComponent<ParkingTrigger>();
        // The two finish scripts are wired field by field according to their type. Another TFinish
        // would compile but match no case and be left without its triggers, bar and particle.
        switch (f)
        {
            case WoodFinishLevel w: w.front = frontTrigger; w.rear = rearTrigger; w.parking_bar = bar; w.particle = particle; break;
            case RockFinishLevel r: r.front = frontTrigger; r.rear = rearTrigger; r.parking_bar = bar; r.particle = particle; break;
        }
        return level;
    }
}
