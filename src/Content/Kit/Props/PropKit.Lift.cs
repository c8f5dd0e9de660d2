/*
 * Builds the three chair-lift props in local metres, each from coloured primitives gathered in a
 * fresh PropMesh. The kit's constructor calls BuildLift, and Add then turns each mesh into a
 * template, lists it in the kit and stores its colliders. Station and pylon stand on y = 0 and
 * take their cable positions from two shared constants, while the chair is modelled downward from
 * its grip.
 */
using System.Numerics;

namespace Content.Kit.Props;

public sealed partial class PropKit
{
    /// <summary>A chair-lift station: platform, roof on posts and the bull wheel; the line leaves along +Z at <see cref="LiftCableHeight"/>.</summary>
    public PropTemplate LiftStation { get; private set; } = null!;
    /// <summary>A lift pylon, its cross arm at <see cref="LiftCableHeight"/> carrying both cables 2.4 m apart (local X).</summary>
    public PropTemplate LiftPylon { get; private set; } = null!;
    /// <summary>A two-seat chair hanging 2.2 m below its grip (the origin is the grip on the cable).</summary>
    public PropTemplate LiftChair { get; private set; } = null!;

    /// <summary>
    /// Both are local to the prop. The wheel, station posts, roof and pylon arm derive from them
    /// and move together when they change; platform, cabin and chair sizes do not.
    /// </summary>
    public const float LiftCableHeight = 9f, LiftCableSpread = 2.4f;

    void BuildLift()
    {
        var m = new PropMesh();
        float plinth = PlinthFor(10f, 14f);
        Plinth(m, 10f, 14f, plinth);
        m.Block(0, 0, 0, new Vector3(10f, 1.0f, 14f), PropColors.Concrete);
        m.Block(0, 1.0f, -4.5f, new Vector3(9f, 3f, 4f), PropColors.WallBlue);
        m.Panel(new Vector3(0, 2.1f, -2.5f), 1.1f, 2.1f, 0, PropColors.Door);
        Windows(m, new Vector3(4.5f, 1f, -4.5f), 4f, 90, 1, 1.2f);
        // The posts start on the platform at 1.0 and end at 10.6, inside the steel frame that
        // spans 10.1 to 10.7, so no gap shows under the roof.
        foreach (var (x, z) in new[] { (-4.2f, -6.5f), (4.2f, -6.5f), (-4.2f, 5.5f), (4.2f, 5.5f) })
            m.Block(x, 1.0f, z, new Vector3(0.4f, LiftCableHeight + 0.6f, 0.4f), PropColors.Steel);
        m.Box(new Vector3(0, LiftCableHeight + 1.9f, -0.5f), new Vector3(10.5f, 0.4f, 14.5f), PropColors.RoofSlate);
        m.Box(new Vector3(0, LiftCableHeight + 1.4f, -0.5f), new Vector3(9f, 0.6f, 13f), PropColors.Steel);
        // Starting 0.15 below the cable centres the 0.3 thick wheel on it; the radius of 1.3 puts
        // the cables at x = ±1.2 just inside the rim.
        m.Prism(new Vector3(0, LiftCableHeight - 0.15f, 3.5f), LiftCableSpread * 0.5f + 0.1f, 0.3f, 10, PropColors.Yellow);
        m.Block(-2.5f, 1.0f, 3f, new Vector3(0.2f, 1f, 6f), PropColors.Yellow);
        m.Block(2.5f, 1.0f, 3f, new Vector3(0.2f, 1f, 6f), PropColors.Yellow);
        // The cabin collider starts at the ground, so its height is 1 m of platform plus 3 m of
        // wall. Posts, rails and roof get no collider.
        LiftStation = Add("LiftStation", m, plinth, Solid(10f, 1.0f, 14f), Solid(9f, 4f, 4f, 0, -4.5f));

        m = new PropMesh();
        m.Block(0, 0, 0, new Vector3(1.6f, 0.5f, 1.6f), PropColors.Concrete);
        m.Prism(new Vector3(0, 0.5f, 0), 0.45f, LiftCableHeight - 0.5f, 6, PropColors.Steel, cap: false, topRadius: 0.3f);
        m.Box(new Vector3(0, LiftCableHeight + 0.2f, 0), new Vector3(LiftCableSpread + 0.8f, 0.35f, 0.35f), PropColors.Steel);
        m.Box(new Vector3(-LiftCableSpread * 0.5f, LiftCableHeight + 0.05f, 0), new Vector3(0.3f, 0.2f, 1.4f), PropColors.Yellow);
        m.Box(new Vector3(LiftCableSpread * 0.5f, LiftCableHeight + 0.05f, 0), new Vector3(0.3f, 0.2f, 1.4f), PropColors.Yellow);
        LiftPylon = Add("LiftPylon", m, 0.5f, Solid(1.2f, LiftCableHeight, 1.2f));

        m = new PropMesh();
        m.Beam(new Vector3(0, 0, 0), new Vector3(0, -2.0f, 0), 0.08f, PropColors.Steel);
        m.Box(new Vector3(0, -2.05f, 0), new Vector3(1.3f, 0.08f, 0.08f), PropColors.Steel);
        m.Box(new Vector3(0, -2.3f, 0.2f), new Vector3(1.2f, 0.1f, 0.5f), PropColors.Red);
        m.Box(new Vector3(0, -2.0f, -0.05f), new Vector3(1.2f, 0.55f, 0.08f), PropColors.Red);
        m.Box(new Vector3(0, -2.05f, 0.45f), new Vector3(1.2f, 0.05f, 0.05f), PropColors.Steel);
        // No colliders are passed, so the chair blocks nothing.
        LiftChair = Add("LiftChair", m, 0f);
    }
}
