using Platform.Core;
using Platform.Hosting;

namespace Platform.Tests.Core;

/// <summary>A fresh engine per test, with faults thrown instead of logged.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        Log.ToConsole = false;
        Engine.Reset();
        Guard.Rethrow = true;
    }

    protected static void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Engine.RunFrame(dt);
    }

    public void Dispose()
    {
        Guard.Rethrow = false;
        Engine.Reset();
    }
}

/// <summary>Writes every lifecycle call to a shared journal.</summary>
public sealed class Recorder : Component
{
    public Journal Journal = new();
    public string Label = "";

    void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void OnCreate() => Note("Create");
    protected internal override void OnActivate() => Note("Activate");
    protected internal override void OnFirstFrame() => Note("FirstFrame");
    protected internal override void OnFrame() => Note("Frame");
    protected internal override void OnDeactivate() => Note("Deactivate");
    protected internal override void OnDestroyed() => Note("Destroyed");
}

/// <summary>A shared list of calls; a plain class, so clones share it instead of copying it.</summary>
public sealed class Journal : List<string> { }
