/*
 * Builds the boot scene as a lazy iterator: each step runs only when the caller asks for the next
 * value, and the yielded numbers climb from 0.2 to 1 as progress. One object carries the launch
 * and SDK components together with the splash, which gets its launcher at once and its fader only
 * in the last step. The shell services come in between, followed by the diagnostics, the camera
 * and the splash artwork. The caller has to run the enumeration to its end, or the splash is left
 * without its fader.
 */
using System.Numerics;
using Content.Shell;
using Game.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Content.Scenes;

/// <summary>"Boot": the splash that runs the launch steps and the SDK start-ups, then shows the title.</summary>
public static class FirstScene
{
    public const string Name = "Boot";

    public static IEnumerable<float> Build(Scene scene)
    {
        var launch = new SceneObject("Launch");
        var obb = launch.AddComponent<DownloadObbExample>();
        launch.AddComponent<AdSdkStartup>();
        launch.AddComponent<AnalyticsStartup>();
        launch.AddComponent<SocialSdkStartup>();
        var splash = launch.AddComponent<Splash>();
        splash.launcher = obb;
        yield return 0.2f;

        ShellServices.Build();
        yield return 0.6f;

        var diagnostics = new SceneObject("Diagnostics");
        var stats = diagnostics.AddComponent<RenderStatsScript>();
        stats.Enabled = false;
        var frameTime = diagnostics.AddComponent<FrameRatePerSecond>();
        frameTime.Enabled = false;
        // Holds references to all three read-outs, which start switched off: two as disabled
        // components, the counter as an inactive object.
        var keys = diagnostics.AddComponent<DiagnosticsKeys>();
        keys.stats = stats;
        keys.frameTime = frameTime;
        keys.fpsCounter = BuildFpsCounter();

        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.ClearColor = new Color(20, 26, 32);

        var canvas = MenuKit.Canvas("Canvas");
        MenuKit.Cover(canvas, "Backdrop", new Color(22, 30, 38), catchesPointer: false);
        MenuKit.Box(canvas, "Stripe", MenuKit.Center, new Vector2(0, -40), new Vector2(640, 8), MenuKit.Accent);
        MenuKit.Label(canvas, "Logo", "MUDLINE VALLEY", MenuKit.Center, new Vector2(0, 70), new Vector2(1400, 200), 180, FontFace.Display);
        MenuKit.Label(canvas, "Tagline", "OFF-ROAD ADVENTURES", MenuKit.Center, new Vector2(0, -100), new Vector2(1200, 80), 48, FontFace.Bold, color: MenuKit.Accent);
        MenuKit.Label(canvas, "Loading", "Starting the engine...", MenuKit.Bottom, new Vector2(0, 80), new Vector2(900, 60), 34, FontFace.Plain, color: MenuKit.TextDim);
        splash.fader = MenuKit.Fade(startBlack: false);
        yield return 1f;
    }

    /// <summary>The frame-rate counter of the "FPS COUNTER" setting: kept across loads, above every screen.</summary>
    static SceneObject BuildFpsCounter()
    {
        // Sorted above the fade's layer, so a fade does not cover the number.
        var canvas = MenuKit.Canvas("FpsCounter", MenuKit.Layers.Fade + 10);
        // Sits on the canvas and not on the chip, so hiding the chip leaves this component's own
        // object active.
        var rates = canvas.AddComponent<FrameRates>();
        // Bottom centre: the one spot every shell screen leaves free.
        var chip = MenuKit.Box(canvas, "Chip", MenuKit.Bottom, new Vector2(0, 8), new Vector2(130, 48), new Color(0, 0, 0, 150)).Object;
        rates.fpsText = MenuKit.Label(chip, "Text", "", MenuKit.Center, Vector2.Zero, new Vector2(130, 48), 36, FontFace.Display, color: new Color(120, 230, 120));
        chip.SetActive(false);
        return chip;
    }
}
