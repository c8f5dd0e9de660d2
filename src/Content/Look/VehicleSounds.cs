using Game.Vehicle;
using Platform.Audio;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Content.Look;

/// <summary>
/// Gives a vehicle its voice: one call where a vehicle is assembled, after its controller is
/// added. Works on templates (the sound starts in each copy) and on live vehicles alike.
/// </summary>
public static class VehicleSounds
{
    /// <summary>
    /// Adds a <see cref="VehicleSound"/> with the engine of <paramref name="engine"/> (the roster
    /// index for the jeeps; traffic and computer cars pick any), and a motor source on the hook
    /// point when the vehicle has one. Returns the component.
    /// </summary>
    public static VehicleSound AddTo(VehicleController vehicle, int engine)
    {
        var voices = EngineSounds.Voices;
        var voice = voices[Math.Clamp(engine, 0, voices.Count - 1)];
        var sound = vehicle.Object.GetComponent<VehicleSound>() ?? vehicle.Object.AddComponent<VehicleSound>();
        sound.vehicle = vehicle;
        sound.idleClip = SoundRecipes.Get(voice.IdleName);
        sound.revClip = SoundRecipes.Get(voice.RevName);
        sound.revRatio = EngineSounds.RevRatio;
        sound.gravelClip = SoundRecipes.Gravel;
        sound.mudClip = SoundRecipes.Mud;
        sound.gearClip = SoundRecipes.Gear;
        sound.splashClip = SoundRecipes.Splash;

        var hook = vehicle.Transform.FindChild("HookPoint");
        if (hook is not null && hook.Object.GetComponent<AudioSource>() is null)
            WinchMotorSound.Prepare(hook.Object.AddComponent<AudioSource>(), SoundRecipes.Winch);
        return sound;
    }
}
