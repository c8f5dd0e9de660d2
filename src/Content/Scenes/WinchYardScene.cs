/*
 * Builds the yard in stages, yielding progress from 0 to 1 so that the caller can spread the work
 * over several steps. Height is the source of the ground's shape; the terrain builder samples it,
 * and props are then set on the terrain through At. The order matters: the ground must exist
 * before its colliders, the bog collider before the bog, and the winch canvas before the pump and
 * the HUD that hang on it. The jeep's holder and the camera come last, both placed from Spawn.
 */
using System.Numerics;
using Content.Kit;
using Content.Look;
using Content.Vehicles;
using Content.VehiclePlay;
using Game.Garage;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Content.Scenes;

/// <summary>
/// "WinchYard": a flat yard that shows the jeep's extras. The chosen jeep starts facing a bog
/// ringed with trees (drive in, get stuck, winch out); a fuel pump, a cooling ford, deep mud in
/// its apron and a row of trees to knock over sit round it, with the dashboard and the lever.
/// </summary>
public static class WinchYardScene
{
    public const string Name = "WinchYard";

    /// <summary>
    /// With 80 cells over 160 m the grid step is 2 m, so finer detail in Height would be lost.
    /// Build shifts the origin by half the size to centre the yard on zero.
    /// </summary>
    const float Size = 160f;
    const int Cells = 80;

    /// <summary>The bog's centre, radius and pit depth (metres).</summary>
    public static readonly Vector3 BogCentre = new(0f, 0f, 0f);
    public const float BogRadius = 9f, BogDepth = 1.3f;

    /// <summary>
    /// The start is 1.2 m above level ground and 30 m from the bog along Z, well outside the pit.
    /// </summary>
    public static readonly Vector3 Spawn = new(0f, 1.2f, -30f);
    public static readonly Vector3 PumpAt = new(-34f, 0f, -30f);
    public static readonly Vector3 FordCentre = new(32f, 0f, -12f);
    public static readonly Vector3 DeepMudCentre = new(34f, 0f, 28f);
    public static readonly Vector3 TreeRowStart = new(-30f, 0f, 4f);

    /// <summary>Fuel price at the yard's pump, coins.</summary>
    public const int FuelPrice = 100;

    public static float Height(float x, float z)
    {
        float h = 0f;
        // The pit: flat-bottomed, its rim rising over 3 m.
        float d = Vector2.Distance(new Vector2(x, z), new Vector2(BogCentre.X, BogCentre.Z));
        // Full depth holds up to 6 m from the centre and the ground is level again at 9.5 m.
        // Halfway, at 7.75 m, Smooth gives 0.5 and the height is -0.65.
        h -= BogDepth * (1f - Smooth((d - (BogRadius - 3f)) / 3.5f));
        // The ford: a shallow trough.
        float fx = MathF.Abs(x - FordCentre.X) / 8f, fz = MathF.Abs(z - FordCentre.Z) / 6f;
        // Taking the larger of the two scaled distances makes the trough rectangular. Up to 0.375
        // of the half-size the floor is flat at -0.35, and at 1 (8 m in X, 6 m in Z) it meets the
        // yard, which matches the 16 by 12 m zone placed there.
        h -= 0.35f * (1f - Smooth(MathF.Max(fx, fz) * 1.6f - 0.6f));
        return h;
    }

    public static IEnumerable<float> Build(Scene scene)
    {
        Daylight.Apply(70f, 220f);
        var terrain = new TerrainBuilder(Height, Size, Cells, new Vector2(-Size / 2f, -Size / 2f));
        RenderSettings.GroundHeight = terrain.HeightAt;
        Color Colour(Vector3 p, Vector3 n)
        {
            // Dirt covers the ground fully out to 9 m and fades to grass by 12 m; at 10.5 m the
            // mix is half and half.
            float bog = 1f - Smooth((Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(BogCentre.X, BogCentre.Z)) - BogRadius) / 3f);
            // The product of the waves stays within -1 to 1, so the blend factor stays within 0 to
            // 1 and gives broad patches of two greens.
            var c = Color.Lerp(Palette.GrassDark, Palette.Grass, 0.5f + 0.5f * MathF.Sin(p.X * 0.13f) * MathF.Cos(p.Z * 0.11f));
            return Color.Lerp(c, Palette.DirtDark, bog);
        }
        // Assigned by the callback while the terrain's steps are enumerated, so it can be used
        // only after the loop has run to its end.
        SceneObject? ground = null;
        foreach (var f in terrain.Build("Ground", new Material(Color.White, "YardGround"), 4, Colour, r => ground = r))
            yield return 0.4f * f;
        ground!.Tag = "Terrain";
        var bogGround = AddGroundColliders(ground, terrain);
        yield return 0.5f;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.FromDegrees(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 0.85f;

        var props = new SceneObject("VehiclePlay").Transform;
        var look = new VehiclePlayProps.TreeLook();
        var winch = WinchCanvas.Build(look);
        Dashboard.Build();
        VehiclePlayProps.PlaceBog(props, At(terrain, BogCentre), BogRadius, 8, bogGround, terrain.HeightAt);
        // Five trees stand 6 m apart in Z, from 4 to 28.
        for (int i = 0; i < 5; i++)
            VehiclePlayProps.PlaceTree(props, At(terrain, TreeRowStart + new Vector3(0, 0, i * 6f)), look, i * 40f);
        // The ford's floor is at -0.35, so the lift of 0.22 puts the zone at -0.13, just under the
        // level of the yard.
        VehiclePlayProps.PlaceCoolingFord(props, At(terrain, FordCentre) + Vector3.UnitY * 0.22f, new Vector3(16f, 3f, 12f));
        VehiclePlayProps.PlaceMudZone(props, At(terrain, DeepMudCentre), new Vector3(12f, 4f, 12f), MudZoneKind.DeepMud);
        VehiclePlayProps.PlaceFuelPump(props, At(terrain, PumpAt), 0f, winch.Transform, FuelPrice);
        yield return 0.7f;

        var host = BuildHud(winch.Transform);
        host.spawner = SpawnJeep();

        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.Near = 0.3f;
        camera.Far = 400f;
        cameraObject.AddComponent<VehicleCamera>();
        // Starting pose: 7 m behind the spawn point and 3 m above it, aimed 1 m over it, towards
        // the bog.
        cameraObject.Transform.Position = Spawn + new Vector3(0, 3f, -7f);
        cameraObject.Transform.LookAt(Spawn + Vector3.UnitY);
        yield return 1f;
    }

