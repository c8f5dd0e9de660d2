/*
 * Checks the sounds that VehicleSound makes for a car driven by the physics engine. There is no
 * host here: the constructor resets the engine and lays a ground, Car builds a vehicle with sounds
 * attached, and Seconds runs frames by hand. The audio sources are created once frames run, so
 * tests step the engine before reading them. Levels, pitches and the last clip played are then
 * read straight from the sources.
 */
using System.Numerics;
using Content.Look;
using Game.Vehicle;
using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Tests.Vehicle;

/// <summary>A driven vehicle sounds as it drives: engine, gears, water; placed for others, in the cabin for the player.</summary>
public sealed class VehicleSoundTests : IDisposable
{
    public VehicleSoundTests()
    {
        Log.ToConsole = false;
        // The engine's state is shared by the whole process, so it is reset before the scene is
        // built and again on disposal.
        Engine.Reset();
        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -0.5, which puts its top surface at height 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000, 1, 2000);
    }

    public void Dispose() => Engine.Reset();

    static (VehicleController car, VehicleSound sound) Car(Vector3 at, int engine = 1)
    {
        var car = CarRig.Build("Car", new CarLayout(), at, Quaternion.Identity);
        car.externalController = true;
        return (car, VehicleSounds.AddTo(car, engine));
    }

    static void Seconds(float s)
    {
        // Frames are 1/60 s and the cast drops any fraction, so 0.5 s runs 30 frames.
        for (int i = 0; i < (int)(s * 60); i++) Engine.RunFrame(1f / 60f);
    }

    /// <summary>
    /// A stopped source keeps its volume setting, so it counts as zero here.
    /// </summary>
    static float Heard(AudioSource s) => s.IsPlaying ? s.Volume : 0f;

    /// <summary>
    /// The two loops are combined as the root of the sum of their squares, which adds their power:
    /// volumes 0.6 and 0.8 give 1.0. This keeps a crossfade between them from looking like a change
    /// in level.
    /// </summary>
    static float Heard(VehicleSound s) => MathF.Sqrt(Heard(s.idleSource!) * Heard(s.idleSource!) + Heard(s.revSource!) * Heard(s.revSource!));

    [Fact]
    public void Opening_the_throttle_raises_the_engines_pitch_and_level()
    {
        var (car, sound) = Car(new Vector3(0, 0.1f, 0));
        Seconds(1f);
        Assert.True(sound.idleSource!.IsPlaying, "the engine idles");
        float idlePitch = sound.idleSource.Pitch, idleLevel = Heard(sound);

        car.inputs.throttleInput = 1f;
        Seconds(1.5f);
        Assert.True(sound.revSource!.IsPlaying, "the rev loop joins as the revs climb");
        // The rev loop is recorded at a higher note than the idle loop, so its pitch is multiplied
        // by the ratio to put both on the idle loop's scale.
        float pitch = sound.revSource.Pitch * sound.revRatio;
        Assert.True(pitch > idlePitch * 1.3f, $"pitch {pitch:F2} against {idlePitch:F2} at idle ({car.engineRPM:F0} rev/min)");
        Assert.True(Heard(sound) > idleLevel * 1.3f, $"level {Heard(sound):F2} against {idleLevel:F2} at idle");
    }

    [Fact]
    public void The_player_hears_their_vehicle_in_the_cabin_and_others_in_the_world()
    {
        var (mine, mySound) = Car(new Vector3(0, 0.1f, 0));
        var (_, theirSound) = Car(new Vector3(10, 0.1f, 0), engine: 4);
        // Only the first car becomes the player's, so the second shows the placed sound in the
        // same run.
        mine.SetAsPlayerVehicle();
        Seconds(0.5f);
        Assert.False(mySound.idleSource!.Spatial);
        Assert.True(theirSound.idleSource!.Spatial);
        Assert.NotSame(mySound.idleClip, theirSound.idleClip);
    }

    [Fact]
    public void A_gear_change_clunks_and_driving_into_water_splashes()
    {
        var water = new SceneObject("Pond") { Tag = "Water" };
        // The pond is 10 long and centred on Z 30, so its near edge is at Z 25.
        water.Transform.Position = new Vector3(0, 0.5f, 30f);
        var box = water.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(20, 2, 10);
        var (car, sound) = Car(new Vector3(0, 0.1f, 0));
        car.inputs.throttleInput = 1f;
        bool clunked = false;
        for (int i = 0; i < 600 && car.Transform.Position.Z < 26f; i++)
        {
            Engine.RunFrame(1f / 60f);
            // The gear and splash sounds share one source, and a later clip replaces the last one
            // played, so the clunk has to be caught frame by frame.
            clunked |= ReferenceEquals(sound.hitSource!.LastPlayedClip, sound.gearClip);
        }
        Assert.True(clunked, $"no clunk on the way (gear {car.currentGear})");
        // The loop ends with the car's centre just past the water's edge, and the extra half
        // second leaves time for the splash to play.
        Seconds(0.5f);
        Assert.Same(sound.splashClip, sound.hitSource!.LastPlayedClip);
    }

    [Fact]
    public void Frozen_display_vehicles_are_silent()
    {
        var (_, sound) = Car(new Vector3(0, 0.1f, 0));
        Seconds(0.5f);
        // The engine must be heard first, otherwise the silence below would not show that freezing
        // caused it.
        Assert.True(sound.idleSource!.IsPlaying);
        VehicleRules.Add(new AlwaysFrozen());
        Seconds(1f);
        Assert.False(sound.idleSource.IsPlaying);
        Assert.False(sound.revSource!.IsPlaying);
    }

    [Fact]
    public void Copies_of_a_vehicle_template_each_get_their_own_sources()
    {
        var holder = new SceneObject("Templates");
        // The inactive holder keeps the template itself from starting, so it makes no sources of
        // its own while its copies do.
        holder.SetActive(false);
        var template = CarRig.Build("Jeep", new CarLayout(), new Vector3(0, 0.1f, 0), Quaternion.Identity, holder.Transform);
        VehicleSounds.AddTo(template, 2);
        var a = SceneObject.Instantiate(template.Object).GetComponent<VehicleSound>()!;
        var b = SceneObject.Instantiate(template.Object, new Vector3(8, 0.1f, 0), Quaternion.Identity).GetComponent<VehicleSound>()!;
        Seconds(0.3f);
        Assert.NotSame(a.idleSource, b.idleSource);
        // Each source must hang under its own copy, so that it moves with that vehicle and not
        // with the other.
        Assert.True(a.idleSource!.Transform.IsChildOf(a.Transform) && b.idleSource!.Transform.IsChildOf(b.Transform));
        Assert.True(a.idleSource.IsPlaying && b.idleSource.IsPlaying);
        Assert.Null(template.GetComponent<VehicleSound>()!.idleSource);
    }

    /// <summary>
    /// Freezes every vehicle as soon as it is added to the rules, as a display scene would.
    /// </summary>
    sealed class AlwaysFrozen : VehicleRule
    {
        public override bool FreezesPhysics(VehicleController vehicle) => true;
    }
}
