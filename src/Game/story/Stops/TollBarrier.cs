using Platform.Animation;

namespace Game.Story;

/// <summary>The toll barrier's arm: one clip, "Tool_anim", played forwards to open and backwards to close.</summary>
public static class TollBarrier
{
    public const string Clip = "Tool_anim";

    public static void Open(Animation? barrier) => Play(barrier, 1f);

    public static void Close(Animation? barrier) => Play(barrier, -1f);

    static void Play(Animation? barrier, float speed)
    {
        if (barrier is null) return;
        barrier.Object.SetActive(true);
        var state = barrier.TryGetState(Clip);
        if (state is null)
        {
            barrier.Play();
            return;
        }
        state.Speed = speed;
        barrier.Play(Clip);
    }
}
