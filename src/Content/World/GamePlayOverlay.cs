/*
 * Holds the fixed layout of the free-roam scene as static tables of holder, pose and volume rows,
 * the three row kinds that OverlayBuilder's Add overloads turn into objects. Rows refer to each
 * other only by path text, so renaming a holder means changing each row that uses its path, or the
 * builder makes a second object under the old name. CoinTrails and BoatGates are plain data rather
 * than rows. The plan lookups run when the type is initialised, so an exception from one surfaces
 * as a type initialisation failure on first use.
 */
using System.Numerics;
using Content.Kit.Valley;

namespace Content.World;

/// <summary>
/// The free-roam scene's overlay as data: the mission markers, the respawn group, the level
/// roots, the boat and paragliding sets, coin trails, the rain zone and the recovery volumes.
/// </summary>
public static class GamePlayOverlay
{
    /// <summary>
    /// Literal coordinates are used as written, with no terrain lookup, so the Y in each row has to
    /// suit the ground at that spot.
    /// </summary>
    static Vector3 V(float x, float y, float z) => new(x, y, z);
    /// <summary>
    /// Adds y to the plan point's own height. For the volumes here y is half the box height, so the
    /// box stands on the point: 2.5 goes with a height of 5, 1.5 with 3. Change the two together.
    /// </summary>
    static Vector3 Up(string id, float y) => ValleyPlan.At(id) + new Vector3(0, y, 0);

    /// <summary>
    /// A parent's row comes before its children's, so its flag is applied first. A row with the
    /// default flag does not show anything again: "cpss" is itself active but stays out of sight
    /// while "allGameObjectDisable" is hidden.
    /// </summary>
    public static readonly HolderRow[] Holders =
    [
        new("", "freeModeEnv"), new("", "freeModePoint"), new("", "freeModeSpawnPoint"), new("", "freeModeLevels"),
        new("", "freeMode_UI"), new("", "gamePlay_UI"), new("", "thirdPerson_UI", false), new("", "Canvas"), new("", "InfoText"),
        new("", "DisableBoatScene"), new("DisableBoatScene", "allGameObjectDisable", false), new("DisableBoatScene/allGameObjectDisable", "cpss"),
        new("", "Allparagalinding"), new("Allparagalinding", "OfferPoint"), new("Allparagalinding", "OfferVolume"),
        new("Allparagalinding", "TakeOffScene", false), new("Allparagalinding", "FlightProps", false), new("Allparagalinding", "ChairLiftModel"),
        new("", "trailers"), new("trailers", "trailers[1]", false), new("trailers", "trailers[2]", false),
    ];

    /// <summary>The six random starts (the pick is uniform) and the respawn points (no child transforms: every one is a candidate).</summary>
    public static readonly PoseRow[] Poses =
    [
        new("freeModePlayerSpawnPositions", "S0", V(-1300, 8.5f, -1500), 90), new("freeModePlayerSpawnPositions", "S1", V(810, 4.5f, 365), 270),
        new("freeModePlayerSpawnPositions", "S2", V(130, 3.5f, 125), 90), new("freeModePlayerSpawnPositions", "S3", V(540, 8.5f, 1100), 0),
        new("freeModePlayerSpawnPositions", "S4", V(1185, 6.5f, 610), 90), new("freeModePlayerSpawnPositions", "S5", V(-1460, 14.5f, 455), 180),
        new("freeModeSpawnPoint", "spawnPointParent", V(800, 5, 330)),
        .. Respawns(),
        new("", "GameManager.spawnPoint", V(58, 1.5f, 200), 180),
        new("", "GameManager.paragalging", Up("VS4", 0), 210),
        new("Allparagalinding", "ReturnPose", V(548, 8, 1118)),
        new("DisableBoatScene/allGameObjectDisable", "resapwnShip", V(60, 0.3f, 270), 290),
    ];

