using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;

namespace Game.Shell;

public static partial class PcSettings
{
    static AutoRenderScale? _auto;

    /// <summary>The scale the 3D view is drawn at now, 0.25 to 1.</summary>
    public static float ViewScale => RenderSettings.ViewScale;

    static void ApplyRenderScale()
    {
        if (AutoScale)
        {
            _auto = new AutoRenderScale(AutoTarget, RenderSettings.ViewScale);
            RenderSettings.PlayerRenderScale = _auto.Scale;
            return;
        }
        _auto = null;
        RenderSettings.PlayerRenderScale = RenderScalePercent == 0 ? null : RenderScalePercent / 100f;
    }

    /// <summary>Feeds the automatic render scale one frame's working time, after the frame is drawn.</summary>
    sealed class RenderScaleDriver : IFrameSystem
    {
        public static readonly RenderScaleDriver Instance = new();

        public void Run(FramePhase phase)
        {
            if (_auto is null) return;
            float busy = Display.Current.FrameBusySeconds;
            if (busy <= 0f || !_auto.Feed(busy)) return;
            RenderSettings.PlayerRenderScale = _auto.Scale;
            Log.Info($"Render scale {MathF.Round(_auto.Scale * 100f)} % to hold {_auto.TargetFps} fps.");
        }
    }
}
