/*
 * Names the sound cues that SoundManager.ClipOf maps to clips; a value added here without a case
 * there plays nothing.
 */
namespace Game.Shell;

/// <summary>The sound cues, the argument of <see cref="SoundManager.PlayAudioClip"/>.</summary>
public enum AudioClp
{
    LevelComplete = 0,
    LevelFail = 1,
    ButtonClick = 2,
    Purchased = 3,
    LetsGo = 4,
    CheckPoint = 5,
    Coin = 6,
    Parked = 7,
    NoMoney = 8,
    CarChange = 9,
    CamChange = 10,
    PayToll = 11,
    AfterToll = 12,
    FoodOrder = 13,
    AfterMeal = 14,
    AtCofficePick = 15,
}
