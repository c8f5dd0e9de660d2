using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace Game.Guidance;

/// <summary>
/// A camera-path cutscene: moves the camera to each of <see cref="Positions"/> in turn, each over
/// its own time, then calls <see cref="OnCompletionFunc"/> and hides itself.
/// </summary>
public sealed class TweenCutscene : Component
{
    public Transform? CutsceneCam;
    public List<Transform> Positions = new();
    public List<float> EachTweenTime = new();
    public int TweenNumber;
    public UiEvent OnCompletionFunc = new();

    [NotCloned] TweenHandle _move;

    /// <summary>The whole length of the path in seconds.</summary>
    public float Length
    {
        get
        {
            float sum = 0f;
            for (int i = 0; i < Positions.Count; i++) sum += TimeOf(i);
            return sum;
        }
    }

    protected override void OnActivate() => Next();

    protected override void OnDeactivate() => _move.Cancel();

    float TimeOf(int i) => i < EachTweenTime.Count ? EachTweenTime[i] : 1f;

    void Next()
    {
        if (CutsceneCam is null) return;
        if (TweenNumber >= Positions.Count)
        {
            Finish();
            return;
        }
        var to = Positions[TweenNumber];
        float seconds = TimeOf(TweenNumber);
        _move = Tween.MoveRotate(CutsceneCam, to.Position, to.Rotation, seconds, Ease.OutQuad, Arrived);
    }

    void Arrived()
    {
        TweenNumber++;
        Next();
    }

    void Finish()
    {
        TweenNumber = 0;
        OnCompletionFunc.Invoke();
        Object.SetActive(false);
    }

    /// <summary>Jumps to the end of the path with the same end state (used by skipping).</summary>
    public void SkipToEnd()
    {
        if (!Object.ActiveInHierarchy) return;
        _move.Cancel();
        if (CutsceneCam is not null && Positions.Count > 0)
        {
            var last = Positions[^1];
            CutsceneCam.Position = last.Position;
            CutsceneCam.Rotation = last.Rotation;
        }
        Finish();
    }
}