    /// <summary>
    /// Poses spreads these rows in right after the row for "spawnPointParent", so the parent
    /// already has its pose when the points are placed under it. Nothing else may be put under that
    /// parent, since each child counts as a respawn candidate.
    /// </summary>
    static IEnumerable<PoseRow> Respawns()
    {
        (string Name, Vector3 At)[] points =
        [
            ("Town A", V(-1300, 8.5f, -1480)), ("Toll plaza", V(-150, 9.5f, -1400)), ("Rest area", V(1000, 8.5f, -1120)),
            ("Highway north", V(1300, 9.5f, -500)), ("South shore", V(100, 3.5f, 115)), ("Roadside garage", V(-250, 3.5f, 125)),
            ("East bank", V(-480, 20.5f, 220)), ("House plateau", V(-850, 25.5f, 300)), ("North shore", V(-100, 3.5f, 1060)),
            ("Valley station", V(545, 8.5f, 1090)), ("Race paddock", V(1195, 6.5f, 620)), ("Quarry", V(1480, 40.5f, 1650)),
            ("Logging camp", V(-1445, 14.5f, 465)), ("Camp", V(-690, 12.5f, 1215)), ("Sawmill", V(-1690, 10.5f, -240)),
            ("Timber yard", V(-1740, 8.5f, -1240)), ("Stunt gate", V(1150, 8.5f, -1580)), ("Ford south bank", V(-1600, 2.5f, -770)),
        ];
        // No heading is passed, so each respawn point faces heading 0.
        foreach (var (name, at) in points) yield return new("freeModeSpawnPoint/spawnPointParent", name, at);
    }

    /// <summary>
    /// No row here starts hidden by its own flag, but "BoatEnd" lies under the hidden
    /// "allGameObjectDisable" and appears only with it. A row without a Name takes its tag as the
    /// object name, which is why the later recovery volumes carry names of their own. The catch
    /// volume spans 2100 units each way from the centre, from y -42 to -38, beneath the other
    /// recovery volumes.
    /// </summary>
    public static readonly VolumeRow[] Volumes =
    [
        new("freeModePoint/TimeTrailMarker", "TimeTrailMissionScript", "Untagged", Up("A0s", 2.5f), V(12, 5, 12), Name: "TimeTrailMission"),
        new("freeModePoint/WoodMarker", "WoodCarryMissionScript", "Untagged", Up("LC", 2.5f), V(12, 5, 12), Name: "WoodCarryMission"),
        new("freeModePoint/RockMarker", "RocksCarryMissionScript", "Untagged", Up("QYg", 2.5f), V(12, 5, 12), Name: "RocksCarryMission"),
        new("freeModePoint/StuntMarker", "StuntMissionScript", "Untagged", Up("SPg", 2.5f), V(12, 5, 12), Name: "StuntMission"),
        new("Paragliding", null, "FreeModeParaGalading", Up("VS1", 2.5f), V(25, 5, 20)),
        new("Paragliding", null, "FreeModeParaGaladingCharaacter", Up("VS2", 1.5f), V(6, 3, 6)),
        new("Boat", null, "tag", V(60, 2, 205), V(6, 3, 6)),
        new("DisableBoatScene/allGameObjectDisable", "BoatEnd", "endcheckpoint", V(90, 1, 285), V(12, 4, 6)),
        new("freeModeEnv", null, "Untagged", V(-1300, 60, 1400), V(700, 200, 700), Name: "RainStarter"),
        // Recovery: lake water, gorge floors, the quarry pit, the map edge skirts and a catch plane.
        new("Recovery", null, "SpawnNewPoint", V(0, -4, 600), V(1300, 5, 900)),
        new("Recovery", null, "SpawnNewPoint", V(-700, 1, 50), V(40, 4, 400), 35, Name: "SpawnNewPoint gorge"),
        new("Recovery", null, "SpawnNewPoint", V(-1200, 1, -560), V(40, 4, 300), 60, Name: "SpawnNewPoint gorge south"),
        new("Recovery", null, "SpawnNewPoint", V(0, -40, 0), V(4200, 4, 4200), Name: "SpawnNewPoint catch"),
    ];

    /// <summary>Where the 60 coin boxes of the trails stand (evenly along these roads).</summary>
    public static readonly (string Road, int Count)[] CoinTrails =
    [
        ("SouthShore", 10), ("HillRoad", 10), ("InflowTrack", 15), ("StuntRoad", 10), ("QuarryRoad", 10), ("TownNorth", 5),
    ];

    /// <summary>The boat gates in order, then the end (shared with the story's day-3 race).</summary>
    public static readonly Vector3[] BoatGates =
    [
        V(-100, 0, 330), V(-300, 0, 460), V(-330, 0, 680), V(-120, 0, 840), V(160, 0, 850), V(400, 0, 700), V(430, 0, 480), V(250, 0, 330),
    ];
}
