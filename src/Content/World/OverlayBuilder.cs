/*
 * Turns overlay rows into scene objects, with Path as the shared way to find or make an object by
 * its full path. Holders and poses are reached through Path, so rows naming the same path work on
 * one object and the later pose wins. Volume objects are made afresh for each row and are not
 * remembered, so adding the same volume rows twice doubles them.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Content.World;

/// <summary>Makes a scene overlay's objects from its tables: holders, poses and trigger volumes.</summary>
public sealed class OverlayBuilder
{
    readonly Dictionary<string, SceneObject> _paths = new();

    /// <summary>The object at a path of names ("days[0]/spawnPoint"), made (active) when missing.</summary>
    public SceneObject Path(string path)
    {
        if (_paths.TryGetValue(path, out var found)) return found;
        int slash = path.LastIndexOf('/');
        // Missing parents are made first by recursion: "a/b/c" makes "a", then "b" in it, then
        // "c", and each is remembered under its full path.
        var obj = slash < 0 ? new SceneObject(path) : new SceneObject(path[(slash + 1)..], Path(path[..slash]).Transform);
        _paths[path] = obj;
        return obj;
    }

    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    public void Add(IEnumerable<HolderRow> rows)
    {
        foreach (var r in rows)
        {
            var obj = Path(r.Parent.Length == 0 ? r.Name : r.Parent + "/" + r.Name);
            // Rows only ever hide; an active row leaves an already hidden object hidden.
            if (!r.Active) obj.SetActive(false);
        }
    }

    public void Add(IEnumerable<PoseRow> rows)
    {
        foreach (var r in rows)
        {
            var obj = Path(r.Parent + "/" + r.Name);
            obj.Transform.SetPositionAndRotation(r.Position, Yaw(r.Heading));
            if (!r.Active) obj.SetActive(false);
        }
    }

    /// <summary>Adds the volumes; returns how many.</summary>
    public int Add(IEnumerable<VolumeRow> rows)
    {
        int n = 0;
        foreach (var r in rows)
        {
            SceneObject parent = Path(r.Parent);
            SceneObject? holder = null;
            if (r.Holder is { } h)
            {
                holder = Path(r.Parent + "/" + h);
                holder.Transform.SetPositionAndRotation(r.Centre, Yaw(r.Heading));
                // The beacon is made before the volume and only in an empty holder, which keeps it
                // the first child.
                if (r.Beacon && holder.Transform.ChildCount == 0)
                {
                    var beacon = new SceneObject("Beacon", holder.Transform);
                    beacon.Transform.Position = r.Centre + new Vector3(0, 2f, 0);
                }
                parent = holder;
            }
            var volume = new SceneObject(r.Name ?? r.Tag, parent.Transform) { Tag = r.Tag };
            volume.Transform.SetPositionAndRotation(r.Centre, Yaw(r.Heading));
            var box = volume.AddComponent<BoxCollider>();
            box.Size = r.Size;
            box.IsTrigger = true;
            // With a holder, only the holder is hidden, so showing it is enough to bring the
            // volume back.
            if (!r.Active) (holder ?? volume).SetActive(false);
            n++;
        }
        return n;
    }
}
