/*
 * Sets up a car, a winch finder and trees through a VehicleRig, presses the search button and
 * counts the children of TreePoints, one for each marked tree. Time is stepped before the hook is
 * read, and the trees are placed before the press. Time is stepped again after each press, before
 * the markers are counted.
 */
using System.Numerics;
using Content.VehiclePlay;
using Platform.Core;

namespace Game.Tests.Vehicle;

/// <summary>The winch button marks the trees in reach in front of the hook point, and only those.</summary>
public sealed class WinchSearchTests : IDisposable
{
    readonly VehicleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(49.9f, 74f, true)]
    [InlineData(49.9f, -74f, true)]
    [InlineData(50f, 0f, false)]
    [InlineData(20f, 75f, false)]
    [InlineData(20f, 120f, false)]
    [InlineData(10f, 0f, true)]
    public void A_tree_gets_a_marker_only_nearer_than_50_m_and_within_75_degrees(float distance, float degrees, bool marked)
    {
        var car = _rig.Car(Vector3.Zero);
        var look = new VehiclePlayProps.TreeLook();
        var (_, finder) = _rig.Winch(look);
        _rig.Seconds(0.2f);
        var hook = _rig.Hook(car);
        var forward = hook.Forward;
        // Turns the hook's forward about the vertical axis and scales it, so 49.9 m at -74 degrees
        // mirrors the case at +74, and both lie just inside the limits.
        var offset = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f)) * distance;
        // Trees stand at the hook point's height so the distance and angle are exactly the ones asked.
        VehiclePlayProps.PlaceTree(null, hook.Position + offset, look);

        finder.TreeSearchButton();
        _rig.Seconds(0.1f);
        Assert.True(finder.Searching, "a search with or without trees is searching");
        Assert.Equal(marked ? 1 : 0, finder.TreePoints!.ChildCount);
    }

    [Fact]
    public void Pressing_the_button_again_takes_the_markers_away()
    {
        var car = _rig.Car(Vector3.Zero);
        var look = new VehiclePlayProps.TreeLook();
        var (_, finder) = _rig.Winch(look);
        _rig.Seconds(0.2f);
        // Offsets run along the world axes: x is -3, 0 and 3 at z 15. The outer trees are about
        // 15.3 m away and 11 degrees off world Z, so a count of 3 needs a hook facing roughly that
        // way.
        for (int i = 0; i < 3; i++) VehiclePlayProps.PlaceTree(null, _rig.Hook(car).Position + new Vector3(i * 3f - 3f, 0, 15f), look);
        finder.TreeSearchButton();
        _rig.Seconds(0.1f);
        Assert.Equal(3, finder.TreePoints!.ChildCount);
        Assert.NotNull(finder.TreePoints.GetChild(0).Object.GetComponent<Game.Guidance.buttondikkat>());

        finder.TreeSearchButton();
        _rig.Seconds(0.2f);
        Assert.False(finder.Searching);
        Assert.Equal(0, finder.TreePoints.ChildCount);
        Assert.True(finder.TreePoints.Object.ActiveSelf, "the marker layer is shown again for the next search");
    }
}
