using Platform.Core;
using Platform.Physics;

namespace Game.Vehicle;

/// <summary>What a tyre rolls on, as far as its sound goes.</summary>
public enum TyreSurface
{
    /// <summary>Dirt, gravel and grass: the crunch of the valley's tracks.</summary>
    Gravel,
    /// <summary>Mud: a wet squelch.</summary>
    Mud,
    /// <summary>Asphalt and other hard smooth ground: no crunch.</summary>
    Road,
    /// <summary>Nothing under the tyre, or water.</summary>
    None,
}

/// <summary>Tells the surface from the ground's physic material name, then its tag; everything else counts as gravel.</summary>
public static class TyreSurfaces
{
    static readonly (string word, TyreSurface surface)[] ByMaterial =
    {
        ("Mud", TyreSurface.Mud),
        ("Asphalt", TyreSurface.Road),
        ("Tarmac", TyreSurface.Road),
        ("Road", TyreSurface.Road),
        ("Concrete", TyreSurface.Road),
        ("Wood", TyreSurface.Road),
        ("Water", TyreSurface.None),
    };

    static readonly (string tag, TyreSurface surface)[] ByTag =
    {
        ("Mud", TyreSurface.Mud),
        ("Wheel", TyreSurface.Mud), // mud patches are tagged for the wheels that press them
        ("Water", TyreSurface.None),
    };

    /// <summary>The surface of a ground collider (none for a missing one).</summary>
    public static TyreSurface Of(Collider? ground)
    {
        if (ground is null) return TyreSurface.None;
        if (ground is PhysicsCollider p)
        {
            string name = p.SharedMaterial.Name;
            foreach (var (word, surface) in ByMaterial)
                if (name.Contains(word, StringComparison.OrdinalIgnoreCase)) return surface;
        }
        var obj = ground.Object;
        foreach (var (tag, surface) in ByTag)
            if (obj.CompareTag(tag)) return surface;
        return TyreSurface.Gravel;
    }
}
