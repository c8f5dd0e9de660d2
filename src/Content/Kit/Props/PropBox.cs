using System.Numerics;

namespace Content.Kit.Props;

/// <summary>A box collider of a prop in its local space: centre and full size (m), optionally tilted (Euler degrees, for ramp faces).</summary>
public readonly record struct PropBox(Vector3 Center, Vector3 Size, Vector3 Tilt = default);
