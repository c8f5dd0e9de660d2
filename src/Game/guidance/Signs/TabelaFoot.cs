using Platform.Core;
using Platform.Rendering;

namespace Game.Guidance;

/// <summary>Wakes its sign board whenever the board is in the main camera's view.</summary>
public sealed class TabelaFoot : Component
{
    public Tabela? tt;

    protected override void OnFirstFrame() => tt = Object.Transform.Parent?.Object.GetComponent<Tabela>();

    protected override void OnLateFrame()
    {
        if (tt is null) return;
        var renderer = Object.GetComponent<MeshRenderer>();
        var camera = Camera.Main;
        if (renderer is null || camera is null) return;
        if (camera.GetFrustum().IsVisible(renderer.WorldBounds)) tt.work = true;
    }
}
