/*
 * Turns a CarShape into a VehicleModel by adding simple solids to five mesh builders, one per kind
 * of paint, and then making one body piece from each. The lower body comes first, then the
 * glasshouse, the roof, an optional cargo box and the small fittings. BoxTop above 0 switches from
 * a car with a sloping tail to a cab with a box, and it is tested again wherever the two differ.
 * Nothing is cached between calls, so cars share meshes only if the caller reuses the returned
 * model.
 */
using System.Numerics;
using Content.Vehicles.Assembly;
using Platform.Rendering;

namespace Content.Vehicles.Models;

/// <summary>
/// Draws an ordinary car, van or lorry from its <see cref="CarShape"/>: a lower body rounded at
/// both ends, a glasshouse with a roof, bumpers, lamps and mirrors, and a cargo box for vans
/// and lorries. A few hundred triangles; every car of a design shares the meshes.
/// </summary>
public static class CarModel
{
    static readonly Color Bumper = Color.FromHex("#2B2D31");
    static readonly Color Plate = Color.FromHex("#E8E4C8");
    static readonly Color Amber = Color.FromHex("#F0A020");

    public static VehicleModel Build(CarShape s, string name)
    {
        var paint = new MeshBuilder();
        var trim = new MeshBuilder();
        var glass = new MeshBuilder();
        var head = new MeshBuilder();
        var tail = new MeshBuilder();
        float hw = s.Width * 0.5f, front = s.Length * 0.5f, back = -s.Length * 0.5f;
        // The lower body, its nose and tail rounded off.
        Shapes.Loft(paint,
        [
            new(back, hw - 0.06f, s.Sill + 0.06f, s.Waist - 0.06f, 0.1f),
            new(back + 0.12f, hw, s.Sill, s.Waist, 0.1f),
            new(front - 0.25f, hw, s.Sill, s.Waist - 0.02f, 0.12f),
            new(front - 0.06f, hw - 0.05f, s.Sill + 0.04f, s.Waist - 0.12f, 0.14f),
            new(front, hw - 0.12f, s.Sill + 0.1f, s.Waist - 0.2f, 0.1f),
        ], Color.White);
        float cabBack = s.BoxTop > 0 ? s.BoxFront : s.RearBase;
        // The glasshouse, tapering in to the roof.
        float gw = hw - 0.08f;
        // Sections run from front to back. With the default shape the glass is a thin strip from
        // 0.91 to 0.97 m at the screen base and reaches up to 1.41 m at the roof front, which
        // makes the sloping windscreen.
        var house = new List<Section>
        {
            new(s.ScreenBase, gw, s.Waist - 0.04f, s.Waist + 0.02f, 0.02f),
            new(s.RoofFront, gw - 0.1f, s.Waist - 0.04f, s.Roof - 0.04f, 0.12f),
        };
        // In front of a box the glass ends upright, 0.02 m ahead of BoxFront, so RoofBack and
        // RearBase play no part.
        if (s.BoxTop > 0) house.Add(new(cabBack + 0.02f, gw - 0.1f, s.Waist - 0.04f, s.Roof - 0.04f, 0.12f));
        else
        {
            house.Add(new(s.RoofBack, gw - 0.1f, s.Waist - 0.04f, s.Roof - 0.04f, 0.12f));
            house.Add(new(s.RearBase, gw, s.Waist - 0.04f, s.Waist + 0.02f, 0.02f));
        }
        Shapes.Loft(glass, house, Color.White);
        // The roof panel runs 0.02 m past this point, so over a cab it ends exactly at BoxFront.
        // Its underside lies 0.04 m below the top of the glass, which closes the joint.
        float roofBack = s.BoxTop > 0 ? cabBack + 0.02f : s.RoofBack;
        Shapes.Loft(paint,
        [
            new(s.RoofFront + 0.02f, gw - 0.13f, s.Roof - 0.08f, s.Roof, 0.06f),
            new(roofBack - 0.02f, gw - 0.13f, s.Roof - 0.08f, s.Roof, 0.06f),
        ], Color.White);
        // Door pillars between the windows.
        foreach (float side in new[] { -1f, 1f })
            Shapes.Box(paint, new Vector3(side * (gw - 0.06f), (s.Waist + s.Roof) * 0.5f, (s.RoofFront + roofBack) * 0.5f - 0.1f), new Vector3(0.05f, s.Roof - s.Waist, 0.1f), Color.White);
        if (s.BoxTop > 0)
        {
            // A white box goes into the trim builder with its own colour, because whatever is in
            // the paint builder becomes the Body piece and gets Paint.Body.
            var box = s.WhiteBox ? trim : paint;
            Shapes.Loft(box,
            [
                new(s.BoxFront, hw, s.Waist - 0.3f, s.BoxTop, 0.06f),
                new(back + 0.05f, hw, s.Waist - 0.3f, s.BoxTop, 0.06f),
            ], s.WhiteBox ? Color.FromHex("#E6E6E0") : Color.White);
        }
        // Bumpers, plates, lamps and mirrors.
        float by = s.Sill + 0.12f;
        Shapes.Box(trim, new Vector3(0, by, front - 0.02f), new Vector3(s.Width - 0.1f, 0.2f, 0.14f), Bumper);
        Shapes.Box(trim, new Vector3(0, by, back + 0.02f), new Vector3(s.Width - 0.1f, 0.2f, 0.14f), Bumper);
        // The bumper's face is at front + 0.05, exactly where the back of the plate lies, so the
        // two must be moved together.
        Shapes.Box(trim, new Vector3(0, by, front + 0.06f), new Vector3(0.5f, 0.11f, 0.02f), Plate);
        Shapes.Box(trim, new Vector3(0, by + 0.2f, back - 0.01f), new Vector3(0.5f, 0.11f, 0.02f), Plate);
        Shapes.Box(trim, new Vector3(0, s.Waist - 0.28f, front - 0.03f), new Vector3(s.Width * 0.4f, 0.14f, 0.06f), Bumper);
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Box(head, new Vector3(side * (hw - 0.26f), s.Waist - 0.25f, front - 0.06f), new Vector3(0.34f, 0.13f, 0.1f), Color.White);
            Shapes.Box(trim, new Vector3(side * (hw - 0.08f), s.Waist - 0.25f, front - 0.12f), new Vector3(0.08f, 0.1f, 0.1f), Amber);
            // On a boxed vehicle the lamps move up to the waist, 0.95 m instead of 0.77 m by
            // default.
            float tailY = s.BoxTop > 0 ? s.Waist : s.Waist - 0.18f;
            Shapes.Box(tail, new Vector3(side * (hw - 0.2f), tailY, back - 0.01f), new Vector3(0.26f, 0.16f, 0.05f), Color.White);
            Shapes.Box(trim, new Vector3(side * (hw + 0.06f), s.Waist + 0.1f, s.ScreenBase - 0.2f), new Vector3(0.1f, 0.1f, 0.16f), Bumper);
        }
        Shapes.Box(trim, new Vector3(0, s.Sill - 0.05f, 0), new Vector3(s.Width * 0.7f, 0.1f, s.Length * 0.8f), Pieces.Steel);
        var zero = Vector3.Zero;
        // The shapes were placed in vehicle coordinates, so the pieces need no offset. Wheels are
        // not among the pieces: only their radius is passed on, through Tyre.
        return new VehicleModel
        {
            Pieces =
            [
                new("Body", paint.ToMesh(name + "_Body"), Paint.Body, zero),
                new("Trim", trim.ToMesh(name + "_Trim"), Paint.Trim, zero),
                new("Glass", glass.ToMesh(name + "_Glass"), Paint.Window, zero),
                new("Headlights", head.ToMesh(name + "_Headlights"), Paint.Headlamp, zero),
                new("Taillights", tail.ToMesh(name + "_Taillights"), Paint.Taillamp, zero),
            ],
            Tyre = WheelDesigns.RoadTyre(s.WheelRadius),
            Exhaust = new Vector3(hw * 0.5f, s.Sill, back - 0.05f),
        };
    }
}
