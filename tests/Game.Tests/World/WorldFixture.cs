using Platform.Core;
using Platform.Hosting;

namespace Game.Tests.World;

/// <summary>A fresh engine with no scene loaded, for building kit pieces and stepping frames.</summary>
public abstract class WorldFixture : IDisposable
{
    protected WorldFixture()
    {
        Log.ToConsole = false;
        Engine.Reset();
    }

    protected static void Seconds(float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 60f) Engine.RunFrame(1f / 60f);
    }

    protected static IEnumerable<Transform> Children(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++) yield return t.GetChild(i);
    }

    /// <summary>Every object below <paramref name="t"/>, depth first.</summary>
    protected static IEnumerable<Transform> Below(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            yield return c;
            foreach (var d in Below(c)) yield return d;
        }
    }

    public void Dispose()
    {
        Engine.Reset();
    }
}
