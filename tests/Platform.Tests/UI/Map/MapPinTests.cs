/*
 * Checks that a MapPin finds a Minimap by itself and keeps its marker in step with its object.
 * Neither test hands the map to the pin: they build both, run frames, and read ShownOn on the pin
 * and MarkerCount on the map. Creation order must not matter, and a pin must leave a map that was
 * switched off.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Tests.UI;
using Platform.UI.Map;

namespace Platform.Tests.UI.Map;

public sealed class MapPinTests : UiFixture
{
    /// <summary>
    /// Gives the map a plain picture and its own Player object at the origin.
    /// </summary>
    static Minimap MakeMap(string name = "Minimap")
    {
        var map = new SceneObject(name).AddComponent<Minimap>();
        map.MapTexture = new Texture(64, 64, new Color(100, 150, 90));
        map.Player = new SceneObject("Player").Transform;
        return map;
    }

    [Fact]
    public void A_pin_shows_while_its_object_is_active_even_on_a_map_built_after_it()
    {
        var spot = new SceneObject("Spot");
        spot.Transform.Position = new Vector3(40, 0, 80);
        var pin = spot.AddComponent<MapPin>();
        Frames(2);
        // With no map to go to, the pin waits with ShownOn null and tries again on later frames.
        Assert.Null(pin.ShownOn);

        var map = MakeMap();
        Frames(2);
        Assert.Same(map, pin.ShownOn);
        Assert.Equal(1, map.MarkerCount);

        spot.SetActive(false);
        // No frame is run before this check: switching the object off takes the marker away at
        // once, while showing it again is given a frame.
        Assert.Equal(0, map.MarkerCount);
        spot.SetActive(true);
        Frames(1);
        Assert.Equal(1, map.MarkerCount);
    }

    [Fact]
    public void A_pin_moves_to_the_map_that_replaces_the_one_it_was_on()
    {
        var first = MakeMap("First");
        var pin = new SceneObject("Spot").AddComponent<MapPin>();
        Frames(2);
        Assert.Same(first, pin.ShownOn);
        // The first map is switched off, not removed, so the pin has to notice that its map is
        // inactive.
        first.Object.SetActive(false);
        var second = MakeMap("Second");
        Frames(2);
        Assert.Same(second, pin.ShownOn);
        Assert.Equal(1, second.MarkerCount);
    }
}
