using Game.Guidance;
using Platform.Core;
using Platform.Hosting;

namespace Game.Freeplay;

/// <summary>The free-roam hub: what the driven vehicle's triggers reach in it.</summary>
public sealed partial class FreeModeScript : Component
{
    public static FreeModeScript? instance;

    static FreeModeScript() => Engine.OnReset(() => instance = null);

    /// <summary>The paragliding offer; element 0 is the prompt shown at the valley station.</summary>
    public SceneObject?[] paragling = new SceneObject?[1];
    /// <summary>The free-roam target arrow.</summary>
    public Intelligent2DArrow? myPlayer;
    /// <summary>The paragliding set; its first child is where the ride starts.</summary>
    public SceneObject? Allparagalinding;
    public bool isStuntOn;
    public SceneObject? stuntLevelFail_UI;

    protected override void OnCreate()
    {
        if (!instance) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
