/*
 * Parses the command line, then tries the one-shot modes in turn; the first that applies ends the
 * process with its exit code. Help, the image check, the benchmarks and the tour come before the
 * data folder is resolved, so they run even when it cannot be used. The purchase modes and the
 * game itself, headless or in a window, come after it. Bad arguments exit with 2, an unusable data
 * folder with 1.
 */
using App;
using Platform.Core;
using Platform.Hosting;
using Platform.Raylib.Hosting;
using Platform.Storage;

var cl = CommandLine.Parse(args, out var error);
if (cl is null)
{
    Console.Error.WriteLine($"MudlineValley: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (cl.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (cl.CheckImage is { } image)
{
    int colours = ImageCheck.DistinctColours(image);
    Console.WriteLine($"{image}: {colours} colours");
    return colours > 1 ? 0 : 1;
}
// The valley's benchmark drives a window of the app's own; the others live in src/Bench.
if (cl.Bench == "world") return WorldBench.Run(cl.Frames > 0 ? cl.Frames : 120);
if (cl.Bench is { } bench) return Bench.Benchmarks.Run(bench, cl.Frames, cl.Screenshot);
if (cl.Tour is { } tour) return WorldTour.Run(tour);

string dataDir;
try { dataDir = AppDataFolder.Resolve(cl.DataDir).Path; }
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"MudlineValley: the data folder cannot be used: {e.Message}");
    return 1;
}
if (cl.PurchaseDrill) return PurchaseDrill.Run(dataDir);
if (cl.PurchaseCheck) return PurchaseDrill.Check(dataDir);

string? startScene = cl.Scene;
// A day or a mission starts from the title, through its mode's card, as a player's does.
if (cl.Autoplay > 0) Content.Autoplay.AutoplaySession.Day = cl.Autoplay;
// The session's static values are set before either host is built, so both kinds of run start with
// them in place.
if (cl.AutoplayMission is { } mission) Content.Autoplay.AutoplaySession.Mission = mission;

if (cl.Headless)
{
    using var host = new HeadlessHost(Content.GameSetup.Definition, dataDir, startScene: startScene);
    // An autoplay run gets a ceiling of 216,000 frames, an hour at 60 per second; it normally ends
    // earlier, through QuitRequested. An explicit --frames overrides both defaults.
    int frames = cl.Frames > 0 ? cl.Frames : cl.Autoplays ? 60 * 60 * 60 : 600;
    for (int i = 0; i < frames && !Engine.QuitRequested; i++) host.Step();
    Log.Info($"Headless run ended after {Clock.FrameCount} frames in scene '{host.ActiveScene?.Name}'.");
    return cl.Autoplays ? Content.Autoplay.AutoplaySession.ExitCode : 0;
}

var options = new WindowOptions
{
    Width = cl.Width,
    Height = cl.Height,
    Fullscreen = cl.Fullscreen,
    Frames = cl.Frames,
    ScreenshotPath = cl.Screenshot,
    ShotsFolder = cl.Shots,
    Uncapped = cl.Uncapped,
    StartScene = startScene,
};
var windowHost = new WindowHost(options, Content.GameSetup.Definition, RenderStack.Create, RenderStack.StartDevices, RenderStack.StopDevices);
int windowCode = windowHost.Run(dataDir);
// A failing window code wins; the autoplay result counts only when the window itself ended with 0.
return cl.Autoplays && windowCode == 0 ? Content.Autoplay.AutoplaySession.ExitCode : windowCode;
