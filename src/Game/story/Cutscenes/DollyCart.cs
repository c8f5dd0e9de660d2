using Platform.Animation;
using Platform.Core;

namespace Game.Story;

/// <summary>Carries its object along a smooth path at a steady speed (props that drift in the wind, boats on a loop).</summary>
public sealed class DollyCart : Component
{
    public Transform[] m_Path = [];
    /// <summary>Metres per second along the path.</summary>
    public float m_Speed = 2f;
    /// <summary>Distance travelled along the path, metres.</summary>
    public float m_Position;
    public bool loop = true;

    [NotCloned] TweenPath? _path;

    protected override void OnFrame()
    {
        if (m_Path.Length < 2) return;
        _path ??= TweenPath.Through(m_Path);
        float length = MathF.Max(0.01f, _path.Length);
        m_Position += m_Speed * Clock.Delta;
        if (loop) m_Position %= length;
        else m_Position = MathF.Min(m_Position, length);
        float t = m_Position / length;
        Transform.Position = _path.PointOnPath(t);
        Transform.LookAt(_path.PointOnPath(MathF.Min(1f, t + 0.01f)));
    }
}
