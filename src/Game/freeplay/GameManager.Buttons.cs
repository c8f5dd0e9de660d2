using Game.Shell;
using Platform.Audio;
using Platform.Core;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Scenes;
using Platform.Services;

namespace Game.Freeplay;

// Button handlers: pause, leaving, getting in and out, the drive switch, the boat's end.
public sealed partial class GameManager
{
    public const string TitleScene = "MM", SceneName = "GamePlay";

    /// <summary>Seconds between the objective's OK and the start of the countdown.</summary>
    public const float StartDelay = 4f;

    public void Pause(bool paused)
    {
        if (paused)
        {
            SoundManager.Play(AudioClp.ButtonClick);
            gamePlay_UI?.SetActive(false);
            pause_UI?.SetActive(true);
            AudioListener.Paused = true;
            Clock.Scale = 0f;
            AddImplimantation.Interstitial();
        }
        else
        {
            Clock.Scale = 1f;
            AudioListener.Paused = false;
            SoundManager.Play(AudioClp.ButtonClick);
            gamePlay_UI?.SetActive(true);
            pause_UI?.SetActive(false);
        }
    }

    /// <summary>Back to the title. Time and sound are given back first, so the title is not left frozen and silent by a pause.</summary>
    public void Home()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        Clock.Scale = 1f;
        AudioListener.Paused = false;
        Scenes.Load(TitleScene);
    }

    public void NextLevel() => LoadAgain();

    public void RestartLevel() => LoadAgain();

    /// <summary>Free roam again from the start: the scene this controller is in ("GamePlay", or a yard that tries it).</summary>
    void LoadAgain()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        Clock.Scale = 1f;
        AudioListener.Paused = false;
        if (Scenes.Active is not null) Scenes.Reload();
        else Scenes.Load(SceneName);
    }

    /// <summary>The walker has got into the jeep: driving camera and controls.</summary>
    public void EnterVehicle()
    {
        chase_Cam?.Object.SetActive(true);
        gamePlay_UI?.SetActive(true);
        thirdPersonCamera?.SetActive(false);
        thirdPerson_UI?.SetActive(false);
        EnterButton?.SetActive(false);
    }

    /// <summary>The driver has got out: walking camera and controls.</summary>
    public void ExitVehicle()
    {
        chase_Cam?.Object.SetActive(false);
        gamePlay_UI?.SetActive(false);
        thirdPersonCamera?.SetActive(true);
        thirdPerson_UI?.SetActive(true);
    }

    /// <summary>The get-in button beside the door: the walker gets in as with E.</summary>
    public void GetIn() => myPlayer?.GetComponent<Walker>()?.EnterVehicle();

    /// <summary>The get-out button: the driver steps out beside the door as with E.</summary>
    public void GetOut() => Jeep?.GetComponent<VehicleEntryPoint>()?.Exit();

    public void Reset() => player?.ResetVehicle();

    /// <summary>
    /// Sends the jeep to a pose at rest, and once more a physics step later: the wheels still
    /// carry the springs' state from where the jeep was, and the first step there can give it a
    /// kick (a jeep taken mid-turn rolls over).
    /// </summary>
    public void PlaceJeep(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        if (player is null) return;
        player.Teleport(position, rotation);
        StartSequence(PlaceAgain(position, rotation));
    }

    IEnumerator<Wait?> PlaceAgain(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        yield return Wait.PhysicsStep;
        player?.Teleport(position, rotation);
    }

    /// <summary>The drive switch: exactly 1 is rear-wheel drive, anything else all-wheel drive.</summary>
    public void ChangeWheelJeep()
    {
        if (player is null || changeWheelDrive is null) return;
        player.wheelTypeChoise = changeWheelDrive.Value == 1f ? WheelType.RWD : WheelType.AWD;
    }

    /// <summary>Switches the steering style: 1 becomes 0, anything else 1.</summary>
    public void ChangeControl() => GameConstants.controller = GameConstants.controller == 1 ? 0 : 1;

    public void TrailerConected(bool connected)
    {
        SoundManager.Play(AudioClp.ButtonClick);
        trailer_Attached = connected;
        GameConstants.trailerAttached = connected;
    }

    /// <summary>After the boat ride: the walker is back on the jetty with its camera.</summary>
    public void BoatCompleteMethod()
    {
        myPlayer?.SetActive(true);
        if (myPlayer is not null && spawnPoint is not null) myPlayer.Transform.SetPositionAndRotation(spawnPoint.Position, spawnPoint.Rotation);
        thirdPersonCamera?.SetActive(true);
    }

    public void DoneAndPlay()
    {
        countDownText?.Object.SetActive(true);
        objective_Obj?.SetActive(false);
        StartSequence(StartAfterDelay());
    }

    IEnumerator<Wait?> StartAfterDelay()
    {
        yield return Wait.Seconds(StartDelay);
        countDownText?.Object.SetActive(false);
        countDownObj?.SetActive(false);
        gamePlay_UI?.SetActive(true);
        if (timer is null) yield break;
        timer.isTimeStart = true;
        int level = GameConstants.currentLevel;
        if (level >= 0 && level < levelTimer.Length) timer.time = levelTimer[level];
    }

    public void Active2X_Btn() => video2xBtn?.SetActive(AdNetwork.IsRewardedReady);

    public void ShowVideo() => GameConstants.rewardType = RewardType.Double;

    /// <summary>Follows a finished rewarded video.</summary>
    public void GiveReward()
    {
        if (GameConstants.rewardType == RewardType.Double) DoubleReward();
    }

    public void DoubleReward()
    {
        if (totalCoinTxt is not null) totalCoinTxt.Value = (totalReward * 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Wallet.Earn(totalReward);
    }

    public void ShowBanner() => AddImplimantation.Banner(true);

    public void HideBanner() => AddImplimantation.Banner(false);

    public void ShowIntersial() => AddImplimantation.Interstitial();

    public void ResetWeight() { }
}
