/*
 * Lights the arrow at arrayCounter, then starts the endless sequence Run, which moves the light
 * one step per delayTime. A null or empty array starts nothing, so Run can rely on a length of at
 * least 1 for its modulo.
 */
using Platform.Core;

namespace Game.Guidance;

/// <summary>Running arrow lights on a wall: each arrow lit for <see cref="delayTime"/> in turn, round and round.</summary>
public sealed class WallArrowAnimation : Component
{
    public SceneObject[]? arrowArray;
    public int arrayCounter;
    public float delayTime = 0.25f;

    protected override void OnFirstFrame()
    {
        if (arrowArray is null || arrowArray.Length == 0) return;
        // A start index outside the array is pulled in: with 4 arrows, 7 becomes 3.
        arrayCounter = Math.Clamp(arrayCounter, 0, arrowArray.Length - 1);
        for (int i = 0; i < arrowArray.Length; i++) arrowArray[i]?.SetActive(i == arrayCounter);
        StartSequence(Run());
    }

    IEnumerator<Wait?> Run()
    {
        var arrows = arrowArray!;
        while (true)
        {
            yield return Wait.Seconds(delayTime);
            arrows[arrayCounter]?.SetActive(false);
            arrayCounter = (arrayCounter + 1) % arrows.Length;
            arrows[arrayCounter]?.SetActive(true);
        }
    }
}
