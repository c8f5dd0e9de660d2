/*
 * Builds the driving read-outs in one call and hands the moving parts to components. Build draws
 * the dial cluster, the warnings and the speed bar, then gives RPMCanvas its references and has
 * BuildLever make the gear lever that the gear label hangs on. The dial, fan and thermometer
 * pictures are computed pixel by pixel in Shape, which Ring, Disc, Fan and Thermometer call with
 * their own formulas. The class keeps no state, so each Build makes a fresh canvas and fresh
 * textures.
 */
using System.Numerics;
using Content.Look;
using Game.Vehicle;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.VehiclePlay;

/// <summary>
/// The dashboard screen of a driving scene: the revolution dial with its needle, the heat bar,
/// the speed, the gear read-out, the speed bar, the gear lever (P R N D) and the overheating
/// warnings. It binds to the jeep tagged "Player" whenever one appears.
/// </summary>
public static class Dashboard
{
    public const string CanvasName = "DashboardCanvas";

    /// <summary>Builds the dashboard canvas; the lever starts in <paramref name="leverStart"/> (0 P ... 3 D).</summary>
    public static Canvas Build(int leverStart = 3)
    {
        var canvas = UiSkin.Canvas(CanvasName, 2);
        var root = canvas.Transform;

        // The cluster is laid out at four times its size on screen, as the read-outs it builds expect.
        var cluster = UiSkin.Rect(root, "Cluster", new Vector2(250, 250), new Vector2(10, 10), Anchors.BottomLeft);
        // Children keep their unscaled sizes: the 620 face is drawn 248 wide and the 560 gauges
        // 224.
        cluster.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        var back = UiSkin.Panel(cluster.Transform, "Face", Vector2.Zero, new Vector2(620, 620), Anchors.Center, new Color(10, 14, 18, 190));
        back.GetComponent<Image>()!.Texture = Disc(128);
        var ring = Ring(192, 0.82f);
        // Track and RPM arc share one texture and one span, 0.75 of a circle or 270 degrees, so
        // the arc covers the track exactly.
        Gauge(cluster.Transform, "RPMTrack", ring, UiSkin.Track, 1f, 0.75f);
        var rpm = Gauge(cluster.Transform, "RPM", ring, UiSkin.Accent, 0f, 0.75f);

        var heatTrack = UiSkin.Rect(cluster.Transform, "HeatTrack", new Vector2(-420, 0), new Vector2(60, 420), Anchors.Center).Object.AddComponent<Image>();
        heatTrack.Color = UiSkin.Track;
        // 16 less than the track both ways, which leaves an 8-unit border around the bar.
        var heat = UiSkin.Rect(heatTrack.Transform, "Heat", Vector2.Zero, new Vector2(44, 404), Anchors.Center).Object.AddComponent<Image>();
        heat.Color = UiSkin.Warning;
        heat.FillMethod = FillMethod.Vertical;
        heat.FillAmount = 0f;

        var speed = UiSkin.Label(cluster.Transform, "Speed", "0", new Vector2(0, 30), new Vector2(420, 220), 200, Anchors.Center, FontFace.Display);
        UiSkin.Label(cluster.Transform, "Unit", "KM/H", new Vector2(0, -110), new Vector2(300, 80), 64, Anchors.Center, FontFace.Bold, color: UiSkin.TextDim);

        var hub = UiSkin.Rect(cluster.Transform, "NeedleHub", Vector2.Zero, new Vector2(10, 10), Anchors.Center);
        // The hub holds the rest angle, so the needle's own turn counts from zero. Positive angles
        // run anticlockwise: 135 points to the lower left, and the full -270 ends at 135 - 270 =
        // -135, the lower right. This matches the gauge's arc, so change the two together.
        hub.Rotation = 135f;
        var needle = UiSkin.Rect(hub.Transform, "Needle", Vector2.Zero, new Vector2(14, 270), Anchors.Center);
        // Pivoting at the bottom edge makes the needle swing about the dial's centre instead of
        // its own middle.
        needle.Pivot = new Vector2(0.5f, 0f);
        needle.Object.AddComponent<Image>().Color = UiSkin.TextLight;
        var needles = needle.Object.AddComponent<Needles>();
        needles.RPM = true;
        needles.MaxAngle = -270f;

        var hot = UiSkin.Panel(root, "EngineHot", new Vector2(0, -40), new Vector2(620, 80), Anchors.Top, new Color(150, 30, 24, 220));
        hot.Object.AddComponent<BelowBanner>();
        UiSkin.Label(hot.Transform, "Text", "ENGINE HOT  ·  PARK OR FIND WATER", Vector2.Zero, new Vector2(600, 70), 34, font: FontFace.Bold);
        hot.Object.SetActive(false);
        var overheated = UiSkin.Panel(root, "Overheated", new Vector2(0, -130), new Vector2(620, 70), Anchors.Top, new Color(90, 10, 8, 230));
        overheated.Object.AddComponent<BelowBanner>();
        UiSkin.Label(overheated.Transform, "Text", "ENGINE OVERHEATED", Vector2.Zero, new Vector2(600, 60), 34, font: FontFace.Bold, color: new Color(255, 200, 190));
        overheated.Object.SetActive(false);

        // Sits on the cluster, which stays active, and not on the warnings, which start inactive.
        var dash = cluster.Object.AddComponent<RPMCanvas>();
        dash.speed = speed;
        dash.RPM = rpm;
        dash.Heat = heat;
        dash.FanTexture = Fan(64);
        dash.TempTexture = Thermometer(48);
        dash.DikkatHandle = hot.Object;
        dash.overheatEffect = overheated.Object;


        var bar = UiSkin.Bar(root, "SpeedBar", new Vector2(0, 16), new Vector2(760, 16), 0f, UiSkin.Good, Anchors.Bottom);
        bar.Object.AddComponent<FillSpeedBySlider>();

        var lever = BuildLever(root, leverStart);
        // The gear read-out sits over the lever.
        var gear = UiSkin.Label(lever, "Gear", "D1", new Vector2(0, 4), new Vector2(200, 100), 90, Anchors.Top, FontFace.Display, color: UiSkin.Accent);
        // With its pivot at the bottom, the label stands above the panel's top edge instead of
        // hanging down into it.
        gear.RectTransform.Pivot = new Vector2(0.5f, 0f);
        gear.Object.AddComponent<GearInfo>().txt = gear;
        return canvas;
    }

