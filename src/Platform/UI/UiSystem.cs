/*
 * Turns one frame of raw mouse, keyboard and pad state into calls on widgets, through a single
 * shared instance. Run refreshes the canvases first, because the hit test, the handler search and
 * the navigation all read the cached rects and lists. The pointer comes next: HitTest finds a
 * graphic, HandlerFor climbs to the object that listens, and Send calls its components. Navigation
 * runs last, so a key pressed in the same frame as a mouse move still switches the selection frame
 * on. Hover, press and stick state carry over between frames, and the selection itself lives in
 * EventSystem.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// Routes the pointer, keys and pad to the canvases at the start of every frame (input phase):
/// lays the canvases out, hit-tests top-most first, sends enter, exit, down, up, click and drag,
/// and moves the selection with arrows or the stick. Registered by the first canvas that wakes up.
/// </summary>
public sealed class UiSystem : IFrameSystem
{
    /// <summary>
    /// Field initializers run before the static constructor body, so the instance exists when its
    /// Clear is hooked to the engine reset.
    /// </summary>
    static readonly UiSystem _instance = new();
    /// <summary>
    /// One event object is reused for every send; a handler that keeps the reference will see later
    /// frames' values in it.
    /// </summary>
    readonly PointerEvent _event = new();
    SceneObject? _hovered, _pressed;
    Vector2 _lastMouse;
    /// <summary>
    /// True from the moment a stick push has produced a step until the stick returns near the
    /// centre.
    /// </summary>
    bool _stickLatched;

    UiSystem() { }

    static UiSystem() => Engine.OnReset(_instance.Clear);

    public static UiSystem Instance => _instance;

    /// <summary>Adds the system to the input phase (once per launch).</summary>
    public static void EnsureRegistered() => Engine.AddSystem(FramePhase.Input, _instance);

    void Clear()
    {
        _hovered = null;
        _pressed = null;
        _stickLatched = false;
    }

    public void Run(FramePhase phase)
    {
        CanvasRegistry.RefreshAll();
        var canvases = CanvasRegistry.Sorted();
        for (int i = 0; i < canvases.Count; i++)
        {
            var sels = canvases[i].SelectableList;
            for (int j = 0; j < sels.Count; j++) sels[j].UpdateTint();
        }
        RoutePointer();
        // While a field is being edited, arrows, Enter and Escape do not reach menu navigation.
        if (UiNavigation.Enabled && !InputField.AnyEditing) Navigate();
    }

    /// <summary>The top-most graphic that catches the pointer at a window position, or null.</summary>
    public static Graphic? HitTest(Vector2 screen)
    {
        var canvases = CanvasRegistry.Sorted();
        // The sorted list ends with the top-most canvas, and each draw list ends with the graphic
        // drawn last, so both loops run backwards and the first match wins.
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot) continue;
            var list = canvas.DrawList;
            for (int j = list.Count - 1; j >= 0; j--)
            {
                var g = list[j];
                if (!g.RaycastTarget || !g.GroupBlocks || g.Destroyed || !g.IsActiveAndEnabled) continue;
                if (g.Clipped && !g.Clip.Contains(screen)) continue;
                var rt = g.Object.GetComponent<RectTransform>();
                if (rt is not null && rt.CachedContains(screen)) return g;
            }
        }
        return null;
    }

    /// <summary>The object that takes pointer events for a graphic: itself or the nearest parent with a pointer handler.</summary>
    public static SceneObject? HandlerFor(Graphic? g)
    {
        // The canvas object's own components are checked before the break, so a handler on the
        // canvas counts but nothing above it does.
        for (var t = g?.Transform; t is not null; t = t.Parent)
        {
            var list = t.Object.ComponentList;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is IPointerHandler && list[i].IsActiveAndEnabled) return t.Object;
            if (t.Object.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    void RoutePointer()
    {
        var pos = Platform.Input.Input.MousePosition;
        var hit = HitTest(pos);
        var target = HandlerFor(hit);
        _event.Position = pos;
        _event.Delta = pos - _lastMouse;
        _event.Hit = hit;
        if (_event.Delta != Vector2.Zero || Platform.Input.Input.GetMouseButtonDown(MouseButton.Left)) UiNavigation.KeysInUse = false;
        _lastMouse = pos;
        // This follows the graphic, not the handler: a plain picture that catches rays blocks
        // world clicks even when Hovered is null.
        UiInput.PointerOverUi = hit is not null;
        UiInput.Hovered = target;
        // Objects that went inactive are forgotten here without an exit or up event.
        if (_hovered is not null && !_hovered.ActiveInHierarchy) _hovered = null;
        if (_pressed is not null && !_pressed.ActiveInHierarchy) _pressed = null;

        // The new hover is stored before the sends, and the old object hears its exit before the
        // new one hears its enter.
        if (!ReferenceEquals(target, _hovered))
        {
            var old = _hovered;
            _hovered = target;
            if (old is not null) Send<IPointerExitHandler>(old, static (h, e) => h.PointerExit(e));
            if (target is not null) Send<IPointerEnterHandler>(target, static (h, e) => h.PointerEnter(e));
        }

        if (Platform.Input.Input.GetMouseButtonDown(MouseButton.Left))
        {
            _pressed = target;
            _event.PressPosition = pos;
            _event.Pressed = target;
            // The selection changes before the down handlers run; pressing empty space or an
            // object without a Selectable clears it.
            EventSystem.CurrentSelected = target?.GetComponent<Selectable>() is not null ? target : null;
            if (target is not null) Send<IPointerDownHandler>(target, static (h, e) => h.PointerDown(e));
        }
        else if (_pressed is not null && Platform.Input.Input.GetMouseButton(MouseButton.Left) && _event.Delta != Vector2.Zero)
        {
            // Drags go to the object that was pressed, even when the pointer has left it, and
            // never in the frame of the press itself.
            Send<IDragHandler>(_pressed, static (h, e) => h.Drag(e));
        }

        // Tested separately from the press, so a press and release within one frame still give
        // down, up and click.
        if (Platform.Input.Input.GetMouseButtonUp(MouseButton.Left) && _pressed is not null)
        {
            var pressed = _pressed;
            _pressed = null;
            Send<IPointerUpHandler>(pressed, static (h, e) => h.PointerUp(e));
            // A click needs the release over the pressed object, and that object must still be
            // active after its up handlers ran. Leaving and coming back before the release still
            // clicks.
            if (ReferenceEquals(pressed, target) && pressed.ActiveInHierarchy)
                Send<IPointerClickHandler>(pressed, static (h, e) => h.PointerClick(e));
        }
        UiInput.PointerCaptured = _pressed is not null;
    }

    void Send<T>(SceneObject obj, Action<T, PointerEvent> call) where T : class
    {
        var list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not T h || !list[i].IsActiveAndEnabled) continue;
            // Catching per component lets the remaining components get the event when one throws.
            try { call(h, _event); }
            catch (Exception e) { Log.Error($"UI pointer handler failed on {obj.Name}: {e}"); }
        }
    }

    void Navigate()
    {
        var dir = ReadDirection();
        bool submit = Platform.Input.Input.GetKeyDown(Key.Enter) || Platform.Input.Input.GetGamepadButtonDown(GamepadButton.A);
        bool back = Platform.Input.Input.GetKeyDown(Key.Escape) || Platform.Input.Input.GetGamepadButtonDown(GamepadButton.B);
        if (dir == Vector2.Zero && !submit && !back) return;
        UiNavigation.KeysInUse = true;
        // Picked before the submit runs, so a back press in the same frame still applies to the
        // canvas that was on top at that point.
        var menu = TopMenuCanvas();
        if (dir != Vector2.Zero && menu is not null) Move(menu, dir);
        if (submit && EventSystem.CurrentSelectable is { } sel && sel.IsInteractable) sel.Submit();
        if (back && !UiNavigation.RaiseBack() && menu is not null)
        {
            var sels = menu.SelectableList;
            for (int i = 0; i < sels.Count; i++)
                if (sels[i] is Button { IsBackButton: true } b && b.IsInteractable) { b.Click(); break; }
        }
    }

    Vector2 ReadDirection()
    {
        if (Platform.Input.Input.GetKeyDown(Key.Up) || Platform.Input.Input.GetGamepadButtonDown(GamepadButton.DpadUp)) return new Vector2(0, -1);
        if (Platform.Input.Input.GetKeyDown(Key.Down) || Platform.Input.Input.GetGamepadButtonDown(GamepadButton.DpadDown)) return new Vector2(0, 1);
        if (Platform.Input.Input.GetKeyDown(Key.Left) || Platform.Input.Input.GetGamepadButtonDown(GamepadButton.DpadLeft)) return new Vector2(-1, 0);
        if (Platform.Input.Input.GetKeyDown(Key.Right) || Platform.Input.Input.GetGamepadButtonDown(GamepadButton.DpadRight)) return new Vector2(1, 0);
        // The stick moves one step per push: it must come back near the centre before the next.
        var stick = new Vector2(Platform.Input.Input.GetGamepadAxis(GamepadAxis.LeftX), Platform.Input.Input.GetGamepadAxis(GamepadAxis.LeftY));
        // Between 0.3 and 0.6 the latch keeps its state. A push to 0.7 steps once, easing to 0.4
        // and pushing to 0.8 does nothing, and only a drop below 0.3 allows another step.
        if (stick.Length() < 0.3f) { _stickLatched = false; return Vector2.Zero; }
        if (_stickLatched || stick.Length() < 0.6f) return Vector2.Zero;
        _stickLatched = true;
        // The larger axis wins and a tie goes vertical: (0.5, 0.5) has length 0.71 and gives (0,
        // 1).
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
    }

    /// <summary>The top-most canvas with something to press: where keys and pad navigate.</summary>
    public static Canvas? TopMenuCanvas()
    {
        var canvases = CanvasRegistry.Sorted();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (!canvases[i].IsRoot) continue;
            var sels = canvases[i].SelectableList;
            for (int j = 0; j < sels.Count; j++) if (sels[j].IsInteractable) return canvases[i];
        }
        return null;
    }

    /// <summary>Moves the selection to the nearest interactable widget in a screen direction (y down).</summary>
    static void Move(Canvas menu, Vector2 dir)
    {
        var sels = menu.SelectableList;
        var current = EventSystem.CurrentSelectable;
        // A selection on another canvas also gives -1 and is treated as no selection.
        int from = current is null ? -1 : sels.IndexOf(current);
        if (from < 0)
        {
            // Nothing selected here yet: start at the top-left widget.
            Selectable? first = null;
            float bestKey = float.MaxValue;
            foreach (var s in sels)
            {
                if (!s.IsInteractable) continue;
                var c = Centre(s);
                // Height counts four times as much as horizontal position: a widget at (500, 100)
                // scores 900 and beats one at (100, 300) with 1300.
                float key = c.Y * 4 + c.X;
                if (key < bestKey) { bestKey = key; first = s; }
            }
            if (first is not null) EventSystem.CurrentSelected = first.Object;
            return;
        }
        // The selected widget may use the direction itself, and then the selection stays put.
        if (sels[from].Step(dir)) return;
        var origin = Centre(sels[from]);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < sels.Count; i++)
        {
            if (i == from || !sels[i].IsInteractable) continue;
            var d = Centre(sels[i]) - origin;
            float along = Vector2.Dot(d, dir);
            // Skips widgets behind, level with, or at most one pixel ahead of the current one.
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            // Sideways distance costs double. Moving down, an offset of (0, 100) scores 100 and
            // beats (40, 50), which scores 50 + 80 = 130. With no candidate the selection stays;
            // it does not wrap round.
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = sels[i]; }
        }
        if (best is not null) EventSystem.CurrentSelected = best.Object;
    }

    static Vector2 Centre(Selectable s)
    {
        var rt = s.Object.GetComponent<RectTransform>();
        if (rt is null) return Vector2.Zero;
        var r = rt.CachedRect;
        // Converted to screen space so that widgets under different parents can be compared, with
        // y down as in the directions.
        return Vector2.Transform(r.Center, rt.CachedToScreen);
    }
}
