/*
 * Builds the houses of the kit: six closed ones that differ in size, colours and chimney, a hollow
 * plateau house, and a garage with its separate door panel. House makes the closed kind as a solid
 * block under a gable, while Shell puts up four walls with a front opening for the two hollow
 * buildings and returns matching colliders. BuildHouses runs them all and must finish before any
 * of the properties is read. Fronts face +Z, which placement headings rely on.
 */
using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Props;

public sealed partial class PropKit
{
    public PropTemplate HouseSmall { get; private set; } = null!;
    public PropTemplate HouseLong { get; private set; } = null!;
    public PropTemplate HouseTall { get; private set; } = null!;
    public PropTemplate HouseSmallBlue { get; private set; } = null!;
    public PropTemplate HouseLongGreen { get; private set; } = null!;
    public PropTemplate HouseTallWarm { get; private set; } = null!;

    /// <summary>Every kind of plain house, for streets to take turns with.</summary>
    public IReadOnlyList<PropTemplate> Houses { get; private set; } = Array.Empty<PropTemplate>();
    /// <summary>The house HS on the plateau: hollow (the walker starts inside), its door opening at local x = <see cref="PlateauDoorX"/> on the front (+Z).</summary>
    public PropTemplate PlateauHouse { get; private set; } = null!;
    /// <summary>The plateau garage: walls round an open front 3.4 m wide, the door is <see cref="GarageDoor"/>.</summary>
    public PropTemplate GarageShed { get; private set; } = null!;
    /// <summary>The garage's roller door panel (drawn by its own animated object).</summary>
    public Mesh GarageDoor { get; private set; } = null!;

    /// <summary>
    /// Width runs along X and depth along Z; the door's x is measured from the house's middle, so
    /// the opening must stay within half the width.
    /// </summary>
    public const float PlateauWidth = 10f, PlateauDepth = 9f, PlateauDoorX = 3f;
    /// <summary>
    /// GarageWall is the wall height, while the opening is 3.6 m wide and 2.7 m high. GarageDoorway
    /// reads the depth and opening sizes to place its hinge and door collider, so the door follows
    /// a change here.
    /// </summary>
    public const float GarageWidth = 9f, GarageDepth = 15f, GarageWall = 3.4f, GarageOpening = 3.6f, GarageOpeningHeight = 2.7f;

    void BuildHouses()
    {
        HouseSmall = House("HouseSmall", 8f, 7f, 2.9f, 2.4f, PropColors.Wall, PropColors.Roof, chimney: true);
        HouseLong = House("HouseLong", 12f, 7f, 2.9f, 2.2f, PropColors.WallWarm, PropColors.RoofBrown, chimney: false);
        HouseTall = House("HouseTall", 8.5f, 8f, 5.8f, 3f, PropColors.WallBlue, PropColors.RoofSlate, chimney: true);
        HouseSmallBlue = House("HouseSmallBlue", 8f, 7f, 2.9f, 2.4f, PropColors.WallBlue, PropColors.RoofSlate, chimney: true);
        HouseLongGreen = House("HouseLongGreen", 12f, 7f, 2.9f, 2.2f, PropColors.WallGreen, PropColors.Roof, chimney: true);
        HouseTallWarm = House("HouseTallWarm", 8.5f, 8f, 5.8f, 3f, PropColors.WallWarm, PropColors.Roof, chimney: false);
        // Town A picks by n * 5 % Count, which with six entries visits them all (0, 5, 4, 3, 2,
        // 1). With a count divisible by five, each side of its street would repeat a single house.
        Houses = new[] { HouseSmall, HouseLong, HouseTall, HouseSmallBlue, HouseLongGreen, HouseTallWarm };
        PlateauHouse = BuildPlateauHouse();
        BuildGarage();
    }

