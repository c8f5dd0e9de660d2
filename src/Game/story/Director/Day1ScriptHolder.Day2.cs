/*
 * Runs the second day's sequences, from the morning at the house to the broken bridge. The
 * cutscenes switch off screens or cameras, wait, and then restore what the next stretch of play
 * needs. Waits made with CutsceneWait can be skipped and fall through to the same restoring lines;
 * plain Wait.Seconds pauses run their full time. None of these sequences starts another.
 */
using Platform.Core;

namespace Game.Story;

// Day 2: the morning at the house, the friends in the garage, and the broken bridge.
public sealed partial class Day1ScriptHolder
{
    public const float Day2IntroSeconds = 17f;
    public const float GarageFriendsSeconds = 4.22f;
    public const float BridgeSeconds = 11f;

    /// <summary>The day-2 opening: a look at the house, then the player walks.</summary>
    public IEnumerator<Wait?> Day2CutSecen1Play()
    {
        var story = Story;
        MusicOff();
        // Timer stops draining while this is false, so the look at the house costs no energy.
        if (story is not null) story.isGameStarted = false;
        cutscecen1Day2?.SetActive(true);
        yield return CutsceneWait(Day2IntroSeconds);
        MusicOn();
        Fade();
        cutscecen1Day2?.SetActive(false);
        EnergyMeter(true);
        if (story is not null) story.isGameStarted = true;
        WalkerAt(At(spawnPoint, 0));
        WalkCamera(true);
        WalkUI(true);
        At(particals, 0)?.SetActive(true);
    }

    /// <summary>The friends climb in while the garage door is open.</summary>
    public IEnumerator<Wait?> Days2CutScene2()
    {
        At(splineArrow, 0)?.SetActive(false);
        friendsCutScene?.SetActive(true);
        friends?.SetActive(false);
        WalkCamera(false);
        WalkUI(false);
        WalkerAt(At(spawnPoint, 1));
        yield return CutsceneWait(GarageFriendsSeconds);
        friendsCutScene?.SetActive(false);
        // The friends were hidden before the scene and come back only if spawn point 2 exists to
        // stand them on.
        if (friends is not null && At(spawnPoint, 2) is { } spot)
        {
            friends.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
            friends.SetActive(true);
        }
        WalkerAt(At(spawnPoint, 3));
        WalkCamera(true);
        WalkUI(true);
        At(splineArrow, 0)?.SetActive(true);
    }

    /// <summary>
    /// The end trigger comes on only after the notice has gone, 1 + 1.1 = 2.1 seconds in.
    /// </summary>
    public IEnumerator<Wait?> ShowDialogeGoToHotel()
    {
        Fade();
        yield return Wait.Seconds(1f);
        Noticehotel?.SetActive(true);
        yield return Wait.Seconds(1.1f);
        Noticehotel?.SetActive(false);
        day2triggerend?.SetActive(true);
    }

    /// <summary>Over the broken bridge off-road; from here on the winch is there to use.</summary>
    public IEnumerator<Wait?> OffroadCutSceneDay2()
    {
        enviomentFull?.SetActive(false);
        CarUI(false);
        VehicleCamera(false);
        EnergyMeter(false);
        cutScene2Day2?.SetActive(true);
        FreezeCar(true);
        MusicOff();
        yield return CutsceneWait(BridgeSeconds);
        // Moved while its body is still frozen, then released, so physics takes over at the far
        // side and not at the old place.
        JeepAt(At(spawnPoint, 5));
        FreezeCar(false);
        MusicOn();
        cutScene2Day2?.SetActive(false);
        Fade();
        CarUI(true);
        VehicleCamera(true);
        EnergyMeter(true);
        // The day-1 opening switches this button off on both of its paths.
        Story?.hookButton?.SetActive(true);
    }

    public IEnumerator<Wait?> FriendsCutScenes()
    {
        yield return Wait.Seconds(1f);
        friendsCutScene?.SetActive(true);
        FirstChild(enviomentFull)?.SetActive(false);
        EnergyMeter(false);
        WalkUI(false);
        WalkCamera(false);
        yield return CutsceneWait(5.5f);
        EnergyMeter(true);
        Fade();
        friendsCutScene?.SetActive(false);
        WalkCamera(true);
        // A skip ends only the cutscene above: the dialogs still stay up for three seconds, and
        // the walking controls return after them.
        yield return Wait.Seconds(1.2f);
        foreach (var d in dialogeShowDay2) d?.Object.SetActive(true);
        yield return Wait.Seconds(3f);
        foreach (var d in dialogeShowDay2) d?.Object.SetActive(false);
        WalkUI(true);
    }

    public IEnumerator<Wait?> dalayShowPaterolPump()
    {
        Noticefuel?.SetActive(true);
        yield return Wait.Seconds(3f);
        Noticefuel?.SetActive(false);
        // The pump appears only once the notice has had its three seconds.
        petrolPump?.SetActive(true);
    }
}
