using System.Numerics;
using Platform.Core;
using Platform.Hosting;

namespace Platform.Audio;

/// <summary>
/// Advances every active source once per frame (end of frame, real time) and pushes its
/// volume, pitch and pan to the backend. Registers itself with the engine on first use.
/// </summary>
internal sealed class AudioSystem : IFrameSystem
{
    static readonly AudioSystem _instance = new();
    static readonly List<AudioSource> _sources = new();
    static bool _hooked, _installed;

    public static void EnsureHooked()
    {
        if (_hooked) return;
        _hooked = true;
        Engine.OnReset(Reset);
    }

    static void Reset()
    {
        _sources.Clear();
        _installed = false;
        AudioDevice.Backend?.StopAll();
        AudioListener.ResetGlobals();
        if (AudioDevice.Backend is { } b) b.MasterVolume = 1f;
    }

    public static void Add(AudioSource source)
    {
        EnsureHooked();
        if (!_installed)
        {
            _installed = true;
            Engine.AddSystem(FramePhase.EndOfFrame, _instance);
        }
        if (source.SystemSlot >= 0) return;
        source.SystemSlot = _sources.Count;
        _sources.Add(source);
    }

    public static void Remove(AudioSource source)
    {
        int slot = source.SystemSlot;
        if (slot < 0) return;
        int last = _sources.Count - 1;
        var moved = _sources[last];
        _sources[slot] = moved;
        moved.SystemSlot = slot;
        _sources.RemoveAt(last);
        source.SystemSlot = -1;
    }

    /// <summary>World position and rotation of the ears (the listener, else the main camera), or false when there are none.</summary>
    internal static bool TryGetListener(out Vector3 position, out Quaternion rotation)
    {
        Transform? t = null;
        if (AudioListener.Current is { } l && l) t = l.Transform;
        else if (Platform.Rendering.Camera.Main is { } cam && cam) t = cam.Transform;
        if (t is null) { position = default; rotation = Quaternion.Identity; return false; }
        position = t.Position;
        rotation = t.Rotation;
        return true;
    }

    public void Run(FramePhase phase)
    {
        float dt = Clock.UnscaledDelta;
        var backend = AudioDevice.Backend;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(dt, backend);
        backend?.EndFrame();
    }
}
