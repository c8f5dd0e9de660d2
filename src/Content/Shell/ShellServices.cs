using Game.Shell;
using Platform.Audio;
using Platform.Core;

namespace Content.Shell;

/// <summary>
/// The long-lived services: cue player, music and ads. Placed in the first scene and again in
/// the title scene, where the copies find the first ones in charge and remove themselves.
/// </summary>
internal static class ShellServices
{
    public static void Build()
    {
        var cues = ShellSounds.Cues();
        var sound = new SceneObject("SoundManager");
        var effects = sound.AddComponent<AudioSource>();
        effects.IgnoreListenerPause = false;
        var manager = sound.AddComponent<SoundManager>();
        manager.effects = effects;
        manager.levelComplete = cues[0];
        manager.levelFail = cues[1];
        manager.buttonClick = cues[2];
        manager.purchased = cues[3];
        manager.letsGo = cues[4];
        manager.checkPoint = cues[5];
        manager.coin = cues[6];
        manager.parked = cues[7];
        manager.noMoney = cues[8];
        manager.carChange = cues[9];
        manager.camchange = cues[10];
        manager.payToll = cues[11];
        manager.afterToll = cues[12];
        manager.foodOrder = cues[13];
        manager.aftermeal = cues[14];
        manager.atCofficePick = cues[15];

        var music = new SceneObject("BGMusic");
        var source = music.AddComponent<AudioSource>();
        source.Loop = true;
        var bg = music.AddComponent<BGMusic>();
        bg.Music = source;
        bg.bg = Look.SoundRecipes.MusicLoop;

        new SceneObject("Ads").AddComponent<AddImplimantation>();
        new SceneObject("SaveTroubleNotice").AddComponent<SaveTroubleNotice>();
    }
}
