using Platform.Core;
using Platform.UI;

namespace Game.Tests.ContentLint;

/// <summary>The settings toggles' marks are coloured by what they say, not by which is the default: an OFF mark is never green.</summary>
public class SettingsMarkColourTests : GameTestBase
{
    [Fact]
    public void On_marks_share_one_colour_off_marks_another()
    {
        Boot();
        ReachScene("MM");
        Host.Step(2);
        var settings = SceneWalk.AtPath("Settings")!;
        var marks = new List<(string Text, Platform.Rendering.Color Colour)>();
        foreach (var image in settings.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.Object.Name is "Mark0" or "Mark1")
                marks.Add((image.Object.Transform.FindChild("Text")!.Object.GetComponent<Text>()!.Value, image.Color));

        var on = marks.Where(m => m.Text is "ON" or "SHOWN").Select(m => m.Colour).Distinct().ToList();
        var off = marks.Where(m => m.Text is "OFF" or "HIDDEN" or "PAUSED").Select(m => m.Colour).Distinct().ToList();
        Assert.True(on.Count == 1 && off.Count == 1, $"marks: {string.Join(", ", marks)}");
        Assert.NotEqual(on[0], off[0]);
        // A green channel well above red and blue reads as green.
        Assert.False(off[0].G > off[0].R + 30 && off[0].G > off[0].B + 30, $"an off mark is green: {off[0]}");
    }
}
