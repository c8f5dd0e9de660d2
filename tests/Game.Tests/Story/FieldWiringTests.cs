/*
 * Checks that FieldWiring.Wire matches objects under a root to the director's fields by name, with
 * an index in brackets for array elements, and returns the names it used. The small tree mixes
 * matches at different depths with names that must stay unused.
 */
using Content.Story;
using Game.Story;
using Platform.Animation;
using Platform.Core;

namespace Game.Tests.Story;

/// <summary>Named scene objects reach the director's fields, arrays included.</summary>
public sealed class FieldWiringTests : BareEngine
{
    [Fact]
    public void Objects_named_like_fields_and_elements_fill_them_by_type()
    {
        var director = new SceneObject("Director").AddComponent<Day1ScriptHolder>();
        var root = new SceneObject("Overlay");
        var day = new SceneObject("days[2]", root.Transform);
        // A bare array name without an index serves only as a parent here: it is not reported as
        // used, yet its child spawnPoint[4] is still found.
        var holder = new SceneObject("spawnPoint", day.Transform);
        var p4 = new SceneObject("spawnPoint[4]", holder.Transform);
        var cut = new SceneObject("cutScene", day.Transform);
        var barrier = new SceneObject("tool_anim", day.Transform);
        var clips = barrier.AddComponent<Animation>();
        // The name matches a field, but nothing the field's type could take is attached, so the
        // field stays null and the name is left out of the result.
        new SceneObject("FirstDialogBox", day.Transform);
        var far = new SceneObject("spawnPointDay4[9]", day.Transform);
        new SceneObject("NotAField", day.Transform);

        var used = FieldWiring.Wire(director, root);

        Assert.Same(day, director.days[2]);
        Assert.Same(p4.Transform, director.spawnPoint[4]);
        Assert.Same(cut, director.cutScene);
        Assert.Same(clips, director.tool_anim);
        Assert.Null(director.FirstDialogBox);
        Assert.Same(far.Transform, director.spawnPointDay4[9]);
        // The order is part of the check. It follows the tree depth first, so spawnPoint[4] comes
        // before cutScene although it lies one level deeper.
        Assert.Equal(new[] { "days[2]", "spawnPoint[4]", "cutScene", "tool_anim", "spawnPointDay4[9]" }, used);
    }
}
