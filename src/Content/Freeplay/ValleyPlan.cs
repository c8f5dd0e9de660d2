/*
 * Holds the hand-placed coordinates of the valley's free roam and turns them into one
 * FreeRoamPlan. Build is the entry point: it settles on a route source, then fills the plan,
 * asking that source for the checkpoints of each time trial as the trial is created. Straight and
 * Trail both space points along a line, but Straight leaves the two ends out while Trail includes
 * them. Apart from those computed points the positions are literals, so moving a place means
 * changing each list that mentions it.
 */
using System.Numerics;

namespace Content.Freeplay;

/// <summary>
/// Free roam in the valley: markers, levels, starts, respawns, coin trails, the paragliding set
/// and the boat course at the places of the valley's plan. Heights here are only a guide: the
/// builders stand everything on the ground they are given.
/// </summary>
public static class ValleyPlan
{
    /// <summary>
    /// The checkpoints of a route between two places. The valley's road graph should give these;
    /// without one they are spread evenly on the straight line.
    /// </summary>
    public delegate IReadOnlyList<Vector3> RouteOf(Vector3 from, Vector3 to, int checkpoints);

    /// <summary>
    /// Divides the line into n + 1 equal gaps and returns the n points between them, so start and
    /// finish are not repeated as checkpoints. With n = 3 the fractions are 0.25, 0.5 and 0.75; n =
    /// 0 gives an empty list. Height is interpolated too, so points on a climb rise evenly whatever
    /// the ground does.
    /// </summary>
    public static IReadOnlyList<Vector3> Straight(Vector3 from, Vector3 to, int n) =>
        Enumerable.Range(1, n).Select(i => Vector3.Lerp(from, to, i / (n + 1f))).ToArray();

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The route is called during Build, once for each of the five trials, so a road graph behind
    /// it must be ready beforehand. Its points go into the plan as returned, without a check on
    /// their number. A null route falls back to Straight.
    /// </summary>
    public static FreeRoamPlan Build(RouteOf? route = null)
    {
        route ??= Straight;
        // Passes the same start and finish to the route and to the level, so the checkpoints
        // belong to the run they sit in. The first trial asks for 6 points over 240 units of x,
        // which Straight places about 34 apart. Headings fit 0 facing larger z and 90 facing
        // larger x.
        TimeTrialLevel Trial(Vector3 start, float heading, int n, Vector3 finish, float limit) =>
            new(new Pose(start, heading), route(start, finish, n), finish, limit);

        // Used as the first pose of wood levels one and three, so moving it shifts both. The
        // nearby marker, coin trail and respawn point have their own numbers.
        var lc = V(-1460, 14, 460);
        // Second pose of wood levels one, two and four.
        var sm = V(-1700, 10, -250);
        var ty = V(-1750, 8, -1250);
        // First pose of all five rock levels, which differ only in their second pose.
        var qy = V(1500, 40, 1700);
        return new FreeRoamPlan(
            Markers: new MissionMarkers(V(-1300, 8, -1490), V(-1450, 14, 470), V(1450, 38, 1600), V(1150, 8, -1600)),
            TimeTrial:
            [
                Trial(V(-1420, 8, -1500), 90, 6, V(-1180, 8, -1400), 85),
                Trial(V(-760, 8, -1420), 95, 8, V(1080, 8, -1215), 270),
                Trial(V(700, 4, 200), 270, 7, V(-300, 3, 140), 150),
                // The hill climb, up the switchbacks to the summit.
                Trial(V(540, 8, 1100), 0, 8, V(700, 185, 1660), 190),
                Trial(V(-680, 12, 1225), 270, 10, V(-1450, 14, 470), 400),
            ],
            Wood:
            [
                new(new Pose(lc, 180), new Pose(sm, 180)),
                new(new Pose(V(-1150, 14, 900), 200), new Pose(sm, 180)),
                new(new Pose(lc, 180), new Pose(ty, 180)),
                new(new Pose(V(-1000, 10, 1350), 220), new Pose(sm, 180)),
                new(new Pose(V(-1500, 60, 1750), 180), new Pose(ty, 180)),
            ],
            Rock:
            [
                new(new Pose(qy, 200), new Pose(V(900, 5, 650), 200)),
                new(new Pose(qy, 200), new Pose(V(1250, 6, 560), 180)),
                new(new Pose(qy, 200), new Pose(V(1060, 8, -990), 180)),
                new(new Pose(qy, 200), new Pose(V(-400, 4, 290), 250)),
                new(new Pose(qy, 200), new Pose(V(-1200, 8, -1300), 240)),
            ],
            Stunt:
            [
                new(new Pose(V(1250, 8, -1550), 90), 340, 7, 8, StuntHazards.None),
                new(new Pose(V(1250, 8, -1650), 90), 390, 7, 8, StuntHazards.Spinners),
                new(new Pose(V(1250, 8, -1750), 90), 440, 8, 5, StuntHazards.None),
                new(new Pose(V(1250, 8, -1850), 90), 440, 8, 8, StuntHazards.NoGravityGap),
                new(new Pose(V(1850, 8, -1950), 270), 560, 10, 8, StuntHazards.Spinners | StuntHazards.RockSlide),
            ],
            Starts:
            [
                new(V(-1300, 8, -1500), 90), new(V(810, 4, 365), 270), new(V(130, 3, 125), 90),
                new(V(540, 8, 1100), 0), new(V(1185, 6, 610), 90), new(V(-1460, 14, 455), 180),
            ],
            RespawnParent: V(800, 5, 330),
            RespawnPoints:
            [
                V(-1300, 8.5f, -1480), V(-150, 9.5f, -1400), V(1000, 8.5f, -1120), V(1300, 9.5f, -500),
                V(100, 3.5f, 115), V(-250, 3.5f, 125), V(-480, 20.5f, 220), V(-850, 25.5f, 300),
                V(-100, 3.5f, 1060), V(545, 8.5f, 1090), V(1195, 6.5f, 620), V(1480, 40.5f, 1650),
                V(-1445, 14.5f, 465), V(-690, 12.5f, 1215), V(-1690, 10.5f, -240), V(-1740, 8.5f, -1240),
                V(1150, 8.5f, -1580), V(-1600, 2.5f, -770),
            ],
            RespawnVolumes:
            [
                (V(0, -40, 0), V(4400, 2, 4400)),
                (V(0, -10, 2100), V(4400, 60, 40)), (V(0, -10, -2100), V(4400, 60, 40)),
                (V(2100, -10, 0), V(40, 60, 4400)), (V(-2100, -10, 0), V(40, 60, 4400)),
            ],
            CoinBoxes:
            [
                .. Trail(V(130, 3, 125), V(40, 1, 215), 10),
                .. Trail(V(545, 8, 1110), V(700, 185, 1650), 10),
                .. Trail(V(-1450, 14, 440), V(-1690, 10, -230), 15),
                .. Trail(V(1200, 8, -1490), V(1850, 8, -1490), 10),
                .. Trail(V(1450, 38, 1590), V(920, 5, 660), 10),
                .. Trail(V(-1290, 8, -1480), V(-1190, 8, -1410), 5),
            ],
            Paragliding: new ParaglidingPlan(V(540, 8, 1110), V(560, 9, 1150), new Pose(V(705, 183, 1625), 210), V(420, 8, 1180), new Pose(V(548, 8, 1118), 30)),
            Boat: new BoatPlan(V(60, 1, 205), new Pose(V(60, 0.3f, 270), 290),
                [V(-100, 0, 330), V(-300, 0, 460), V(-330, 0, 680), V(-120, 0, 840), V(160, 0, 850), V(400, 0, 700), V(430, 0, 480), V(250, 0, 330)],
                V(90, 0, 285), new Pose(V(58, 1.5f, 200), 180)),
            RainZone: (V(-1300, 60, 1400), V(700, 200, 700)));
    }

    /// <summary>Coin boxes spread evenly along a line, ends included.</summary>
    public static IEnumerable<Vector3> Trail(Vector3 from, Vector3 to, int count) =>
        Enumerable.Range(0, count).Select(i => Vector3.Lerp(from, to, count == 1 ? 0.5f : i / (count - 1f)));
}
