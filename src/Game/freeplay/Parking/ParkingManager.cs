/*
 * Checks the two markers each frame and fills a bar while the jeep covers both, then completes the
 * level once. With gm.trailer set, the trailer must be attached before the count can start.
 */
using Game.Shell;
using Platform.Core;

namespace Game.Freeplay;

/// <summary>A parking bay of the challenge levels: one second across both markers completes the level.</summary>
public sealed class ParkingManager : Component
{
    public const float DwellSeconds = 1f;

    public ParkingTrigger? Front, Rear;
    public SceneObject? arrow, _particle;
    public bool canPark;
    public float time;

    protected override void OnFrame()
    {
        var gm = GameManager.instance;
        if (gm is null) return;
        bool possible;
        if (Front is { isActivated: true } && Rear is { isActivated: true })
        {
            if (!gm.trailer || gm.trailer_Attached) canPark = true;
            possible = canPark;
        }
        else
        {
            canPark = false;
            // The second must be unbroken: leaving a marker after 0.9 s starts again from 0.
            time = 0f;
            possible = false;
        }
        gm.parkingFillBar?.Object.SetActive(possible);
        if (!possible) return;
        time += Clock.Delta;
        if (gm.parkingFillBar is { } bar) bar.FillAmount = Math.Clamp(time / DwellSeconds, 0f, 1f);
        // Timer1 also raises isGameCompleted when a challenge countdown runs out, so parking after
        // that completes nothing.
        if (time < DwellSeconds || gm.isGameCompleted) return;
        SoundManager.Play(AudioClp.Parked);
        arrow?.SetActive(false);
        _particle?.SetActive(true);
        gm.isGameCompleted = true;
        gm.timer?.Transform.Parent?.Object.SetActive(false);
        gm.LevelComplete();
    }
}
