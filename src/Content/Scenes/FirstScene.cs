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
        launch.AddComponent<Splash>().launcher = obb;
        yield return 0.2f;

        ShellServices.Build();
        yield return 0.6f;

        var diagnostics = new SceneObject("Diagnostics");
        var stats = diagnostics.AddComponent<RenderStatsScript>();
        stats.Enabled = false;
        diagnostics.AddComponent<DiagnosticsKeys>().stats = stats;

        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.ClearColor = new Color(20, 26, 32);

        var canvas = MenuKit.Canvas("Canvas");
        MenuKit.Cover(canvas, "Backdrop", new Color(22, 30, 38), catchesPointer: false);
        MenuKit.Box(canvas, "Stripe", MenuKit.Center, new Vector2(0, -40), new Vector2(640, 8), MenuKit.Accent);
        MenuKit.Label(canvas, "Logo", "JEEP TRAILS", MenuKit.Center, new Vector2(0, 70), new Vector2(1400, 200), 180, FontFace.Display);
        MenuKit.Label(canvas, "Tagline", "OFF-ROAD ADVENTURES", MenuKit.Center, new Vector2(0, -100), new Vector2(1200, 80), 48, FontFace.Bold, color: MenuKit.Accent);
        MenuKit.Label(canvas, "Loading", "Starting the engine...", MenuKit.Bottom, new Vector2(0, 80), new Vector2(900, 60), 34, FontFace.Plain, color: MenuKit.TextDim);
        yield return 1f;
    }
}
