using System.Numerics;
using Content.Shell;
using Content.Vehicles;
using Game.Freeplay;
using Game.Guidance;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Freeplay;

/// <summary>
/// Everything free roam adds to a world: the scene controller and hub, the walker and cameras,
/// the mission markers and levels, trailers, respawns, coin boxes, the paragliding set, the boat
/// course and the screens. A scene builds its ground, calls <see cref="Build"/> with its plan and
/// ground height, then <see cref="Start"/>.
/// </summary>
public sealed class FreeRoamOverlay
{
    public required GameManager Manager { get; init; }
    public required FreeModeScript Hub { get; init; }
    public required Canvas Hud { get; init; }
    public required SceneObject Root { get; init; }
    public required MissionBuilder.Built Missions { get; init; }
    public required FreeRoamPlayers.Built Players { get; init; }

    /// <param name="plan">Where everything goes (<see cref="ValleyPlan"/> or <see cref="YardPlan"/>).</param>
    /// <param name="groundY">Ground height at (x, z), metres.</param>
    /// <param name="boat">An inactive boat to ride on the course; without one the jetty offers no ride.</param>
    /// <param name="parent">Where the free-roam objects go (a scene root); the screens are canvases of their own.</param>
    /// <param name="ownDashboard">False where the vehicle dashboard (speed, gear, lever) is on screen already.</param>
    public static FreeRoamOverlay Build(FreeRoamPlan plan, Func<float, float, float> groundY, SceneObject? boat = null, Transform? parent = null, bool ownDashboard = true)
    {
        var root = new SceneObject("FreeRoam", parent);
        var gmObj = new SceneObject("GameManager", root.Transform);
        gmObj.SetActive(false);
        var gm = gmObj.AddComponent<GameManager>();
        var hubObj = new SceneObject("FreeModeScript", root.Transform);
        hubObj.SetActive(false);
        var hub = hubObj.AddComponent<FreeModeScript>();
        gm.freeModeScript = hub;
        gm.jeeps = JeepRoster.JeepProperties;
        gm.levelTimer = plan.LevelTimer;

        var players = FreeRoamPlayers.Build(root.Transform);
        gm.myPlayer = players.Walker;
        gm.thirdPersonCamera = players.WalkerCamera;
        gm.chase_Cam = players.Chase;
        hub.myPlayerss = players.Walker.GetComponent<CharaterSciptFreeMode>();

        var canvasObj = MenuKit.Canvas("FreeRoamCanvas");
        var hud = canvasObj.GetComponent<Canvas>()!;
        var labels = MenuKit.Group(canvasObj, "MarkerLabels");
        var env = new SceneObject("freeModeEnv", root.Transform);
        env.SetActive(false);
        var missions = MissionBuilder.Build(root.Transform, plan, groundY, labels);
        hub.freeModePoint = missions.Points;
        hub.freeModeLevels = missions.Levels;
        hub.freeModeEnv = env;
        hub.timeTrailMissionScript = missions.TimeTrial;
        hub.woodCarryMissionScript = missions.Wood;
        hub.rocksCarryMissionScript = missions.Rock;
        hub.stuntMissionScript = missions.Stunt;

        gm.trailers = [null, TrailerBuilder.Build(root.Transform, "WoodTrailer", TrailerBuilder.Load.Logs), TrailerBuilder.Build(root.Transform, "RockTrailer", TrailerBuilder.Load.Rocks)];

        var respawn = RespawnBuilder.Build(root.Transform, plan, groundY);
        hub.freeModeSpawnPoint = respawn.Group;
        hub.freeModePlayerSpawnPositions = respawn.Starts;
        gm.spawnPointParent = respawn.PointParent;

        CoinBoxBuilder.Build(env.Transform, plan.CoinBoxes, groundY);

        var glide = ParaglidingSetBuilder.Build(env.Transform, plan.Paragliding, groundY);
        hub.Allparagalinding = glide.Set;
        hub.paraGalidingPalyer = glide.Glider;
        hub.paraGalidingPalyerCamera = glide.GliderCamera;
        gm.paragalging = glide.Launch;

        var boatSet = BoatCourseBuilder.Build(env.Transform, plan.Boat, groundY, boat);
        gm.cpss = boatSet?.Gates;
        gm.spawnPoint = boatSet?.WalkerReturn;

        if (plan.RainZone is { } rain)
            FreeRoamPieces.Volume(env.Transform, "RainZone", "Untagged", rain.Centre, rain.Size).AddComponent<RainStarter>();

        var pause = FreeRoamHud.Build(canvasObj, gm, hub, players, ownDashboard);
        FreeRoamPanels.Build(hub, gm, missions);
        var keys = gmObj.AddComponent<FreeRoamKeys>();
        keys.pauseButton = pause;
        keys.hud = hud;

        var routeArrow = new SceneObject("RouteArrow", root.Transform);
        Pieces.Piece(routeArrow.Transform, "Cone", MeshFactory.Cone(0.5f, 1.6f, 10, FreeRoamPieces.Amber), Pieces.Glow(FreeRoamPieces.Amber, "RouteArrow"),
            Vector3.Zero, Euler.FromDegrees(90, 0, 0));
        gm.directionScript = routeArrow.AddComponent<DirectionScript>();
        routeArrow.SetActive(false);

        // Mission level objects are started by the markers; finish particles are the bays' own.
        gm.checkPointParticles = Sparkle(root.Transform, "CheckPointSparkle", FreeRoamPieces.Amber);
        gm.coinParticles = Sparkle(root.Transform, "CoinSparkle", MenuKit.Accent);

        MenuKit.SelectionFrame(canvasObj);
        return new FreeRoamOverlay { Manager = gm, Hub = hub, Hud = hud, Root = root, Missions = missions, Players = players };
    }

    /// <summary>A short burst of glowing bits, removed after a second.</summary>
    static SceneObject Sparkle(Transform parent, string name, Color color)
    {
        var template = new SceneObject(name, parent);
        template.SetActive(false);
        var burst = template.AddComponent<ParticleSystem>();
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha((byte)0);
        burst.Rate = 80f;
        burst.Lifetime = 0.8f;
        burst.Speed = 5f;
        burst.SpreadAngle = 70f;
        template.AddComponent<ShortLived>();
        return template;
    }

    /// <summary>Starts the controllers once the scene has everything in place.</summary>
    public void Start()
    {
        Manager.Object.SetActive(true);
        Hub.Object.SetActive(true);
    }
}
