using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Diagnostics drawing without objects: call from OnFrame or OnLateFrame every frame you want
/// it shown. Rects are window pixels (top-left origin), sizes pixels. Commands are buffered for
/// the frame and painted last, over every canvas; a frame's first call drops the last frame's.
/// Nothing is allocated when the texts are cached strings.
/// </summary>
public static class ImmediateGui
{
    static ImmediateCommand[] _commands = new ImmediateCommand[64];
    static int _count;
    static int _frame = -1;

    static ImmediateGui() => Platform.Hosting.Engine.OnReset(() => { _commands = new ImmediateCommand[64]; _count = 0; _frame = -1; });

    /// <summary>Commands of the current frame, in call order.</summary>
    public static ReadOnlySpan<ImmediateCommand> Commands => _frame == Clock.FrameCount ? _commands.AsSpan(0, _count) : default;

    /// <summary>A one-line label (no wrapping) in a rect.</summary>
    public static void Label(UiRect rect, string text, float size, Color color, TextAnchor alignment = TextAnchor.UpperLeft, FontFace font = FontFace.Plain) =>
        Add(new ImmediateCommand(ImmediateKind.Label, rect, text, size, color, alignment, font));

    /// <summary>A filled rectangle.</summary>
    public static void Box(UiRect rect, Color color) =>
        Add(new ImmediateCommand(ImmediateKind.Box, rect, null, 0, color, TextAnchor.UpperLeft, FontFace.Plain));

    /// <summary>A dark box with text wrapped inside it (10 px padding).</summary>
    public static void TextArea(UiRect rect, string text, float size = 16, Color? color = null, FontFace font = FontFace.Plain) =>
        Add(new ImmediateCommand(ImmediateKind.TextArea, rect, text, size, color ?? Color.White, TextAnchor.UpperLeft, font));

    static void Add(in ImmediateCommand c)
    {
        int frame = Clock.FrameCount;
        if (frame != _frame) { _frame = frame; _count = 0; }
        if (_count == _commands.Length) Array.Resize(ref _commands, _count * 2);
        _commands[_count++] = c;
    }
}
