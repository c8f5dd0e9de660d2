/*
 * Checks three parts of the boat course in engine scenes built by hand, with no game scene loaded.
 * The gate tests share one helper that builds an inactive chain; switching its object on starts
 * the run, and Pass on a gate moves it on. The buoyancy test calls a static function with plain
 * numbers, while the rain drop and rain zone tests let frames or seconds run and then read what
 * the components did. Objects have to be fully wired before time runs, as nothing reacts until
 * then.
 */
using System.Numerics;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;
using Platform.UI;

namespace Game.Tests.Freeplay;

/// <summary>The boat course's gate chain, buoyancy, and the rain drops on the screen.</summary>
public sealed class BoatTests : BareEngine
{
    /// <summary>
    /// Keeps the root inactive while the gates are made and handed over, so the chain first becomes
    /// active with its list filled. The caller switches the root on when it wants the run to begin.
    /// </summary>
    static (CheckpointController chain, Checkpoint[] gates) Chain(int n)
    {
        var root = new SceneObject("Course");
        root.SetActive(false);
        var chain = root.AddComponent<CheckpointController>();
        var gates = Enumerable.Range(0, n).Select(i => new SceneObject($"Gate{i}", root.Transform).AddComponent<Checkpoint>()).ToArray();
        chain.CheckpointsList = gates;
        return (chain, gates);
    }

    [Fact]
    public void Only_the_current_gate_shows_and_counts_and_the_chain_ends_with_none_shown()
    {
        var (chain, gates) = Chain(3);
        chain.Object.SetActive(true);
        Assert.Equal(new[] { true, false, false }, gates.Select(g => g.Object.ActiveSelf));

        // Gate 2 is not the current one, so passing it must leave the id at 0.
        gates[2].Pass();
        Assert.Equal(0, chain.CheckpointId);

        gates[0].Pass();
        Assert.Equal(1, chain.CheckpointId);
        Assert.Equal(new[] { false, true, false }, gates.Select(g => g.Object.ActiveSelf));
        // A gate already behind the player must not count again: the id stays 1.
        gates[0].Pass();
        Assert.Equal(1, chain.CheckpointId);

        gates[1].Pass();
        gates[2].Pass();
        Assert.True(chain.Completed);
        Assert.All(gates, g => Assert.False(g.Object.ActiveSelf));
        Assert.Null(chain.CurrentCheckpoint);
    }

    [Fact]
    public void Showing_the_chain_again_restarts_it_at_the_first_gate()
    {
        var (chain, gates) = Chain(3);
        chain.Object.SetActive(true);
        gates[0].Pass();
        gates[1].Pass();
        // Two gates are done by now, so an id of 0 after the off and on shows that activation
        // resets progress.
        chain.Object.SetActive(false);
        chain.Object.SetActive(true);
        Assert.Equal(0, chain.CheckpointId);
        Assert.Equal(new[] { true, false, false }, gates.Select(g => g.Object.ActiveSelf));
        gates[1].Pass();
        Assert.Equal(0, chain.CheckpointId);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.01f, 1.005f)]
    [InlineData(1f, 0.5f)]
    [InlineData(-2f, 2f)]
    public void Buoyancy_starts_just_below_the_water_line(float height, float factor)
    {
        // With the water at 0 and a depth of 2, the cases fit 1 - height / 2: a height of 1 gives
        // 0.5 and -2 gives 2. The factor exceeds 1 just when the point is below the water.
        float f = ObjectFloatScript1.FactorAt(height, 0f, 2f);
        Assert.Equal(factor, f, 4);
        Assert.Equal(height < 0f, f > 1f);
    }

    [Fact]
    public void A_drop_at_one_and_a_half_when_its_time_runs_out_stays_opaque_half_a_second_then_fades_in_one()
    {
        var obj = new SceneObject("Drop");
        obj.AddComponent<RectTransform>();
        var image = obj.AddComponent<Image>();
        var drop = obj.AddComponent<DropScript>();
        Frames(1);
        drop.Timer = 0f;
        drop.alpher = 1.5f;
        // With alpher falling by one a second from 1.5, it is about 1.05 here and still draws
        // opaque. At 0.95 s it is about 0.55, a partial alpha, and by 1.55 s it has passed zero
        // and the object is destroyed.
        Seconds(0.45f);
        Assert.Equal(255, image.Color.A);
        Seconds(0.5f);
        Assert.InRange(image.Color.A, 1, 254);
        Seconds(0.6f);
        Assert.False(obj);
    }

    [Fact]
    public void Entering_the_rain_zone_twice_switches_the_rain_on_once_and_leaving_switches_it_off()
    {
        var canvas = new SceneObject("Canvas");
        var effect = canvas.AddComponent<WaterEffectEngine>();
        var zone = new SceneObject("RainZone");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(50, 10, 50);
        var rain = zone.AddComponent<RainStarter>();
        var jeep = new SceneObject("Jeep") { Tag = "Player" };
        // Starts far outside the zone, whose half depth is 25, so the first move to the origin is
        // a real entry.
        jeep.Transform.Position = new Vector3(0, 0, 200);
        var body = jeep.AddComponent<Rigidbody>();
        body.UseGravity = false;
        jeep.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        Frames(2);

        body.Position = Vector3.Zero;
        Frames(3);
        Assert.True(effect.Water && rain.once);
        // Out of the box and straight back in without the exit being seen: still on, once.
        effect.Water = false;
        // One metre from the origin is still inside the box. Water was cleared by hand, so it
        // would turn true again if the rain were started a second time.
        body.Position = new Vector3(0, 0, 1);
        Frames(3);
        Assert.False(effect.Water, "a second entry while inside switched the rain on again");

        body.Position = new Vector3(0, 0, 200);
        Frames(3);
        Assert.False(rain.once);
        body.Position = Vector3.Zero;
        Frames(3);
        Assert.True(effect.Water);
    }
}
