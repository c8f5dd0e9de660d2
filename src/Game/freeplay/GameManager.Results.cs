/*
 * Settles a level's end: LevelComplete pays the coins, stores progress under keys built from
 * levelNo and leaves the panel swap to the delayed ShowResult. LevelFail has no mode check and
 * swaps its panels at once. Both make the jeep's body kinematic, so forces no longer move it.
 */
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Storage;

namespace Game.Freeplay;

// Level results: they act only in the challenge levels; free roam plays the cue and stops there.
public sealed partial class GameManager
{
    static ProgressStore Store => ProgressStore.Current;

    static string LevelKey(int n) => "Level" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void LevelComplete()
    {
        SoundManager.Play(AudioClp.LevelComplete);
        if (GameConstants.gameMode != Mode.Challange) return;
        StartSequence(ShowResult());
        if (coinEarnedTxt is not null) coinEarnedTxt.Value = coinEarned.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A level without an entry in coinsPerLevel pays 0 instead of failing.
        int reward = levelNo >= 0 && levelNo < coinsPerLevel.Length ? coinsPerLevel[levelNo] : 0;
        if (levelRewardTxt is not null) levelRewardTxt.Value = reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Kept in a field because DoubleReward pays it again: 30 collected plus a reward of 100
        // earns 130 here, and doubling shows 260 and earns another 130.
        totalReward = coinEarned + reward;
        if (totalCoinTxt is not null) totalCoinTxt.Value = totalReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Jeep?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        Wallet.Earn(totalReward);
        // Wraps after the last level: with 10 levels, 9 goes to 0. levelNo still names the
        // finished level, which the keys below rely on.
        GameConstants.currentLevel = GameConstants.currentLevel + 1 >= levels.Length ? 0 : GameConstants.currentLevel + 1;
        if (trailer) GiveStars();
        else Store.SetInt(LevelKey(levelNo) + "stars", 3);
        // Opens the next level only if this one is marked 1 and the next still 0, so a replay
        // leaves LevelUnlocked alone.
        if (levelNo < levels.Length - 1 && Store.GetInt(LevelKey(levelNo + 1)) == 0 && Store.GetInt(LevelKey(levelNo)) == 1)
        {
            Store.SetInt(LevelKey(levelNo + 1), 1);
            Store.SetInt(ProgressKeys.LevelUnlocked, levelNo + 1);
        }
        Store.SetInt(LevelKey(levelNo) + "completed", 1);
    }

    IEnumerator<Wait?> ShowResult()
    {
        yield return Wait.Seconds(2f);
        gamePlay_UI?.SetActive(false);
        levelComplete_UI?.SetActive(true);
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Stars from the carried weight: above 90 three, between 50 and 90 two, below 50 one; exactly 50 or 90 none.</summary>
    public void GiveStars()
    {
        int stars = weight_percent > 90f ? 3 : weight_percent > 50f && weight_percent < 90f ? 2 : weight_percent < 50f ? 1 : 0;
        // At exactly 50 or 90 nothing is written, and a count stored earlier stays.
        if (stars > 0) Store.SetInt(LevelKey(levelNo) + "stars", stars);
    }

    public void LevelFail()
    {
        AddImplimantation.Interstitial();
        SoundManager.Play(AudioClp.LevelFail);
        isGameCompleted = true;
        if (Jeep?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        gamePlay_UI?.SetActive(false);
        levelFail_UI?.SetActive(true);
    }
}
