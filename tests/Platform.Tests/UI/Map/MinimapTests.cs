/*
 * Checks the corner map and the full map: keys that open and close it, the arrow and markers
 * around the player, clamping to the edge, and the cost per frame. MakeMap gives most of the
 * numbers their meaning: 600 world units across 300 px is half a pixel per unit. Markers are
 * placed relative to the player, who stays in the centre of the view. Tests that look up widgets
 * by path run a frame first, so that the map can create, move or remove them.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.Tests.UI;
using Platform.UI;
using Platform.UI.Map;

namespace Platform.Tests.UI.Map;

public sealed class MinimapTests : UiFixture
{
    /// <summary>
    /// Builds a map that follows a player at the origin, and runs one frame so that its widgets
    /// exist before a test uses them.
    /// </summary>
    static (Minimap Map, SceneObject Player) MakeMap()
    {
        var player = new SceneObject("Player");
        var map = new SceneObject("Minimap").AddComponent<Minimap>();
        map.MapTexture = new Texture(64, 64, new Color(100, 150, 90));
        map.Player = player.Transform;
        map.ViewSpan = 600f;
        map.CornerSize = 300f;
        Frames(1);
        return (map, player);
    }

    [Fact]
    public void M_opens_the_full_map_and_M_or_Escape_closes_it()
    {
        var (map, _) = MakeMap();
        Assert.False(map.IsFullMapOpen);
        PressKey(Key.M);
        Assert.True(map.IsFullMapOpen, "M opens the full map");
        PressKey(Key.M);
        Assert.False(map.IsFullMapOpen, "M again closes it");
        PressKey(Key.M);
        PressKey(Key.Escape);
        Assert.False(map.IsFullMapOpen, "Escape closes it");
        // With the map already closed, Escape must leave it closed; only M toggles.
        PressKey(Key.Escape);
        Assert.False(map.IsFullMapOpen, "Escape does not open it");
    }

    [Fact]
    public void Escape_on_the_open_map_closes_it_instead_of_pressing_the_menus_back_button()
    {
        var (map, _) = MakeMap();
        var canvas = MakeCanvas("Menu");
        var back = MakeButton("Back", canvas.Transform, Vector2.Zero, new Vector2(200, 80));
        back.IsBackButton = true;
        int clicks = 0;
        back.OnClick.Add(() => clicks++);
        Frames(1);

        // The open map uses up the first Escape, so the menu's button gets nothing. The second
        // press finds the map closed and reaches the button, which shows that Escape was held back
        // only while the map was open.
        map.OpenFullMap();
        PressKey(Key.Escape);
        Assert.False(map.IsFullMapOpen);
        Assert.Equal(0, clicks);

        PressKey(Key.Escape);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_arrow_turns_with_the_players_heading_and_the_view_follows_the_player()
    {
        var (map, player) = MakeMap();
        // A yaw of 90 degrees faces east, heading 90, and the arrow turns the other way to -90.
        // The player stands away from the origin so that a marker placed by world position instead
        // of by offset would show up as wrong.
        player.Transform.SetPositionAndRotation(new Vector3(500, 0, -300), Euler.FromDegrees(0, 90, 0));
        Frames(1);
        var arrow = map.Transform.FindChild("MinimapFrame/Minimap/PlayerArrow")!.Object.GetComponent<RectTransform>()!;
        Assert.Equal(-90f, arrow.Rotation, 2);
        Assert.Equal(Vector2.Zero, arrow.AnchoredPosition);
        var marker = new MapMarker { Position = new Vector3(500 + 150, 0, -300) };
        map.Add(marker);
        Frames(1);
        // 150 m east of the player, with 600 m across 300 px: 75 px right of the centre.
        var icon = map.Transform.FindChild("MinimapFrame/Minimap/Marker")!.Object.GetComponent<RectTransform>()!;
        Assert.Equal(75f, icon.AnchoredPosition.X, 2);
        Assert.Equal(0f, icon.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Half a pixel per unit, clamped at 134 px from the centre. (1200, 300) becomes (600, 150),
    /// and scaling by 134 / 600 gives (134, 33.5), so the direction is kept. (0, 100) becomes (0,
    /// 50) and is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 0f, 50f, false)]
    [InlineData(0f, 2000f, 0f, 134f, true)]
    [InlineData(-3000f, -3000f, -134f, -134f, true)]
    [InlineData(1200f, 300f, 134f, 33.5f, true)]
    public void The_target_off_the_view_waits_on_its_edge(float x, float z, float px, float py, bool clamped)
    {
        var (map, _) = MakeMap();
        var p = map.CornerPoint(new Vector3(x, 0, z), clamp: true, out bool was);
        Assert.Equal(clamped, was);
        Assert.Equal(px, p.X, 1);
        Assert.Equal(py, p.Y, 1);
    }

    [Fact]
    public void Markers_come_and_go_without_leaving_widgets_behind()
    {
        var (map, _) = MakeMap();
        var a = new MapMarker { Position = new Vector3(10, 0, 10) };
        map.Add(a);
        // Adding the same marker twice keeps a single entry, so one Remove is enough and the
        // second returns false.
        map.Add(a);
        Assert.Equal(1, map.MarkerCount);
        Assert.True(map.Remove(a));
        Assert.False(map.Remove(a));
        Frames(1);
        Assert.Null(map.Transform.FindChild("MinimapFrame/Minimap/Marker"));
    }

    [Fact]
    public void Following_the_player_allocates_nothing_per_frame()
    {
        var (map, player) = MakeMap();
        // One marker follows an object and the target lies beyond the view during the whole run,
        // so both following and edge clamping are part of what is measured.
        map.Add(new MapMarker { Follow = new SceneObject("Truck").Transform });
        map.Target = new MapMarker { Position = new Vector3(900, 0, 900) };
        // Lets widgets and other one-time allocations settle before the measurement starts.
        Frames(30);
        // This counter only grows, even when a collection runs, and counts this thread alone, so
        // the difference is what the loop allocated.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            // Moves and turns the player on each frame, through a full circle in 60 steps, so the
            // map has to update its view and arrow instead of resting on unchanged values.
            player.Transform.SetPositionAndRotation(new Vector3(i * 3f, 0, i), Euler.FromDegrees(0, i * 6f, 0));
            Frames(1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The margin allows for a stray allocation but not a steady one: the smallest object takes
        // 24 bytes in a 64-bit process, and 60 of those make 1440.
        Assert.True(allocated < 1024, $"60 frames allocated {allocated} bytes");
    }
}