    // A gabled house, front (door) on +Z, ridge along X.
    PropTemplate House(string name, float w, float d, float wall, float rise, Color walls, Color roof, bool chimney)
    {
        var m = new PropMesh();
        float plinth = PlinthFor(w, d);
        Plinth(m, w, d, plinth);
        m.Block(0, 0, 0, new Vector3(w, wall, d), walls);
        // Ridge along X: a gable turned a quarter.
        m.Gable(Vector3.Zero, d, w, wall, rise, roof, walls, 0.35f, yaw: 90f);
        m.Panel(new Vector3(0, 1.05f, d * 0.5f), 1.0f, 2.1f, 0, PropColors.Door);
        m.Panel(new Vector3(0, 1.1f, d * 0.5f), 1.2f, 2.3f, 0, PropColors.Frame);
        // Widths of 8 and 8.5 m give 2 and 12 m gives 4; the front takes one more, an odd number,
        // so its middle window falls where the door is.
        int perFloor = Math.Max(2, (int)(w / 3f));
        // A wall of 2.9 m gets one row at 1.5 m; one of 5.8 m gets rows at 1.5 and 4.4 m.
        for (float y = 1.5f; y < wall - 0.8f; y += 2.9f)
        {
            // On the ground floor the window at x = 0 is left out for the door; higher up NaN
            // equals no position, so none is skipped.
            Windows(m, new Vector3(0, 0, d * 0.5f), w, 0, perFloor + 1, y, skip: y < 2f ? 0f : float.NaN);
            Windows(m, new Vector3(0, 0, -d * 0.5f), w, 180, perFloor, y);
            Windows(m, new Vector3(w * 0.5f, 0, 0), d, 90, 2, y);
            Windows(m, new Vector3(-w * 0.5f, 0, 0), d, 270, 2, y);
        }
        // Starts at 0.4 of the rise, hidden inside the roof, and ends at 1.3, above the ridge: for
        // the small house 3.86 to 6.02 m with the ridge at 5.3.
        if (chimney) m.Block(w * 0.25f, wall + rise * 0.4f, -d * 0.15f, new Vector3(0.7f, rise * 0.9f, 0.7f), PropColors.RoofSlate.Scaled(0.8f));
        // The box stops halfway up the roof, a compromise between eaves and ridge.
        return Add(name, m, plinth, Solid(w, wall + rise * 0.5f, d));
    }

    // Four walls of thickness t round a w x d floor, with an opening in the front (+Z) wall; returns their colliders.
    static List<PropBox> Shell(PropMesh m, float w, float d, float h, float t, float openX, float open, float openH, Color wall)
    {
        var boxes = new List<PropBox>();
        // Adds the drawn block and its collider together so they can't drift apart; Block takes
        // the bottom height and PropBox the centre, hence the half height.
        void Wall(float x, float y, float z, Vector3 size)
        {
            m.Block(x, y, z, size, wall);
            boxes.Add(new PropBox(new Vector3(x, y + size.Y * 0.5f, z), size));
        }
        Wall(0, 0, -d * 0.5f + t * 0.5f, new Vector3(w, h, t));
        // Side walls are shortened by both thicknesses, so they meet the front and back walls
        // without overlapping.
        Wall(-w * 0.5f + t * 0.5f, 0, 0, new Vector3(t, h, d - 2 * t));
        Wall(w * 0.5f - t * 0.5f, 0, 0, new Vector3(t, h, d - 2 * t));
        // Widths of wall beside the opening. For the plateau house: 3 - 0.55 + 5 = 7.45 m left and
        // 1.45 m right, which with the 1.1 m door make up 10.
        float left = openX - open * 0.5f + w * 0.5f, right = w * 0.5f - (openX + open * 0.5f);
        float fz = d * 0.5f - t * 0.5f;
        // An opening that reaches a corner leaves no strip worth building, so pieces of 1 cm or
        // less are dropped.
        if (left > 0.01f) Wall(-w * 0.5f + left * 0.5f, 0, fz, new Vector3(left, h, t));
        if (right > 0.01f) Wall(w * 0.5f - right * 0.5f, 0, fz, new Vector3(right, h, t));
        // The lintel fills the space above the opening, so openH must be less than h.
        Wall(openX, openH, fz, new Vector3(open, h - openH, t));
        return boxes;
    }

