using Game.Shell;
using Platform.Core;

namespace Game.Story;

// What the days' scripts share: cutscene waits a player can skip, music, the walker and the screens.
public sealed partial class Day1ScriptHolder
{
    [NotCloned] float _cutsceneEnds;
    [NotCloned] bool _skipCutscene;
    [NotCloned] Func<bool>? _cutsceneOver;

    /// <summary>True while a cutscene wait runs; Escape or a click ends it early.</summary>
    public bool InCutscene { get; private set; }

    /// <summary>
    /// A cutscene's wait of <paramref name="seconds"/> that the player may cut short: the sequence
    /// then goes on at once, with the same end state as after the whole wait.
    /// </summary>
    Wait? CutsceneWait(float seconds)
    {
        _cutsceneEnds = Clock.Time + seconds;
        _skipCutscene = false;
        InCutscene = true;
        _cutsceneOver ??= () =>
        {
            bool over = _skipCutscene || Clock.Time >= _cutsceneEnds;
            if (over) InCutscene = false;
            return over;
        };
        return Wait.Until(_cutsceneOver);
    }

    /// <summary>Ends the running cutscene's wait now.</summary>
    public void SkipCutscene()
    {
        if (InCutscene) _skipCutscene = true;
    }

    static void MusicOff()
    {
        if (BGMusic.instance?.Music is { } music) music.Enabled = false;
    }

    static void MusicOn()
    {
        var bg = BGMusic.instance;
        if (bg?.Music is null) return;
        bg.Music.Enabled = true;
        bg.Play_BG(Audiotypes.Bg);
    }

    static void Fade() => Story?.fadeInfadeOut?.SetActive(true);

    SceneObject? Walker => Story?.thirdPersonPlayer?.Object;

    void WalkerAt(Transform? at, bool shown = true)
    {
        var walker = Walker;
        if (walker is null) return;
        if (at is not null) walker.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        walker.SetActive(shown);
    }

    static void EnergyMeter(bool shown) => Story?.energyTimmer?.Object.SetActive(shown);

    static void CarUI(bool shown) => Story?.carUI?.SetActive(shown);

    static void VehicleCamera(bool shown) => Story?.camCar?.Object.SetActive(shown);

    static void WalkCamera(bool shown) => Story?.camThirdPerson?.SetActive(shown);

    static void WalkUI(bool shown) => Story?.thirdPersonUI?.SetActive(shown);

    void FreezeCar(bool frozen)
    {
        if (car?.rigid is { } body) body.IsKinematic = frozen;
    }

    void JeepAt(Transform? at) => PlaceJeep(at);
}