    /// <summary>
    /// Returns the panel's transform so that Build can attach the gear read-out to it.
    /// </summary>
    static Transform BuildLever(Transform root, int start)
    {
        var panel = UiSkin.Panel(root, "Lever", new Vector2(-300, 40), new Vector2(380, 150), Anchors.Bottom);
        panel.RectTransform.Pivot = new Vector2(0.5f, 0f);
        string[] letters = ["P", "R", "N", "D"];
        // Letters are 90 apart and centred, at -135, -45, 45 and 135; index i is also the slider
        // value for that letter, so 3 is D.
        for (int i = 0; i < letters.Length; i++)
            UiSkin.Label(panel.Transform, "Pos" + letters[i], letters[i], new Vector2(-135 + i * 90, -28), new Vector2(60, 44), 38, Anchors.Top, FontFace.Bold);
        var slider = UiSkin.Slider(panel.Transform, "GearSlider", new Vector2(0, -78), new Vector2(330, 52), 0, 3, start, wholeNumbers: true, anchor: Anchors.Top);
        UiSkin.Label(panel.Transform, "Keys", "1 P · 2 R · 3 N · 4 D   - / = step", new Vector2(0, 16), new Vector2(360, 28), 20, Anchors.Bottom, color: UiSkin.TextDim);
        panel.Object.AddComponent<AudioSource>();
        var lever = panel.Object.AddComponent<GearScript>();
        lever.GearSlider = slider;
        lever.GearSounds = [SoundRecipes.Click];
        // Hooked up last, so creating the slider at its start value does not call ChangeGear, and
        // GearSlider and GearSounds are already set when it first runs.
        slider.OnValueChanged.Add(lever, l => l.ChangeGear());
        return panel.Transform;
    }

    /// <summary>
    /// The span is applied only to the starting fill and is not stored; a later write to FillAmount
    /// must already be scaled, with 0.75 as a full dial.
    /// </summary>
    static Image Gauge(Transform parent, string name, Texture ring, Color colour, float fill, float span)
    {
        var image = UiSkin.Rect(parent, name, Vector2.Zero, new Vector2(560, 560), Anchors.Center).Object.AddComponent<Image>();
        image.Texture = ring;
        image.Color = colour;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 0;
        image.FillAmount = fill * span;
        image.RaycastTarget = false;
        // The fill starts at the bottom; turned an eighth clockwise it starts where the needle rests.
        image.RectTransform.Rotation = -45f;
        return image;
    }

    /// <summary>
    /// The product of two clamped ramps gives a band with one-pixel soft edges. At size 192 and
    /// inner 0.82 the outer radius is 95 and the inner 77.9; a pixel at 94.6 gets alpha 0.4.
    /// </summary>
    static Texture Ring(int size, float inner) => Shape(size, "DialRing", (d, outer) =>
        Math.Clamp(outer - d, 0f, 1f) * Math.Clamp(d - outer * inner, 0f, 1f));

    static Texture Disc(int size) => Shape(size, "DialFace", (d, outer) => Math.Clamp(outer - d, 0f, 1f));

    /// <summary>A four-bladed fan.</summary>
    static Texture Fan(int size) => Shape(size, "Fan", (d, outer) => d < outer * 0.2f ? 1f : 0f, (x, y, c, outer) =>
    {
        float a = MathF.Atan2(y - c, x - c);
        float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
        // The cosine peaks four times a turn, at 0, 90, 180 and 270 degrees; above 0.55 each blade
        // is about 28 degrees wide.
        return d < outer && MathF.Cos(4f * a) > 0.55f;
    });

    /// <summary>A thermometer: a stem and a bulb.</summary>
    static Texture Thermometer(int size) => Shape(size, "Thermometer", (d, outer) => 0f, (x, y, c, outer) =>
        (MathF.Abs(x - c) < size * 0.1f && y < size * 0.72f && y > size * 0.08f) ||
        MathF.Sqrt((x - c) * (x - c) + (y - size * 0.76f) * (y - size * 0.76f)) < size * 0.2f);

    /// <summary>
    /// Alpha gets the distance from the centre and the outer radius; solid, if given, gets the
    /// pixel itself and can only add, forcing full opacity where it returns true.
    /// </summary>
    static Texture Shape(int size, string name, Func<float, float, float> alpha, Func<int, int, float, float, bool>? solid = null)
    {
        var t = new Texture(size, size, default, name);
        // The centre falls between pixels on even sizes (95.5 for 192), and the radius stops short
        // of the border so the rim fades out inside the texture.
        float c = (size - 1) / 2f, outer = size / 2f - 1;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                float a = alpha(d, outer);
                if (solid is not null && solid(x, y, c, outer)) a = 1f;
                // Pixels are white with only alpha varying, so the Image's colour tints them.
                // Alpha has to stay within 0 to 1, as the byte cast does not clamp.
                t[x, y] = new Color(255, 255, 255, (byte)(a * 255));
            }
        return t;
    }
}