    PropTemplate BuildPlateauHouse()
    {
        const float w = PlateauWidth, d = PlateauDepth, h = 3f, t = 0.25f;
        var m = new PropMesh();
        float plinth = PlinthFor(w, d);
        Plinth(m, w, d, plinth);
        m.Block(0, 0, 0, new Vector3(w - 0.2f, 0.1f, d - 0.2f), PropColors.Plank);
        var walls = Shell(m, w, d, h, t, PlateauDoorX, 1.1f, 2.2f, PropColors.WallGreen);
        m.Gable(Vector3.Zero, d, w, h, 2.6f, PropColors.Roof, PropColors.WallGreen, 0.35f, yaw: 90f);
        // The ceiling is seen from inside the room, so its underside is asked for.
        m.Box(new Vector3(0, h + 0.02f, 0), new Vector3(w - 0.1f, 0.04f, d - 0.1f), PropColors.Wall, bottom: true);
        m.Panel(new Vector3(PlateauDoorX, 1.15f, d * 0.5f), 1.3f, 2.3f, 0, PropColors.Frame);
        m.Panel(new Vector3(PlateauDoorX, 1.1f, d * 0.5f - 0.01f), 1.1f, 2.2f, 0, PropColors.Black.Scaled(1.4f));
        // The windows are spread over 5 m centred on x = -1.5, that is -4 to 1, clear of the door
        // at 2.45 to 3.55.
        Windows(m, new Vector3(-1.5f, 0, d * 0.5f), 5f, 0, 2, 1.5f);
        Windows(m, new Vector3(0, 0, -d * 0.5f), w, 180, 3, 1.5f);
        Windows(m, new Vector3(w * 0.5f, 0, 0), d, 90, 2, 1.5f);
        Windows(m, new Vector3(-w * 0.5f, 0, 0), d, 270, 2, 1.5f);
        m.Block(w * 0.25f, h + 1.2f, -d * 0.15f, new Vector3(0.7f, 2.2f, 0.7f), PropColors.RoofSlate.Scaled(0.8f));
        // A table and a bench inside, a porch outside the door.
        m.Block(-2f, 0.1f, -1f, new Vector3(1.6f, 0.75f, 0.9f), PropColors.Wood);
        m.Block(-2f, 0.1f, -2.2f, new Vector3(1.6f, 0.45f, 0.4f), PropColors.WoodDark);
        m.Block(PlateauDoorX, 0, d * 0.5f + 1f, new Vector3(2.6f, 0.2f, 2f), PropColors.Plank);
        m.Box(new Vector3(PlateauDoorX, 2.55f, d * 0.5f + 1f), new Vector3(2.8f, 0.12f, 2.2f), PropColors.Roof);
        m.Block(PlateauDoorX - 1.2f, 0, d * 0.5f + 1.9f, new Vector3(0.14f, 2.5f, 0.14f), PropColors.Wood);
        m.Block(PlateauDoorX + 1.2f, 0, d * 0.5f + 1.9f, new Vector3(0.14f, 2.5f, 0.14f), PropColors.Wood);
        // One box over the walls stands in for the roof, from 3 to 4.6 m, leaving the room below
        // free to walk in. Furniture and porch get no colliders.
        walls.Add(new PropBox(new Vector3(0, h + 0.8f, 0), new Vector3(w, 1.6f, d)));
        return Add("PlateauHouse", m, plinth, walls.ToArray());
    }

    void BuildGarage()
    {
        const float w = GarageWidth, d = GarageDepth, h = GarageWall, t = 0.3f, open = GarageOpening, oh = GarageOpeningHeight;
        var m = new PropMesh();
        float plinth = PlinthFor(w, d);
        Plinth(m, w, d, plinth);
        m.Block(0, 0, 0, new Vector3(w - 0.2f, 0.08f, d - 0.2f), PropColors.ConcreteDark);
        var walls = Shell(m, w, d, h, t, 0f, open, oh, PropColors.WallWarm);
        // A shallow flat roof.
        m.Box(new Vector3(0, h + 0.1f, 0), new Vector3(w + 0.6f, 0.2f, d + 0.6f), PropColors.RoofSlate, bottom: true);
        m.Panel(new Vector3(0, oh + 0.1f, d * 0.5f), open + 0.3f, 0.2f, 0, PropColors.Frame);
        Windows(m, new Vector3(w * 0.5f, 0, 0), d, 90, 3, 1.7f, 0.9f, 0.6f);
        Windows(m, new Vector3(-w * 0.5f, 0, 0), d, 270, 3, 1.7f, 0.9f, 0.6f);
        // The roof's collider omits the 0.3 m overhang that is drawn on each side.
        walls.Add(new PropBox(new Vector3(0, h + 0.1f, 0), new Vector3(w, 0.2f, d)));
        GarageShed = Add("GarageShed", m, plinth, walls.ToArray());

        // The door panel: ribbed, centred on its own origin.
        var door = new PropMesh();
        door.Box(Vector3.Zero, new Vector3(open, oh, 0.08f), PropColors.SteelLight);
        for (int i = 1; i < 6; i++) door.Panel(new Vector3(0, -oh * 0.5f + i * oh / 6f, 0.04f), open - 0.1f, 0.05f, 0, PropColors.Steel);
        // Kept as a bare mesh outside the template, because GarageDoorway hangs it on a moving
        // hinge with its own collider.
        GarageDoor = door.ToMesh("GarageDoor");
    }
}
