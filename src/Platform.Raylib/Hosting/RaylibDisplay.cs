using System.Diagnostics;
using Platform.Hosting;
using Platform.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib.Hosting;

/// <summary>
/// The window's display settings through raylib. It paces frames itself (raylib's own cap is
/// off) so that it can tell the time a frame worked from the time it waited for the cap.
/// </summary>
public sealed class RaylibDisplay : IDisplayService
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    long _frameStart;
    int _cap;
    bool _vsync;
    int _pendingW, _pendingH;
    int _windowedW, _windowedH;

    public RaylibDisplay(int frameCap, bool vsync)
    {
        Rl.SetTargetFPS(0);
        _cap = Math.Max(0, frameCap);
        _vsync = vsync;
        _frameStart = _clock.ElapsedTicks;
        _windowedW = Rl.GetScreenWidth();
        _windowedH = Rl.GetScreenHeight();
    }

    public DisplayMode Mode
    {
        get => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode) ? DisplayMode.BorderlessFullscreen : DisplayMode.Windowed;
        set
        {
            if (value == Mode) return;
            if (value == DisplayMode.BorderlessFullscreen)
            {
                _windowedW = Rl.GetScreenWidth();
                _windowedH = Rl.GetScreenHeight();
            }
            Rl.ToggleBorderlessWindowed();
            Screen.Fullscreen = value == DisplayMode.BorderlessFullscreen;
            if (value == DisplayMode.Windowed && _pendingW > 0)
            {
                Rl.SetWindowSize(_pendingW, _pendingH);
                _pendingW = _pendingH = 0;
            }
        }
    }

    public int WindowWidth => Mode == DisplayMode.Windowed ? Rl.GetScreenWidth() : _pendingW > 0 ? _pendingW : _windowedW;
    public int WindowHeight => Mode == DisplayMode.Windowed ? Rl.GetScreenHeight() : _pendingH > 0 ? _pendingH : _windowedH;

    public void SetWindowSize(int width, int height)
    {
        // No bigger than the monitor: a window past its edges cannot be moved or closed.
        int monitor = Rl.GetCurrentMonitor();
        int mw = Rl.GetMonitorWidth(monitor), mh = Rl.GetMonitorHeight(monitor);
        if (mw > 0) width = Math.Min(width, mw);
        if (mh > 0) height = Math.Min(height, mh);
        if (Mode == DisplayMode.BorderlessFullscreen)
        {
            _pendingW = width;
            _pendingH = height;
            return;
        }
        Rl.SetWindowSize(width, height);
    }

    public bool VSync
    {
        get => _vsync;
        set
        {
            if (value == _vsync) return;
            _vsync = value;
            if (value) Rl.SetWindowState(ConfigFlags.VSyncHint);
            else Rl.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public int FrameCap { get => _cap; set => _cap = Math.Max(0, value); }

    public float FrameBusySeconds { get; private set; }

    /// <summary>Call once per frame after the frame is shown: measures the work and waits out the cap.</summary>
    public void EndFrame()
    {
        long now = _clock.ElapsedTicks;
        FrameBusySeconds = (float)((now - _frameStart) / (double)Stopwatch.Frequency);
        if (_cap > 0)
        {
            long due = _frameStart + Stopwatch.Frequency / _cap;
            // Sleep most of the wait, then spin the last moment: sleeps overshoot by a millisecond or more.
            long spinFrom = due - Stopwatch.Frequency / 500;
            while ((now = _clock.ElapsedTicks) < spinFrom) Thread.Sleep(1);
            while ((now = _clock.ElapsedTicks) < due) Thread.SpinWait(64);
        }
        _frameStart = now;
    }
}
