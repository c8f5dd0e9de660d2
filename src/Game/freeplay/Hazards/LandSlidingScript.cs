/*
 * Runs one endless stone-dropping sequence, held in _fall, between a vehicle's entry into the
 * trigger and its exit. Only colliders tagged "Vehicle" count, such as the "cars" volume
 * FreeRoamJeep.Fit adds.
 */
using Platform.Core;

namespace Game.Freeplay;

/// <summary>A rock slide: while a vehicle is in its volume, stones drop from random points.</summary>
public sealed class LandSlidingScript : Component
{
    public const float MinGap = 0.3f, MaxGap = 1f;

    /// <summary>Template of a falling stone.</summary>
    public SceneObject? _stone;
    public Transform[] _spawnPoint = [];
    /// <summary>The warning shown when the slide starts.</summary>
    public SceneObject? popUp;

    [NotCloned] Sequence? _fall;
    [NotCloned] readonly Random _random = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag("Vehicle")) return;
        popUp?.SetActive(true);
        // Stopping the earlier sequence first keeps a second entry from doubling the rate of
        // stones.
        StopSequence(_fall);
        _fall = StartSequence(StoneFall());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Object.CompareTag("Vehicle")) return;
        StopSequence(_fall);
        _fall = null;
    }

    IEnumerator<Wait?> StoneFall()
    {
        while (true)
        {
            // A draw of 0.5 gives 0.3 + 0.5 * 0.7 = 0.65 s. The wait comes before the check below,
            // so the loop still yields when there is no stone or spawn point.
            yield return Wait.Seconds(MinGap + (float)_random.NextDouble() * (MaxGap - MinGap));
            if (_stone is null || _spawnPoint.Length == 0) continue;
            var at = _spawnPoint[_random.Next(_spawnPoint.Length)];
            var spin = Euler.FromDegrees((float)_random.NextDouble() * 360f, (float)_random.NextDouble() * 360f, (float)_random.NextDouble() * 360f);
            SceneObject.Instantiate(_stone, at.Position, spin).SetActive(true);
        }
    }
}
