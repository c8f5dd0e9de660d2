using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Tests.Core;

namespace Platform.Tests.Physics;

/// <summary>A fresh engine and physics world per test, with small scene builders.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    /// <summary>Runs whole physics steps (one frame of one step each).</summary>
    protected static void Steps(int n) => Frames(n, Clock.PhysicsStep);

    protected static void Seconds(float s) => Steps((int)MathF.Round(s / Clock.PhysicsStep));

    protected static SceneObject StaticBox(string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var o = new SceneObject(name);
        o.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    protected static Rigidbody DynamicBox(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>A square grid mesh of <paramref name="cells"/> × <paramref name="cells"/> cells centred on the origin, heights from a function of world x and z.</summary>
    protected static (Vector3[] positions, int[] indices) Grid(int cells, float cellSize, Func<float, float, float> height) =>
        BenchTerrain.Grid(cells, cellSize, height);

    protected static MeshCollider Terrain(string name, int cells, float cellSize, Func<float, float, float> height)
    {
        var o = new SceneObject(name);
        var mc = o.AddComponent<MeshCollider>();
        var (p, i) = Grid(cells, cellSize, height);
        mc.SetMesh(p, i);
        return mc;
    }
}

/// <summary>Counts the trigger and collision calls its object receives.</summary>
public sealed class ContactCounter : Component
{
    public int Enter, Stay, Exit, Collisions;
    public Collider? LastOther;
    public Vector3 LastNormal, LastImpulse, LastRelativeVelocity;

    protected internal override void OnTriggerEnter(Collider other) { Enter++; LastOther = other; }
    protected internal override void OnTriggerStay(Collider other) { Stay++; LastOther = other; }
    protected internal override void OnTriggerExit(Collider other) { Exit++; LastOther = other; }

    protected internal override void OnCollision(Collision collision)
    {
        Collisions++;
        LastOther = collision.Collider;
        LastNormal = collision.Normal;
        LastImpulse = collision.Impulse;
        LastRelativeVelocity = collision.RelativeVelocity;
    }
}
