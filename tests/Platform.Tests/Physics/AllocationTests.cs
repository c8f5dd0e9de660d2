/*
 * Measures managed allocation of the physics step and ray queries while a jeep drives inside a
 * large trigger box on flat terrain. The scene runs for three seconds first, then this thread's
 * allocation counter is read before and after fifty rounds of one step and two queries.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class AllocationTests : PhysicsFixture
{
    [Fact]
    public void A_steady_step_with_a_driving_jeep_a_trigger_and_ray_casts_allocates_nothing()
    {
        Terrain("Terrain", 64, 4f, (_, _) => 0f);
        var volume = StaticBox("Zone", new Vector3(0, 1, 0), new Vector3(400, 4, 400));
        volume.GetComponent<BoxCollider>()!.IsTrigger = true;
        volume.AddComponent<ContactCounter>();
        var jeep = new TestJeep(new Vector3(0, TestJeep.RideHeight, -60), Quaternion.Identity);
        jeep.Body.Object.AddComponent<ContactCounter>();
        // Created before the counter is first read, so the array itself does not count as an
        // allocation.
        var hits = new RaycastHit[4];
        jeep.Drive(300f, steer: 5f);
        // Jitter grows some of its own buffers once in the first couple of seconds.
        Seconds(3f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            Steps(1);
            Platform.Physics.Physics.Raycast(jeep.Body.Transform.Position, -Vector3.UnitY, out _);
            Platform.Physics.Physics.RaycastAll(jeep.Body.Transform.Position, -Vector3.UnitY, hits);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without real motion a zero count would say little about wheels and contacts under load.
        Assert.True(jeep.ForwardSpeed > 2f, "the jeep drives during the measurement");
        Assert.Equal(0, allocated);
    }
}
