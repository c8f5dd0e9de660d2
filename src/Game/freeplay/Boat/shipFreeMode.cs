using Platform.Core;
using Platform.Physics;

#pragma warning disable CS8981 // the class keeps the name the scenes know it by

namespace Game.Freeplay;

/// <summary>The end of a free-roam boat ride: the boat stops and the end prompt shows.</summary>
public sealed class shipFreeMode : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != "endcheckpoint") return;
        GameManager.instance?.boatDialogeend?.SetActive(true);
        other.Object.SetActive(false);
        other.Object.Transform.Parent?.Object.SetActive(false);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }
}
