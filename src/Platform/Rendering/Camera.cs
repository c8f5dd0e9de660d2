using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Platform.Rendering;

/// <summary>
/// A perspective view from the object's position looking along its forward (+Z) axis. Every
/// enabled camera draws each frame, lowest <see cref="Depth"/> first, into its viewport.
/// Screen points are window pixels with the origin at the top-left; z is metres along forward.
/// </summary>
public sealed partial class Camera : Component, IRenderSlot
{
    [NotCloned] int _slot = -1;
    float _fov = 60f;

    /// <summary>Vertical field of view in degrees (1..179).</summary>
    public float FieldOfView { get => _fov; set => _fov = Math.Clamp(value, 1f, 179f); }

    /// <summary>Near clip distance, metres.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Far clip distance, metres (the draw distance of the quality level may cut it shorter).</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>Part of the window this camera draws into (0..1, top-left origin).</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>Draw order: lower first; higher cameras draw over lower ones.</summary>
    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    /// <summary>Used when <see cref="Clear"/> is <see cref="CameraClear.SolidColor"/>.</summary>
    public Color ClearColor { get; set; } = new(40, 44, 52);

    /// <summary>Bit per layer (0..31) of the objects this camera draws; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Obeys the quality draw distance (off for close-up cameras such as a garage view).</summary>
    public bool UseDrawDistance { get; set; } = true;

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one; null when none.</summary>
    public static Camera? Main
    {
        get
        {
            var list = RenderRegistry.CameraList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Tag == "MainCamera") return list[i];
            return list.Count > 0 ? list[0] : null;
        }
    }

    /// <summary>True when the camera draws objects of the layer.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>Distance to the far plane used this frame: the far clip, cut by the quality draw distance.</summary>
    public float EffectiveFar => UseDrawDistance ? MathF.Min(Far, RenderSettings.DrawDistance) : Far;

    /// <summary>Viewport in window pixels (x, y from the top-left, width, height).</summary>
    public (float X, float Y, float Width, float Height) PixelRect
    {
        get
        {
            var v = Viewport;
            return (v.X * Screen.Width, v.Y * Screen.Height, MathF.Max(1, v.Width * Screen.Width), MathF.Max(1, v.Height * Screen.Height));
        }
    }

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Width / r.Height;
        }
    }

    protected internal override void OnActivate() => RenderRegistry.CameraList.Add(this);
    protected internal override void OnDeactivate() => RenderRegistry.CameraList.Remove(this);
}
