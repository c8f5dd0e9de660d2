using Game.Guidance;
using Platform.Core;

namespace Content.Story.Cutscenes;

/// <summary>
/// Puts a cutscene's camera back on its first mark each time the cutscene shows, so a path cut
/// short by its script (or a skip) plays from the start the next time.
/// </summary>
/// <remarks>Added before the <see cref="TweenCutscene"/> so it runs first when the root activates.</remarks>
public sealed class CutsceneRestart : Component
{
    public Transform? cam;
    public Transform? start;
    public TweenCutscene? path;

    protected override void OnActivate()
    {
        if (path is not null) path.TweenNumber = 0;
        if (cam is not null && start is not null) cam.SetPositionAndRotation(start.Position, start.Rotation);
    }
}
