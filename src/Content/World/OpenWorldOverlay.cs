/*
 * Lays out the seven story days as static tables: holders to switch, poses to place things at, and
 * trigger volumes whose tags the scripts test. Each table suits one Add overload of
 * OverlayBuilder, and the rows meet through shared paths such as "days[3]/spawnPointDay4". Only
 * the first day's root starts shown, so a volume on a later day needs both its day and its own
 * holder active. Tags is worked out from Volumes whenever it is enumerated, so a new volume's tag
 * joins it without another edit. The recovery volumes sit outside the day roots and so do not
 * depend on which day is shown.
 */
using System.Numerics;
using Content.Kit.Valley;

namespace Content.World;

/// <summary>
/// The story scene's overlay as data: the day roots with their volumes, holders and spawn poses,
/// the regional recovery volumes, the switched roots and the named objects the story scripts
/// show, hide, move or aim the arrow at. Volumes that start hidden are hidden here.
/// </summary>
public static class OpenWorldOverlay
{
    /// <summary>
    /// Literal points are world positions used as written, without a terrain lookup, so a volume's
    /// Y is the middle of its box: "toolExit" at 11.5 with height 5 reaches from 9 to 14. Some
    /// literals are repeated in GamePlayOverlay and must be changed in both places to stay equal:
    /// the first boat start (60, 0.3, 270) and the "BoatEnd" box at (90, 1, 285). The stage points
    /// at y -1000 and -2000 keep the two stages well apart from the valley and from each other.
    /// </summary>
    static Vector3 V(float x, float y, float z) => new(x, y, z);
    /// <summary>
    /// Several rows may lean on one plan point, so moving it moves them together. A1, for instance,
    /// places the first day's first arrow marker and "pickPoint", and through Up also the
    /// "PickFriend" volume. The plan supplies a position only; the heading is written in each row,
    /// so those three repeat 90 and have to be turned one by one.
    /// </summary>
    static Vector3 At(string id) => ValleyPlan.At(id);
    /// <summary>
    /// Lifts a plan point by y. In Volumes y is half the box height, so the box's lower face lies
    /// at the point's height; making a box 7 high instead of 5 means raising y from 2.5 to 3.5. The
    /// goal at LT1 appears this way on days 1 to 6 with the same size and heading but a different
    /// tag for each day. The first day's starts shown and the other five start hidden, so a change
    /// to that goal's shape has to be made in six rows.
    /// </summary>
    static Vector3 Up(string id, float y) => ValleyPlan.At(id) + new Vector3(0, y, 0);

    /// <summary>
    /// The numbers are zero-based, so D4 is "days[3]". The brackets are simply part of the object's
    /// name; the builder splits paths at slashes only. One numbered series can be divided between
    /// tables: for "spawnPointDay4", entries 0, 1, 2, 4, 6, 8 and 9 are poses, while 3, 5 and 7 are
    /// holders made by Volumes rows. Check both tables before adding or renumbering an entry,
    /// because a path used in both would give one shared object, and the row added last would set
    /// its position.
    /// </summary>
    const string D1 = "days[0]", D2 = "days[1]", D3 = "days[2]", D4 = "days[3]", D5 = "days[4]", D6 = "days[5]", D7 = "days[6]";

    /// <summary>Roots and empty holders, in the order they are made.</summary>
    public static readonly HolderRow[] Holders =
    [
        new("", "days[0]"), new("", "days[1]", false), new("", "days[2]", false), new("", "days[3]", false),
        new("", "days[4]", false), new("", "days[5]", false), new("", "days[6]", false),
        new("", "Envioment[0]"), new("", "Envioment[1]"),
        new("", "trafficeManagers", false),
        new("", "Day1ScriptHolder"),
        // The story's screens, the winch canvas "Canvas" and the dialogue line "InfoText" are the story's own (Content/Story).
        // Day 1 scenes and props.
        new(D1, "FirstDialogBox", false), new(D1, "cutScene", false), new(D1, "cutScene2", false), new(D1, "petroloanim", false),
        new(D1, "toolShowScene", false), new(D1, "rest_anim", false), new(D1, "food_anim", false), new(D1, "back_food_anim", false),
        new(D1, "food_anim1", false), new(D1, "back_food_anim_1", false), new(D1, "friendCharacter"), new(D1, "resClosed"), new(D1, "resClosed1"),
        // Day 2.
        new(D2, "cutscecen1Day2", false), new(D2, "cutScene2Day2", false), new(D2, "friendsCutScene", false), new(D2, "friends"),
        new(D2, "garageAnimation"), new(D2, "cameraGarage", false), new(D2, "housetrriger", false), new(D2, "petrolPump", false),
        // Day 3.
        new(D3, "beachanm", false), new(D3, "allBoatGameObject", false), new(D3, "allBoatGameObject/GateChain"),
        new(D3, "AfterBoatfriendsDay3", false), new(D3, "friendsDay3"), new(D3, "windStuff"),
        // Days 4 to 7.
        new(D4, "allFishingObject", false), new(D4, "friendDay4"),
        new(D5, "allParagalding", false), new(D5, "cutSceneDay5", false), new(D5, "friendsDays5"),
        new(D6, "raceAllDay6", false), new(D6, "raceAllDay6/TrackSet"), new(D6, "raceAllDay6/RaceStart"), new(D6, "day6CutScene", false), new(D6, "friendsDays6"),
        new(D7, "cutSceneDay7", false), new(D7, "BornFireAsset"), new(D7, "BornFireAsset/Fire"), new(D7, "friendsDays7"),
        // The reserved stages of the additive scenes, far below the valley.
        new("", "GarageStage"), new("", "MiniGameStage"),
    ];

