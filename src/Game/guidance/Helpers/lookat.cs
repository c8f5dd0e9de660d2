/*
 * Calls LookAt once per frame while lookto is alive; without a live target the object keeps its
 * last rotation.
 */
using Platform.Core;

#pragma warning disable CS8981 // the class keeps the name the scenes know it by

namespace Game.Guidance;

/// <summary>Keeps its object turned towards <see cref="lookto"/>.</summary>
public sealed class lookat : Component
{
    public Transform? lookto;

    protected override void OnFrame()
    {
        if (ArrowMath.Alive(lookto)) Transform.LookAt(lookto!);
    }
}
