using Platform.Core;
using Platform.Hosting;

namespace Game.Freeplay;

/// <summary>The free-roam scene controller: what the driven vehicle's triggers reach in it.</summary>
public sealed partial class GameManager : Component
{
    public static GameManager? instance;

    static GameManager() => Engine.OnReset(() => instance = null);

    /// <summary>The boat offer shown while the jeep stands at the jetty.</summary>
    public SceneObject? boatDialogejEEP;
    /// <summary>The prompt at the end of a free-roam boat ride.</summary>
    public SceneObject? boatDialogeend;
    /// <summary>Sparkles spawned where a coin or a box is picked up.</summary>
    public SceneObject? coinParticles;
    public int coinEarned;
    public SceneObject? checkPointParticles;
    /// <summary>The time-trial countdown.</summary>
    public Timer1? timer;
    public int currentCheckPoint;
    /// <summary>The checkpoints of the running time trial, in order.</summary>
    public List<SceneObject> cp = new();

    protected override void OnCreate()
    {
        if (!instance) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
