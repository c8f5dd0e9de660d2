/*
 * Creates the driving widgets and stores them in StoryManager's fields, through which the
 * controller can reach them afterwards; nothing is remembered here. Build puts the dashboards,
 * fuel gauge and buttons under one CarUI group, so a single SetActive shows or hides them
 * together. It returns the pause and shop buttons because StoryPanels adds their window handlers
 * later, once those windows exist. EnergyMeter is a separate call, and its bar hangs on the
 * canvas, outside CarUI. Parts that depend on the day start inactive, so both the part and its
 * parents must be active before it appears.
 */
using System.Numerics;
using Content.Look;
using Content.Shell;
using Game.Guidance;
using Game.Shell;
using Game.Story;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using Timer = Game.Story.Timer;

namespace Content.Story;

/// <summary>
/// The story's driving screen: two dashboard styles (digits, or a gauge card) with speed and
/// gear, the fuel gauge, coins, and the buttons a day shows (shop, pause, camera, reset, winch,
/// drive mode, jump).
/// </summary>
internal static class StoryHud
{
    /// <summary>
    /// Top of the fuel bar's range and also its starting value, so the gauge opens full. Values
    /// written to story.fuelBar are read on this scale: 31 shows as half a tank.
    /// </summary>
    public const float TankLitres = 62f;

    /// <summary>
    /// StoryOverlay calls this while the StoryManager object is still inactive and has no jeep or
    /// cameras, so the click handlers look those up at the press and not while building.
    /// </summary>
    public static (Button pause, Button shop) Build(SceneObject canvas, StoryManager story)
    {
        var carUI = MenuKit.Group(canvas, "CarUI");
        var controls = MenuKit.Group(carUI, "Controls");
        story.carUI = carUI;

        // The index is the style's identity: 0 is the digits, 1 the gauge card, 4 the frame
        // counter. Slots 2 and 3 stay null, so code that walks the array must accept empty
        // entries. Of the three, the digits alone start active.
        story.allStyles = new SceneObject?[5];
        story.allStyles[0] = DigitStyle(controls, story);
        story.allStyles[1] = GaugeStyle(controls, story);
        story.allStyles[4] = FrameRate(canvas);

        story.fuelBar = FuelGauge(controls);

        // The top row is laid out from the right edge with gaps of 20, each offset being the last
        // offset plus that button's width plus the gap: 30+110+20=160, 160+130+20=310,
        // 310+160+20=490. Widening one button means moving those to its left.
        var pause = MenuKit.Button(controls, "PauseButton", "II", MenuKit.TopRight, new Vector2(-30, -30), new Vector2(110, 110), MenuKit.Glass, 60);

        var camera = MenuKit.Button(controls, "CameraButton", "CAM", MenuKit.TopRight, new Vector2(-160, -30), new Vector2(130, 110), MenuKit.Glass, 44);
        // StoryAttach sets camCar after this screen is built, so it is read on each press; while
        // it is null the press does nothing.
        camera.OnClick.Add(story, s => s.camCar?.ChangeCamera());
        var reset = MenuKit.Button(controls, "ResetButton", "RESET", MenuKit.TopRight, new Vector2(-310, -30), new Vector2(160, 110), MenuKit.Glass, 44);
        reset.OnClick.Add(story, s => s.ResetCar());

        var shop = MenuKit.Button(controls, "ShopButton", "SHOP", MenuKit.TopRight, new Vector2(-490, -30), new Vector2(160, 110), MenuKit.Accent, 48);
        foreach (var top in new[] { pause, camera, reset, shop }) top.Object.AddComponent<BelowBanner>();
        shop.Object.AddComponent<buttondikkat>().Enabled = false;
        story.shop = shop.Object;

        var driveMode = MenuKit.Group(controls, "DriveMode", MenuKit.BottomLeft, new Vector2(40, 140), new Vector2(300, 100));
        MenuKit.Label(driveMode, "Label", "4x4   2WD", MenuKit.Top, new Vector2(0, 0), new Vector2(300, 40), 30, FontFace.Bold);
        var sw = UiSkin.Switch(driveMode.Transform, "FourWheelDrive", new Vector2(0, -20), new Vector2(180, 56), 0f, Anchors.Center);
        // The switch's new value is dropped, since ChangeWheelJeep takes no argument. The listener
        // is added after the switch is created at 0, so that starting value does not trigger it.
        sw.OnValueChanged.Add(story, (s, _) => s.ChangeWheelJeep());
        story.fourWheelDrive = sw;
        story.fourWheel = driveMode;
        driveMode.SetActive(false);

        var jump = MenuKit.Button(controls, "JumpButton", "JUMP", MenuKit.BottomRight, new Vector2(-40, 300), new Vector2(200, 110), MenuKit.Glass, 44);
        jump.Object.SetActive(false);
        story.jumpButton = jump.Object;

        carUI.SetActive(false);
        return (pause, shop);
    }

