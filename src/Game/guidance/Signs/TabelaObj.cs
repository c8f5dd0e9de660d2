using Platform.Core;

namespace Game.Guidance;

/// <summary>A figure travelling along its sign's path; gone at 97 % of the way.</summary>
public sealed class TabelaObj : Component
{
    public Tabela? myt;
    /// <summary>0 to 1 along the path.</summary>
    public float percent;

    protected override void OnFrame()
    {
        percent += Clock.Delta / 5f;
        if (percent >= 0.97f)
        {
            SceneObject.Destroy(Object);
            return;
        }
        var route = myt?.Route;
        if (route is null) return;
        Transform.Position = route.PointOnPath(percent);
        Transform.LookAt(route.PointOnPath(percent + 0.01f));
    }
}
