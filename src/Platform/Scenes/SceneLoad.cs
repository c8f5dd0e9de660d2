namespace Platform.Scenes;

/// <summary>An asynchronous scene load in progress.</summary>
public sealed class SceneLoad
{
    internal IEnumerator<float>? Work;
    internal bool BuildFinished;
    internal int FinishedFrame = -1;
    internal bool Failed;

    internal SceneLoad(Scene scene, bool additive)
    {
        Scene = scene;
        Additive = additive;
    }

    public Scene Scene { get; }

    public bool Additive { get; }

    /// <summary>0 to 0.9 while building (the share of build work done); 0.9 while activation is held; 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false the load stops at 0.9 with the scene built but not shown.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the scene is active.</summary>
    public bool IsDone { get; internal set; }
}
