using Game.Shell;
using Platform.Audio;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Story;

public sealed partial class StoryManager
{
    /// <summary>Gets into the story jeep (the get-in button, or E).</summary>
    public void EnterInCar()
    {
        var d = day1Script;
        fadeInfadeOut?.SetActive(true);
        thirdPersonPlayer?.Object.SetActive(false);
        carUI?.SetActive(true);
        thirdPersonUI?.SetActive(false);
        var car = Car;
        if (car is not null)
        {
            car.canControl = true;
            car.engineRunning = true;
        }
        car_btn?.Object.SetActive(false);
        camThirdPerson?.SetActive(false);
        camCar?.Object.SetActive(true);
        if (d is null) return;
        d.drivingCharacter?.SetActive(true);
        d.OnEnteredCar(Store.GetInt(ProgressKeys.Days));
    }

    /// <summary>Seated figure A: the jeep's first child's first child's first child.</summary>
    internal SceneObject? SeatedFigureA
    {
        get
        {
            var t = Car?.Transform;
            for (int i = 0; i < 3 && t is not null; i++) t = t.ChildCount > 0 ? t.GetChild(0) : null;
            return t?.Object;
        }
    }

    /// <summary>Seated figure B: the jeep's third child.</summary>
    internal SceneObject? SeatedFigureB
    {
        get
        {
            var t = Car?.Transform;
            return t is not null && t.ChildCount > 2 ? t.GetChild(2).Object : null;
        }
    }

    /// <summary>The drive-mode switch: 1 is rear-wheel drive, anything else all-wheel drive.</summary>
    public void ChangeWheelJeep()
    {
        var car = Car;
        if (car is null || fourWheelDrive is null) return;
        if (fourWheelDrive.Value == 1f)
        {
            car.wheelTypeChoise = WheelType.RWD;
            car.engineRPM = 1000f;
        }
        else
        {
            car.wheelTypeChoise = WheelType.AWD;
            car.engineRPM = 600f;
        }
    }

    /// <summary>Puts the story jeep back on its wheels.</summary>
    public void ResetCar() => Car?.ResetVehicle();

    /// <summary>Brings the paragliding character back after a landing.</summary>
    public void Appply()
    {
        var walker = thirdPersonPlayerParacute?.Object.GetComponent<Platform.Physics.Characters.Walker>();
        if (walker is not null) walker.isDead = false;
        var health = thirdPersonPlayerParacute?.Object.GetComponent<Platform.Physics.Characters.CharacterHealth>();
        if (health is not null)
        {
            health.AddHealth(100f);
            health.dead = false;
        }
        isdeadorno = false;
    }

    /// <summary>Pauses the story: time stands still and, unless sound is muted anyway, so does the audio.</summary>
    public void PauseButton()
    {
        AddImplimantation.Interstitial();
        AddImplimantation.Banner(false);
        SoundManager.Play(AudioClp.ButtonClick);
        Clock.Scale = 0f;
        FirstChild(carUI)?.SetActive(false);
        if (Store.GetInt(ProgressKeys.Master) == 0) AudioListener.Paused = true;
    }

    public void ResumeButton()
    {
        AddImplimantation.Banner(true);
        AddImplimantation.Banner(true);
        Clock.Scale = 1f;
        FirstChild(carUI)?.SetActive(true);
        Properties();
        if (Store.GetInt(ProgressKeys.Master) == 0) AudioListener.Paused = false;
    }

    static SceneObject? FirstChild(SceneObject? o) => o is not null && o.Transform.ChildCount > 0 ? o.Transform.GetChild(0).Object : null;
}