    static SceneObject DigitStyle(SceneObject parent, StoryManager story)
    {
        // At 40 from the right and 360 wide, the card ends at 400; the fuel gauge starts at 420 to
        // clear it.
        var card = MenuKit.Box(parent, "DashStyle0", MenuKit.BottomRight, new Vector2(-40, 40), new Vector2(360, 200), MenuKit.Glass).Object;
        story.speedCar = MenuKit.Label(card, "Speed", "0", MenuKit.TopLeft, new Vector2(20, -10), new Vector2(220, 130), 120, FontFace.Display, TextAnchor.MiddleRight);
        MenuKit.Label(card, "Unit", "KM/H", MenuKit.TopLeft, new Vector2(250, -60), new Vector2(100, 60), 34, FontFace.Bold, TextAnchor.MiddleLeft, MenuKit.TextDim);
        MenuKit.Label(card, "GearLabel", "GEAR", MenuKit.BottomLeft, new Vector2(20, 14), new Vector2(120, 50), 30, FontFace.Bold, TextAnchor.MiddleLeft, MenuKit.TextDim);
        story.gearCar = MenuKit.Label(card, "Gear", "0", MenuKit.BottomLeft, new Vector2(140, 6), new Vector2(100, 70), 64, FontFace.Display, TextAnchor.MiddleLeft, MenuKit.Accent);
        return card;
    }

    static SceneObject GaugeStyle(SceneObject parent, StoryManager story)
    {
        var card = MenuKit.Box(parent, "DashStyle1", MenuKit.Bottom, new Vector2(0, 30), new Vector2(300, 300), new Color(10, 12, 16, 220)).Object;
        // The rim is made of two boxes: a 250 face over a 270 accent box leaves 10 showing on each
        // side.
        var ring = MenuKit.Box(card, "Ring", MenuKit.Center, Vector2.Zero, new Vector2(270, 270), MenuKit.Accent);
        ring.RaycastTarget = false;
        MenuKit.Box(ring.Object, "Face", MenuKit.Center, Vector2.Zero, new Vector2(250, 250), new Color(18, 22, 28, 255));
        // This style has its own speed and gear fields beside those of the digits, so the
        // controller must write to both pairs for either card to be current when shown.
        story.speedCar1 = MenuKit.Label(card, "Speed", "0", MenuKit.Center, new Vector2(0, 30), new Vector2(260, 130), 110, FontFace.Display);
        story.gearCar1 = MenuKit.Label(card, "Gear", "0", MenuKit.Center, new Vector2(0, -70), new Vector2(160, 70), 60, FontFace.Display, color: MenuKit.Accent);
        card.SetActive(false);
        return card;
    }

    static SceneObject FrameRate(SceneObject canvas)
    {
        // A child of the canvas and not of CarUI, so hiding the driving screen leaves the counter
        // as it was.
        var label = MenuKit.Label(canvas, "FpsCounter", "", MenuKit.TopLeft, new Vector2(380, -40), new Vector2(260, 50), 32, FontFace.Bold, TextAnchor.MiddleLeft);
        label.Object.AddComponent<DisplayFPS>()._textFPS = label;
        label.Object.AddComponent<BelowBanner>();
        label.Object.SetActive(false);
        return label.Object;
    }

    /// <summary>A gauge is a slider nobody drags: no knob.</summary>
    static void AsGauge(Slider bar)
    {
        bar.Interactable = false;
        // A slider built without a handle is accepted too.
        bar.HandleRect?.Object.SetActive(false);
    }

    static Slider FuelGauge(SceneObject parent)
    {
        var box = MenuKit.Box(parent, "FuelGauge", MenuKit.BottomRight, new Vector2(-420, 40), new Vector2(340, 110), MenuKit.Glass).Object;
        MenuKit.Label(box, "Label", "FUEL", MenuKit.TopLeft, new Vector2(18, -4), new Vector2(200, 44), 32, FontFace.Bold, TextAnchor.MiddleLeft, MenuKit.TextDim);
        var bar = UiSkin.Slider(box.Transform, "FuelBar", new Vector2(0, -22), new Vector2(300, 44), 0f, TankLitres, TankLitres, anchor: Anchors.Center);
        AsGauge(bar);
        return bar;
    }

    /// <summary>The driver's energy: a bar at the top, hidden until a day shows it.</summary>
    public static Timer EnergyMeter(SceneObject canvas)
    {
        var box = MenuKit.Box(canvas, "EnergyMeter", MenuKit.Top, new Vector2(0, -30), new Vector2(520, 96), MenuKit.Glass).Object;
        box.AddComponent<BelowBanner>();
        MenuKit.Label(box, "Label", "ENERGY", MenuKit.Left, new Vector2(18, 0), new Vector2(170, 60), 36, FontFace.Bold, TextAnchor.MiddleLeft, MenuKit.TextDim);
        var bar = UiSkin.Slider(box.Transform, "EnergyBar", new Vector2(90, 0), new Vector2(300, 44), 0f, StoryManager.FullEnergy, StoryManager.FullEnergy, anchor: Anchors.Center);
        AsGauge(bar);
        var timer = box.AddComponent<Timer>();
        // The timer and its bar start from the same constant; change both together, or the bar
        // will not open full.
        timer.time_ = StoryManager.FullEnergy;
        timer.energyBar = bar;
        box.SetActive(false);
        return timer;
    }
}