    /// <summary>
    /// Keeps X and Z and takes the height from the terrain; the Y passed in is ignored.
    /// </summary>
    static Vector3 At(TerrainBuilder terrain, Vector3 p) => new(p.X, terrain.HeightAt(p.X, p.Z), p.Z);

    /// <summary>
    /// Sets up the holder with the roster, its stage and a single spawn point; no jeep is created
    /// in this method itself.
    /// </summary>
    static JeepHolderManage SpawnJeep()
    {
        var point = new SceneObject("SpawnPoint");
        point.Transform.SetPositionAndRotation(Spawn, Quaternion.Identity);
        var holder = new SceneObject("JeepHolder");
        var spawner = holder.AddComponent<JeepHolderManage>();
        spawner.jeeps = JeepRoster.JeepProperties;
        spawner.engine = holder.AddComponent<FixedStage>();
        spawner.SapwnPoints = [point.Transform];
        spawner.lcdCammera = new SceneObject("LcdCamera");
        return spawner;
    }

    /// <summary>
    /// Builds the coin read-out and two hidden panels, and stores references to them on the host,
    /// through which they can be shown later. The host's spawner is left for Build to fill in.
    /// </summary>
    static YardHost BuildHud(Transform ui)
    {
        var host = new SceneObject("YardHost").AddComponent<YardHost>();
        var purse = UiSkin.Panel(ui, "Purse", new Vector2(-30, -30), new Vector2(300, 70), Anchors.TopRight);
        // With the pivot in the panel's own top right corner, the offset of -30, -30 is its margin
        // from the screen's corner.
        purse.RectTransform.Pivot = new Vector2(1, 1);
        UiSkin.Label(purse.Transform, "Caption", "COINS", new Vector2(20, 0), new Vector2(110, 60), 30, Anchors.Left, FontFace.Bold, TextAnchor.MiddleLeft, UiSkin.TextDim)
            .RectTransform.Pivot = new Vector2(0, 0.5f);
        var coins = UiSkin.Label(purse.Transform, "Coins", "0", new Vector2(-20, 0), new Vector2(170, 60), 40, Anchors.Right, FontFace.Bold, TextAnchor.MiddleRight, UiSkin.Accent);
        coins.RectTransform.Pivot = new Vector2(1, 0.5f);
        host.coins = coins;

        var notice = UiSkin.Panel(ui, "FuelNotice", new Vector2(0, -220), new Vector2(620, 70), Anchors.Top, new Color(120, 80, 10, 230));
        UiSkin.Label(notice.Transform, "Text", "Go to shop and fill fuel", Vector2.Zero, new Vector2(600, 60), 34, font: FontFace.Bold);
        notice.Object.SetActive(false);
        host.fuelNotice = notice.Object;

        var shop = UiSkin.Panel(ui, "CoinShop", Vector2.Zero, new Vector2(620, 300), Anchors.Center, UiSkin.PanelRaised);
        UiSkin.Label(shop.Transform, "Title", "NOT ENOUGH COINS", new Vector2(0, -50), new Vector2(580, 70), 52, Anchors.Top, FontFace.Display, color: UiSkin.Warning);
        UiSkin.Label(shop.Transform, "Text", "A full tank costs " + FuelPrice + " coins.", new Vector2(0, -120), new Vector2(580, 50), 32, Anchors.Top);
        var ok = UiSkin.Button(shop.Transform, "OK", new Vector2(0, 40), new Vector2(220, 80), "ShopOk", anchor: Anchors.Bottom);
        ok.OnClick.Add(() => shop.Object.SetActive(false));
        shop.Object.SetActive(false);
        host.shop = shop.Object;
        return host;
    }

    /// <summary>The yard's ground: firm everywhere but under the bog, which has its own collider whose material the bog swaps.</summary>
    static MeshCollider AddGroundColliders(SceneObject root, TerrainBuilder terrain)
    {
        // Cells within 11 m of the centre go to the bog's collider, past the pit's edge at 9.5 m,
        // so the slope belongs to it as well. The result is asserted non-null, which relies on
        // some cells passing this test.
        var bog = GroundColliders.Build(root.Transform, terrain, c => Vector2.Distance(c, new Vector2(BogCentre.X, BogCentre.Z)) < BogRadius + 2f, "BogGround")!;
        bog.Material = VehiclePlayProps.FirmMudMaterial();
        return bog;
    }

    /// <summary>
    /// Smoothstep: input is clamped to 0 to 1, and the slope is zero at both ends, so blends join
    /// level ground without a crease. For example, 0.25 gives about 0.16 and 0.5 gives 0.5.
    /// </summary>
    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
