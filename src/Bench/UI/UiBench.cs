using System.Diagnostics;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Rendering;
using Platform.Raylib.UI;
using Platform.UI;
using Image = Platform.UI.Image;
using Text = Platform.UI.Text;

namespace Bench.UI;

/// <summary>
/// The UI benchmark (--bench ui): 300 widgets (150 panels, each with a text) laid out and drawn in
/// a window, first unchanged, then with one text and one panel changing every frame; each twice with texts
/// drawn glyph by glyph and from baked runs, alternating (timings vary between runs). Prints the
/// median and 95th percentile of the frame's UI work (layout, pointer routing, drawing) and the
/// bytes allocated per frame. Register the fonts before calling it.
/// </summary>
public static class UiBench
{
    public static void Run(int frames = 600)
    {
        frames = Math.Max(30, frames);
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(1920, 1080, "UI bench");
        try
        {
            Engine.Reset();
            Engine.Headless = false;
            Screen.Width = Raylib_cs.Raylib.GetScreenWidth();
            Screen.Height = Raylib_cs.Raylib.GetScreenHeight();
            var (texts, panels) = Build();
            Engine.AddSystem(FramePhase.Render, new BenchBackdrop());
            Engine.AddSystem(FramePhase.Render, new UiPainter());
            var labels = new string[] { "Changed A", "Changed B" };

            // Glyph by glyph and from baked runs, alternating, so both are measured under the same load.
            for (int round = 0; round < 2; round++)
                foreach (bool cached in new[] { false, true })
                {
                    TextRuns.Enabled = cached;
                    string how = cached ? "baked runs" : "glyph by glyph";
                    Measure($"unchanged, {how}", frames, _ => { });
                    Measure($"one text and one panel change per frame, {how}", frames, i =>
                    {
                        // Every frame one text really changes: it takes the label it does not show.
                        var text = texts[i % texts.Count];
                        text.Value = ReferenceEquals(text.Value, labels[0]) ? labels[1] : labels[0];
                        panels[i % panels.Count].RectTransform.AnchoredPosition += new Vector2((i & 1) == 0 ? 1 : -1, 0);
                    });
                }
            TextRuns.Enabled = true;
        }
        finally
        {
            FontCache.Clear();
            UiTextures.Clear();
            Engine.Reset();
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    static (List<Text>, List<Image>) Build()
    {
        var canvasObj = new SceneObject("Bench Canvas");
        canvasObj.AddComponent<RectTransform>();
        canvasObj.AddComponent<Canvas>();
        var texts = new List<Text>();
        var panels = new List<Image>();
        for (int i = 0; i < 150; i++)
        {
            int col = i % 15, row = i / 15;
            var rt = new SceneObject("Panel " + i, canvasObj.Transform).AddComponent<RectTransform>();
            rt.Place(Anchors.TopLeft, new Vector2(20 + col * 126, -20 - row * 104), new Vector2(118, 96));
            var img = rt.Object.AddComponent<Image>();
            img.Color = new Color((byte)(40 + col * 10), (byte)(60 + row * 12), 90, 220);
            if (i % 10 == 0) { img.FillMethod = FillMethod.Radial360; img.FillAmount = 0.7f; }
            panels.Add(img);
            var trt = new SceneObject("Text", rt.Transform).AddComponent<RectTransform>();
            trt.Stretch();
            var t = trt.Object.AddComponent<Text>();
            t.Value = "Item " + i + "\n" + (i * 37 % 1000) + " coins";
            t.FontSize = 24;
            t.Font = i % 3 == 0 ? FontFace.Display : FontFace.Plain;
            texts.Add(t);
        }
        return (texts, panels);
    }

    static void Measure(string name, int frames, Action<int> change)
    {
        var ms = new double[frames];
        var submit = new double[frames];
        var bytes = new long[frames];
        var prepare = new double[frames];
        long bakes = 0;
        for (int i = -30; i < frames; i++)
        {
            Raylib_cs.Raylib.BeginDrawing();
            if (i >= 0) change(i);
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            Engine.RunFrame(1f / 60f);
            long t1 = Stopwatch.GetTimestamp();
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            Raylib_cs.Raylib.EndDrawing();
            if (i < 0) continue;
            ms[i] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
            submit[i] = UiPainter.LastSubmitMilliseconds;
            prepare[i] = UiPainter.LastBakeMilliseconds;
            bakes += TextRuns.LastBakes;
            bytes[i] = a1 - a0;
        }
        Array.Sort(ms);
        Array.Sort(submit);
        Array.Sort(bytes);
        double bakeMean = prepare.Average();
        Console.WriteLine($"ui bench ({name}): 300 widgets, {frames} frames: median {ms[frames / 2]:0.000} ms, p95 {ms[frames * 95 / 100]:0.000} ms, " +
                          $"of which the final batch submit {submit[frames / 2]:0.000} ms and baking changed texts {bakeMean:0.000} ms on average; median {bytes[frames / 2]} bytes allocated per frame (max {bytes[^1]}); {bakes} texts baked");
    }
}