    /// <summary>Spawn poses, markers and recovery points.</summary>
    public static readonly PoseRow[] Poses =
    [
        new("Day1ScriptHolder", "cartransforRespawn", V(800, 4.5f, 360), 270),
        new("Day1ScriptHolder", "sapwnMyPlayer", At("A0w"), 180),
        new("Day1ScriptHolder", "day1spawnCheckPoints[0]", At("A6r"), 90),
        new("Day1ScriptHolder", "arrowday1Indicate[0]", At("A1"), 90),
        new("Day1ScriptHolder", "arrowday1Indicate[1]", At("A5"), 90),
        new("Day1ScriptHolder", "arrowday1Indicate[2]", At("A7a"), 320),
        new("Day1ScriptHolder", "arrowday1Indicate[3]", At("A8"), 0),
        new("Day1ScriptHolder", "arrowday1Indicate[4]", At("LT1"), 270),
        new("", "spawnJeep", At("SJ0"), 90), new("", "spawnJeep1", At("SJ1"), 100),
        new("", "spawnJeep2", At("SJ2"), 200), new("", "spawnJeep3", At("SJ3"), 90),
        new(D1, "spawnpointAfterPlayCutSceen2", At("A1x"), 60),
        new(D1, "pickPoint", At("A1"), 90),
        new(D2, "spawnPoint/spawnPoint[0]", At("HS0"), 90), new(D2, "spawnPoint/spawnPoint[1]", At("HS1"), 90),
        new(D2, "spawnPoint/spawnPoint[2]", V(-852, 25, 310)), new(D2, "spawnPoint/spawnPoint[3]", V(-870, 25, 303.5f)),
        new(D2, "spawnPoint/spawnPoint[4]", V(-872, 25.3f, 300), 90), new(D2, "spawnPoint/spawnPoint[5]", Up("BR2", 0.3f), 120),
        new(D3, "spawnpointDay3/spawnpointDay3[0]", V(800, 4.3f, 360), 270), new(D3, "spawnpointDay3/spawnpointDay3[1]", V(800, 4, 356), 270),
        new(D3, "spawnpointDay3/spawnpointDay3[2]", V(140, 3.3f, 125), 90), new(D3, "spawnpointDay3/spawnpointDay3[3]", V(140, 3, 140)),
        new(D3, "spawnpointDay3/spawnpointDay3[4]", V(125, 3.3f, 125), 180), new(D3, "spawnpointDay3/spawnpointDay3[5]", V(105, 3, 150)),
        new(D3, "spawnBoat/spawnBoat[0]", V(60, 0.3f, 270), 290), new(D3, "spawnBoat/spawnBoat[1]", V(40, 0.3f, 265), 290),
        new(D3, "spawnBoat/spawnBoat[2]", V(80, 0.3f, 265), 290), new(D3, "spawnBoat/spawnBoat[3]", V(100, 0.3f, 265), 290),
        new(D4, "spawnPointDay4/spawnPointDay4[0]", V(810, 4.3f, 360), 270), new(D4, "spawnPointDay4/spawnPointDay4[1]", V(-150, 2, 1015), 180, false),
        new(D4, "spawnPointDay4/spawnPointDay4[2]", V(810, 4, 356), 270), new(D4, "spawnPointDay4/spawnPointDay4[4]", V(-150, 3, 1028), 180),
        new(D4, "spawnPointDay4/spawnPointDay4[6]", V(-160, 3.3f, 1040), 180), new(D4, "spawnPointDay4/spawnPointDay4[8]", V(-156, 3, 1040), 0, false),
        new(D4, "spawnPointDay4/spawnPointDay4[9]", V(-140, 3, 1045)),
        new(D5, "spawnPointDay5/spawnPointDay5[0]", V(820, 4.3f, 360), 270), new(D5, "spawnPointDay5/spawnPointDay5[1]", V(820, 4, 356), 270),
        new(D5, "spawnPointDay5/spawnPointDay5[2]", V(820, 4, 352)), new(D5, "spawnPointDay5/spawnPointDay5[3]", At("VS4"), 210),
        new(D5, "spawnPointDay5/spawnPointDay5[4]", V(820, 4, 350)), new(D5, "spawnPointDay5/spawnPointDay5[5]", V(550, 8, 1122)),
        new(D6, "spawnPointsDay6/spawnPointsDay6[0]", V(830, 4.3f, 360), 270), new(D6, "spawnPointsDay6/spawnPointsDay6[1]", V(830, 4, 356), 270),
        new(D6, "spawnPointsDay6/spawnPointsDay6[2]", V(1225, 6.3f, 700), 95), new(D6, "spawnPointsDay6/spawnPointsDay6[3]", V(1190, 6, 630), 0, false),
        new(D6, "spawnPointsDay6/spawnPointsDay6[4]", V(1192, 6.3f, 625), 90), new(D6, "spawnPointsDay6/spawnPointsDay6[5]", V(1185, 6.3f, 615), 90),
        new(D6, "spawnPointsDay6/spawnPointsDay6[6]", V(1205, 6, 640)),
        new(D7, "spawnPointsDay7/spawnPointsDay7[0]", V(-708, 13, 1258)), new(D7, "spawnPointsDay7/spawnPointsDay7[1]", V(-700, 12, 1240)),
        new(D7, "spawnPointsDay7/spawnPointsDay7[2]", V(-690, 12, 1238)),
        new("GarageStage", "spawnpoint", V(0, -1000, 0)), new("MiniGameStage", "MiniGameRoot", V(0, -2000, 0)),
    ];

