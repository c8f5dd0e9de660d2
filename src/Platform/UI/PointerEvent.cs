using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>The pointer as a widget sees it. One instance is reused every frame: copy what you keep.</summary>
public sealed class PointerEvent
{
    /// <summary>Pointer position in window pixels (top-left origin).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began, window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The graphic under the pointer (null when over none).</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object that received the press.</summary>
    public SceneObject? Pressed { get; internal set; }
}
