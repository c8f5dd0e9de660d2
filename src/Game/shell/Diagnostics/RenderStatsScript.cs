using System.Text;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Shell;

/// <summary>The render-statistics box: the renderer's counters of the last frame.</summary>
public sealed class RenderStatsScript : Component
{
    public Text? statsText;

    [NotCloned] readonly StringBuilder _text = new(500);

    /// <summary>The box's text as last built.</summary>
    public string LastText { get; private set; } = "";

    [NotCloned] (int calls, long triangles, int instances) _shown = (-1, -1, -1);

    protected override void OnFrame()
    {
        var now = (RenderStats.DrawCalls, RenderStats.Triangles, RenderStats.Instances);
        if (now == _shown) return;
        _shown = now;
        // The renderer counts draw calls, triangles and instances; it has no set-pass or vertex counters, so those lines are left out.
        _text.Clear();
        _text.Append("Draw Calls: ").Append(RenderStats.DrawCalls).Append('\n');
        _text.Append("Triangles: ").Append(RenderStats.Triangles).Append('\n');
        _text.Append("Instances: ").Append(RenderStats.Instances);
        LastText = _text.ToString();
        if (statsText is not null) statsText.Value = LastText;
    }

    protected override void OnLateFrame() =>
        ImmediateGui.TextArea(new UiRect(10, 30, 250, 50), LastText, 14, new Color(255, 255, 255, 255));
}