    /// <summary>Every trigger volume of the story scene.</summary>
    public static readonly VolumeRow[] Volumes =
    [
        // Day 1: the road trip.
        new(D1, "firstDialogeTrriger", "1Dialoge", V(-1496, 10, -1550), V(14, 4, 8), 90, Active: false),
        new(D1, null, "PickFriend", Up("A1", 2), V(10, 4, 7), 90),
        new(D1, "paterolColider", "paterolanim", Up("A2", 2), V(6, 4, 8), 60, Active: false),
        new(D1, null, "shop", V(-835, 10, -1472), V(6, 4, 5), 60),
        new(D1, "toolPlazaCollider", "toolTrriger", Up("A4", 2.5f), V(4, 5, 40), 90, Active: false),
        new(D1, null, "tool", Up("A5", 2), V(8, 4, 4), 90),
        new(D1, null, "toolCheck", Up("A6", 2.5f), V(3, 5, 40), 90),
        new(D1, null, "restTrriger", Up("A7a", 2.5f), V(12, 5, 4), 320),
        new(D1, null, "foodpoint", Up("A7b", 2), V(8, 4, 6), 320),
        new(D1, null, "foodpoint1", Up("A7c", 2), V(8, 4, 6), 320),
        new(D1, null, "exit", Up("A7d", 2), V(8, 4, 6), 60),
        new(D1, null, "toolExit", V(1300, 11.5f, -140), V(24, 5, 3), 0),
        new(D1, "EndHolder", "End", Up("LT1", 2), V(10, 4, 8), 270, Beacon: true),
        new(D1, null, "respawn", V(-1400, 9, -1554), V(8, 3, 4), 90),
        new(D1, null, "respawn", V(-180, 10, -1405), V(8, 3, 4), 90, Name: "respawn toll"),
        new(D1, null, "respawn", V(1206, 9, -1050), V(8, 3, 4), 30, Name: "respawn rest"),
        new(D1, null, "spawn", V(-600, 1, -1460), V(60, 4, 20), 0, Name: "spawn ditch"),
        // Day 2: the house, the bog and the broken bridge.
        new(D2, null, "housedoor", V(-898, 26, 297), V(2, 3, 2)),
        new(D2, "particals/particals[0]", "garagepartical", Up("HS2", 1.5f), V(4, 3, 4)),
        new(D2, null, "garrage", V(-862, 26, 300), V(3, 3, 5)),
        new(D2, null, "respawn", V(-820, 25.5f, 294), V(6, 3, 4), 100),
        new(D2, null, "bridge", V(-590, 27.5f, 248), V(10, 5, 6), 100),
        new(D2, null, "garagefuel", Up("GF", 2), V(10, 4, 8), 90),
        new(D2, "day2triggerend", "day2endpoint", Up("LT1", 2), V(10, 4, 8), 270, Active: false),
        new(D2, null, "spawn", V(-1000, 4, 1400), V(40, 8, 40), 0, Name: "spawn inflow ford"),
        new(D2, null, "spawn", V(-1600, 0, -740), V(40, 8, 30), 0, Name: "spawn outflow ford"),
        new(D2, null, "spawn", V(-560, 3, 200), V(30, 6, 160), 40, Name: "spawn gorge"),
        // Day 3: the beach and the boat race.
        new(D3, "lakePoint", "day3lake", V(150, 5, 120), V(20, 5, 15), Active: false),
        new(D3, "trigersDay3/trigersDay3[0]", "cutscenefriendday3", Up("BE2", 1.5f), V(8, 3, 8), Active: false),
        new(D3, "BoatEnd", "endcheckpoint", V(90, 1, 285), V(12, 4, 6)),
        new(D3, "lake", "day3end", Up("LT1", 2), V(10, 4, 8), 270, Active: false),
        new(D3, null, "respawn", V(800, 4.5f, 330), V(6, 3, 4), 270),
        // Days 4 to 7: one goal each.
        new(D4, "spawnPointDay4/spawnPointDay4[5]", "lakeview", Up("FP1", 2.5f), V(20, 5, 15), Active: false),
        new(D4, "spawnPointDay4/spawnPointDay4[7]", "lakeview1", Up("FP2", 1.5f), V(6, 3, 4), Active: false),
        new(D4, "spawnPointDay4/spawnPointDay4[3]", "day4end", Up("LT1", 2), V(10, 4, 8), 270, Active: false),
        new(D4, null, "respawn", V(810, 4.5f, 330), V(6, 3, 4), 270),
        new(D5, "triggersDay5/triggersDay5[0]", "parachutepoint", Up("VS1", 2.5f), V(25, 5, 20), Beacon: true),
        new(D5, "triggersDay5/triggersDay5[1]", "chairlift", Up("VS2", 1.5f), V(6, 3, 6)),
        new(D5, "triggersDay5", "missionTrigger", At("VS4"), V(12, 12, 12), Name: "triggersDay5[2]"),
        new(D5, "triggersDay5/triggersDay5[4]", "day5end", Up("LT1", 2), V(10, 4, 8), 270, Active: false),
        new(D5, "missions/missions[0]", "destinationparagliding", V(420, 9, 1180), V(10, 4, 10)),
        new(D5, "missions/missions[1]", "destinationparagliding", V(500, 9, 1240), V(10, 4, 10)),
        new(D5, "missions/missions[2]", "destinationparagliding", V(360, 9, 1120), V(10, 4, 10)),
        new(D5, null, "respawn", V(820, 4.5f, 330), V(6, 3, 4), 270),
        new(D6, "trrigersPointDay6/trrigersPointDay6[0]", "racepoint", V(1170, 8.5f, 600), V(20, 5, 15), Beacon: true),
        new(D6, "trrigersPointDay6/trrigersPointDay6[1]", "day6end", Up("LT1", 2), V(10, 4, 8), 270, Active: false),
        new(D6, "trrigersPointDay6", "racepoint1", Up("RP2", 1.5f), V(6, 3, 4), Active: false, Name: "trrigersPointDay6[2]"),
        new(D6, null, "respawn", V(830, 4.5f, 330), V(6, 3, 4), 270),
        new(D7, "trrigersPointDay7/trrigersPointDay7[0]", "camppoint", Up("CP1", 2.5f), V(20, 5, 15), Beacon: true),
        new(D7, "trrigersPointDay7", "camppoint1", Up("CP2", 1.5f), V(6, 3, 6), Active: false, Name: "trrigersPointDay7[1]"),
        new(D7, null, "respawn", V(-300, 4.5f, 1055), V(6, 3, 4), 270),
        // Regional recovery volumes (outside the day roots).
        new("Recovery", null, "sss", V(0, -4, 600), V(1300, 5, 900)),
        new("Recovery", null, "ssss", V(-610, 2, 230), V(40, 6, 120), 40),
        new("Recovery", null, "sssss", V(700, 60, 1800), V(300, 6, 60)),
        new("Recovery", null, "ssssss", V(1600, 1.5f, 700), V(20, 3, 600)),
    ];

    /// <summary>Tags the story scene must hold (the ones its scripts test).</summary>
    public static IEnumerable<string> Tags => Volumes.Select(v => v.Tag).Distinct();
}
