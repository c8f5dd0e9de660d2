using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Vehicle;

/// <summary>Swaps a static tree for the same tree with physics (on "Canvas"); used by the winch and by bumping.</summary>
public sealed class TreeChanger : Component
{
    /// <summary>Template of the physics tree: child 0 the trunk's body, child 1 the cable anchor.</summary>
    public SceneObject? RigidTree;
    /// <summary>The physics tree made last.</summary>
    public SceneObject? BrandTree;
    /// <summary>Not used.</summary>
    public Transform? spawnPoint;

    public void ChangeTree(SceneObject currTree)
    {
        if (RigidTree is null || !currTree) return;
        var t = currTree.Transform;
        var scale = t.LocalScale;
        var position = t.LocalPosition;
        var euler = t.LocalEulerAngles;
        var parent = t.Parent;
        SceneObject.Destroy(currTree.GetComponent<CapsuleCollider>());
        RigidTree.Transform.LocalScale = scale;
        var copy = SceneObject.Instantiate(RigidTree, t.Position, Quaternion.Identity);
        copy.Transform.SetParent(parent);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalEulerAngles = euler;
        SceneObject.Destroy(currTree);
        BrandTree = copy;
    }
}
