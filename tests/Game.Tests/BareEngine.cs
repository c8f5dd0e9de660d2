using Platform.Core;
using Platform.Hosting;

namespace Game.Tests;

/// <summary>A fresh engine with no game loaded, for components tested on a few objects of their own.</summary>
public abstract class BareEngine : IDisposable
{
    protected BareEngine()
    {
        Log.ToConsole = false;
        Engine.Reset();
    }

    /// <summary>Runs frames of 1/60 s covering at least <paramref name="seconds"/>.</summary>
    protected static void Seconds(float seconds)
    {
        for (int i = 0, n = (int)MathF.Ceiling(seconds * 60f - 1e-3f); i < n; i++) Engine.RunFrame(1f / 60f);
    }

    protected static void Frames(int n)
    {
        for (int i = 0; i < n; i++) Engine.RunFrame(1f / 60f);
    }

    public virtual void Dispose()
    {
        Engine.Reset();
        GC.SuppressFinalize(this);
    }
}
