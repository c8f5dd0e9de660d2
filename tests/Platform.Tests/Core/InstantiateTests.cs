/*
 * Checks how instantiating a template copies component fields and places the copy. References to
 * objects inside the template must lead to their counterparts in the clone, while references to
 * outside objects stay as they are. Collections and classes marked for deep cloning get copies of
 * their own.
 */
using Platform.Core;
using Platform.Scenes;

namespace Platform.Tests.Core;

public class InstantiateTests : EngineFixture
{
    sealed class Links : Component
    {
        public SceneObject? Inner;
        public Transform? InnerTransform;
        public Links? Sibling;
        public SceneObject? Outside;
        public SceneObject[] Array = System.Array.Empty<SceneObject>();
        public List<Transform> List = new();
        public List<int> Numbers = new();
        public Payload Data = new();
    }

    /// <summary>
    /// The attribute makes the clone get its own Payload, with Ref remapped too. A plain class
    /// without it, such as Journal, is shared between template and clone.
    /// </summary>
    [DeepClone]
    sealed class Payload
    {
        public int Value;
        public SceneObject? Ref;
    }

    [Fact]
    public void A_clone_points_inside_itself_for_inner_references_and_keeps_outside_ones()
    {
        var outside = new SceneObject("World");
        var template = Template.Create("Jeep");
        var wheel = new SceneObject("Wheel", template.Transform);
        var door = new SceneObject("Door", template.Transform);
        var links = template.AddComponent<Links>();
        var doorLinks = door.AddComponent<Links>();
        links.Inner = wheel;
        links.InnerTransform = door.Transform;
        links.Sibling = doorLinks;
        links.Outside = outside;
        // Mixes an inner and an outside object, so the remapping has to be decided per element and
        // not for the array as a whole.
        links.Array = new[] { wheel, outside };
        links.List = new List<Transform> { door.Transform, outside.Transform };
        links.Numbers = new List<int> { 1, 2 };
        links.Data = new Payload { Value = 7, Ref = door };

        var clone = SceneObject.Instantiate(template);
        var c = clone.GetComponent<Links>()!;
        var cloneWheel = clone.Transform.FindChild("Wheel")!.Object;
        var cloneDoor = clone.Transform.FindChild("Door")!.Object;

        Assert.Same(cloneWheel, c.Inner);
        Assert.Same(cloneDoor.Transform, c.InnerTransform);
        Assert.Same(cloneDoor.GetComponent<Links>(), c.Sibling);
        Assert.Same(outside, c.Outside);
        Assert.Equal(new[] { cloneWheel, outside }, c.Array);
        // Were the array shared, pointing its elements at the clone's parts would also change the
        // template.
        Assert.NotSame(links.Array, c.Array);
        Assert.Equal(new[] { cloneDoor.Transform, outside.Transform }, c.List);
        Assert.NotSame(links.Numbers, c.Numbers);
        Assert.Equal(new[] { 1, 2 }, c.Numbers);
        Assert.NotSame(links.Data, c.Data);
        Assert.Equal(7, c.Data.Value);
        Assert.Same(cloneDoor, c.Data.Ref);
        Assert.True(clone.ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);
        // A search by type must not return the template's component; the expression is null unless
        // the search found exactly that one.
        Assert.Null(SceneObject.FindFirst<Links>() == links ? links : null);
    }

    [Fact]
    public void Instantiate_places_the_copy_and_parents_it()
    {
        var template = Template.Create("Box");
        var parent = new SceneObject("Holder");
        parent.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        var clone = SceneObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent.Transform);
        Assert.Same(parent.Transform, clone.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), clone.Transform.Position);
        // The position given to Instantiate is in world space even with a parent, so the local
        // value is (1, 2, 3) minus the parent's (10, 0, 0), which gives (-9, 2, 3).
        Assert.Equal(new System.Numerics.Vector3(-9, 2, 3), clone.Transform.LocalPosition);
    }
}
