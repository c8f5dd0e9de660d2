/*
 * Builds a dark screen with a title and an empty progress bar, all in one step, so the only
 * progress value is the final 1. The load itself is left to the Loading component on the canvas,
 * which gets the bar through LoadBar.
 */
using System.Numerics;
using Content.Shell;
using Game.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Content.Scenes;

/// <summary>"Loading": brings in the level scene whose number "LoadLevel" holds.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static IEnumerable<float> Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.ClearColor = new Color(20, 26, 32);
        var canvas = MenuKit.Canvas("Canvas");
        MenuKit.Cover(canvas, "Backdrop", new Color(20, 26, 32), catchesPointer: false);
        MenuKit.Label(canvas, "Title", "LOADING", MenuKit.Center, new Vector2(0, 80), new Vector2(900, 140), 120, FontFace.Display);
        MenuKit.Box(canvas, "BarBack", MenuKit.Center, new Vector2(0, -60), new Vector2(1000, 40), MenuKit.GlassLight);
        // Shares the position and 1000 by 40 size of BarBack, so change both together; a fill of
        // 0.25 covers 250 units.
        var bar = MenuKit.Box(canvas, "Bar", MenuKit.Center, new Vector2(0, -60), new Vector2(1000, 40), MenuKit.Accent);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        canvas.AddComponent<Loading>().LoadBar = bar;
        yield return 1f;
    }
}
