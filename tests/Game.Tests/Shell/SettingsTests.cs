/*
 * Works the two options panels and checks that their handlers write the ProgressKeys entries and
 * change the running game. OpenTitleSettings boots to MM and opens the full panel, Options1; the
 * compact SettingSctript panel is reached through MainMenu in the Menu scene. Toggles flip between
 * 0 and 1, and for the master, music and interface sound keys a stored 1 means off.
 */
using Game.Shell;
using Platform.Audio;
using Platform.Physics.Vehicles;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Shell;

public class SettingsTests : GameTestBase
{
    Options1 OpenTitleSettings()
    {
        Boot();
        ReachScene("MM");
        Host.Step(2);
        var mm = Find("Canvas").GetComponent<MM>()!;
        mm.Setting(true);
        Host.Step();
        return Find("Settings").GetComponent<Options1>()!;
    }

    [Fact]
    public void The_sound_toggles_write_their_keys_and_apply_at_once()
    {
        var panel = OpenTitleSettings();
        panel.MasterMethod();
        Assert.Equal(1, Store.GetInt(ProgressKeys.Master));
        Assert.True(AudioListener.Paused, "master off pauses all audio");
        panel.MasterMethod();
        Assert.Equal(0, Store.GetInt(ProgressKeys.Master));
        Assert.False(AudioListener.Paused);

        panel.Music();
        Assert.Equal(1, Store.GetInt(ProgressKeys.Music));
        Assert.Equal(0f, BGMusic.instance!.Music!.Volume);
        // Two calls bring the Sound key back to 0. They also leave the music source at 0.5, so the
        // mute set by Music() just above does not outlast them.
        panel.Sound();
        panel.Sound();
        Assert.Equal(0, Store.GetInt(ProgressKeys.Sound));
        Assert.Equal(0.5f, BGMusic.instance!.Music!.Volume);

        panel.UI();
        Assert.Equal(1, Store.GetInt(ProgressKeys.UISound));
        Assert.Equal(0f, SoundManager.instance!.effects!.Volume);
    }

    [Fact]
    public void Speed_unit_steering_and_quality_reach_the_vehicle_and_the_renderer()
    {
        var panel = OpenTitleSettings();
        panel.SpeedUnit();
        Assert.Equal(1, Store.GetInt(ProgressKeys.SpeedUnit));
        Assert.Equal(SpeedUnit.MilesPerHour, VehicleSettings.speedUnit);

        // Starts at the first style so that a step to the left has to wrap round to the last one,
        // index 2.
        panel.steerNo = 0;
        panel.LeftSter();
        Assert.Equal(2, Store.GetInt(ProgressKeys.StearingSet));
        Assert.Equal(ControlStyle.SteeringWheel, VehicleSettings.controlStyle);

        // The same wrap in the other direction: a step to the right from 2 lands on 0, the LOW
        // mark.
        panel.quailtyNo = 2;
        panel.RightQuality();
        Assert.Equal(0, Store.GetInt(ProgressKeys.QualityIndex));
        Assert.Equal(0, EngineQuality.Level);
        Assert.True(panel.quaility[0].Object.ActiveSelf && !panel.quaility[1].Object.ActiveSelf && !panel.quaility[2].Object.ActiveSelf,
            "only the LOW mark shows");
    }

    [Theory]
    [InlineData("FPS", "Fps")]
    [InlineData("SpeedoMeter", "SpeedOMeter")]
    [InlineData("SterringStyle", "Stearing")]
    [InlineData("Race", "Race")]
    public void Interface_toggles_write_their_keys(string handler, string key)
    {
        var panel = OpenTitleSettings();
        // The handler is found by name on OptionsPanel and run on the Options1 instance, so
        // renaming a handler breaks this at run time, not when compiling. The handler and key
        // spellings differ: SterringStyle writes Stearing.
        typeof(OptionsPanel).GetMethod(handler)!.Invoke(panel, null);
        Assert.Equal(1, Store.GetInt(key));
    }

    [Fact]
    public void The_stored_toggles_show_their_marks_when_the_panel_opens()
    {
        Boot();
        ReachScene("MM");
        // Written straight to the store and followed by a reload of the scene, so the mark can
        // only come from reading the key, not from a toggle call.
        Store.SetInt(ProgressKeys.Fps, 1);
        Scenes.Load("MM");
        ReachScene("MM");
        Host.Step(2);
        Find("Canvas").GetComponent<MM>()!.Setting(true);
        Host.Step();
        Assert.NotNull(Host.Find("Settings/Card/Interface/Fps/Marks/Mark1"));
        Assert.Null(Host.Find("Settings/Card/Interface/Fps/Marks/Mark0"));
    }

    [Fact]
    public void The_compact_panel_sets_quality_and_control_layouts()
    {
        Boot();
        ReachScene("MM");
        Scenes.Load("Menu");
        ReachScene("Menu");
        Host.Step(2);
        Find("Canvas").GetComponent<MainMenu>()!.OptionsToggle();
        Host.Step();
        var compact = Find("Options").GetComponent<SettingSctript>()!;
        compact.ChangeQuality(2);
        Assert.Equal("HIGH", compact.QualityText!.Value);
        Assert.Equal(2, EngineQuality.Level);
        // One layout number sets two things: 4 gives the steering wheel with GassBtn at 1, and 2
        // gives tilt with GassBtn at 0.
        compact.JaroSetting(4);
        Assert.Equal(4, Store.GetInt(ProgressKeys.JaroSeting));
        Assert.Equal(1, Store.GetInt(ProgressKeys.GassBtn));
        Assert.Equal(ControlStyle.SteeringWheel, VehicleSettings.controlStyle);
        compact.JaroSetting(2);
        Assert.Equal(ControlStyle.Tilt, VehicleSettings.controlStyle);
        Assert.Equal(0, Store.GetInt(ProgressKeys.GassBtn));
    }
}
