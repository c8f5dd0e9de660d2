using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Game.Guidance;

/// <summary>
/// An animated sign board: while it is on screen it sends a figure along its path every 2 s
/// (the first at once); each figure takes just under 5 s.
/// </summary>
public sealed class Tabela : Component
{
    public Transform[]? Path;
    public SceneObject? TabelaObjer;
    public float timer;
    public bool work;

    [NotCloned] TweenPath? _path;

    /// <summary>The smooth path through <see cref="Path"/>, built once.</summary>
    public TweenPath? Route => _path ??= Path is { Length: >= 2 } ? TweenPath.Through(Path) : null;

    protected override void OnFrame()
    {
        if (!work) return;
        if (timer <= 0f)
        {
            if (TabelaObjer is not null)
            {
                var figure = SceneObject.Instantiate(TabelaObjer, Vector3.Zero, Quaternion.Identity);
                figure.SetActive(true);
                var mover = figure.GetComponent<TabelaObj>() ?? figure.AddComponent<TabelaObj>();
                mover.myt = this;
            }
            timer = 2f;
            work = false;
        }
        else
        {
            timer -= Clock.Delta;
        }
    }
}
