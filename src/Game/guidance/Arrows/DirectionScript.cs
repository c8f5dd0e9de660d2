using System.Numerics;
using Platform.Core;
using Platform.Hosting;

namespace Game.Guidance;

/// <summary>The 3D route arrow that floats over the free-roam jeep and turns to the next checkpoint.</summary>
public sealed class DirectionScript : Component
{
    /// <summary>Where the arrow finds the free-roam jeep one second after it starts; the free-roam controller sets it.</summary>
    public static Func<Transform?>? playerSource;

    static DirectionScript() => Engine.OnReset(() => playerSource = null);

    public Transform? _target;
    public Transform? _player;
    public Vector3 offset = new(0, 3.2f, 0);
    public Vector3 targetoffset;

    protected override void OnFirstFrame() => StartSequence(TakePlayer());

    IEnumerator<Wait?> TakePlayer()
    {
        yield return Wait.Seconds(1f);
        var player = playerSource?.Invoke();
        if (player is not null) _player = player;
    }

    protected override void OnFrame()
    {
        if (ArrowMath.Alive(_player)) Transform.Position = _player!.Position + offset;
        if (ArrowMath.Alive(_target)) Transform.LookAt(_target!.Position + targetoffset);
    }
}
