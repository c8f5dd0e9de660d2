/*
 * Models the countryside props, from jetty and sawmill to ramps, race furniture and camp gear, as
 * low-poly meshes with simple box colliders. BuildCountry fills one PropMesh after another and
 * hands each to Add with its plinth depth and boxes, storing the resulting template in a property.
 * The properties hold null until that method has run, so places may read them only afterwards.
 * Drawn shape and colliders are written separately, so a change to one has to be repeated in the
 * other. Props are modelled in metres round a local origin at ground level, and parts below y = 0
 * reach into the ground.
 */
using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Props;

public sealed partial class PropKit
{
    /// <summary>A jetty section 3 m wide, <see cref="JettyStep"/> long along local Z, deck 1 m up on posts.</summary>
    public PropTemplate JettySection { get; private set; } = null!;
    public PropTemplate Sawmill { get; private set; } = null!;
    public PropTemplate TimberStack { get; private set; } = null!;
    public PropTemplate LogPile { get; private set; } = null!;
    public PropTemplate QuarryGate { get; private set; } = null!;
    /// <summary>A stunt ramp rising towards -Z (drive at it along -Z): 4 m wide, 9 m long, 1.8 m high.</summary>
    public PropTemplate Ramp { get; private set; } = null!;
    /// <summary>A short steep kicker, 3.5 x 4 m, 1.2 m high.</summary>
    public PropTemplate Kicker { get; private set; } = null!;
    /// <summary>The race start gate: an arch over a 12 m track along local X.</summary>
    public PropTemplate StartGate { get; private set; } = null!;
    /// <summary>The lap line: a chequered strip flat on the ground, 12 m across (local X).</summary>
    public PropTemplate LapLine { get; private set; } = null!;
    public PropTemplate Grandstand { get; private set; } = null!;
    public PropTemplate Tent { get; private set; } = null!;
    public PropTemplate Cabin { get; private set; } = null!;
    public PropTemplate PicnicTable { get; private set; } = null!;
    public PropTemplate Windsock { get; private set; } = null!;
    public PropTemplate Bale { get; private set; } = null!;
    /// <summary>Stones round a fire of three logs (the fire itself is the story's child object).</summary>
    public PropTemplate CampfireRing { get; private set; } = null!;
    public PropTemplate TyreStack { get; private set; } = null!;
    /// <summary>A target pad for the glider: a flat ring 6 m across.</summary>
    public PropTemplate TargetPad { get; private set; } = null!;

    /// <summary>
    /// Also the spacing at which sections join: the collider is exactly this long, so sections set
    /// 4 m apart give an unbroken deck.
    /// </summary>
    public const float JettyStep = 4f;

    // The driving face of a wedge that rises towards -Z: a thin box tilted down towards +Z, its top on the slope.
    static PropBox Slope(float width, float length, float height)
    {
        const float thick = 0.4f;
        // For the ramp, 1.8 m over 9 m gives about 11.3 degrees; for the kicker, 1.2 m over 4 m
        // gives about 16.7.
        float angle = MathF.Atan2(height, length);
        // Unit normal of the slope, leaning towards +Z because the low end is there; it is at
        // right angles to the slope's direction (0, -height, length).
        var normal = new Vector3(0, MathF.Cos(angle), MathF.Sin(angle));
        // The slope's midpoint is at half height above the origin; moving the centre half a
        // thickness down the normal leaves the box's top face exactly on the drawn surface.
        var mid = new Vector3(0, height * 0.5f, 0) - normal * (thick * 0.5f);
        // The box is as long as the slope itself, not its ground length: about 9.18 m for the 9 m
        // ramp. The tilt is converted to degrees, as PropBox expects.
        return new PropBox(mid, new Vector3(width, thick, MathF.Sqrt(length * length + height * height)), new Vector3(angle * 180f / MathF.PI, 0, 0));
    }

    void BuildCountry()
    {
        // One variable serves every prop in turn, so each mesh must go to Add before the next
        // PropMesh replaces it.
        var m = new PropMesh();
        // The 2 cm of extra length makes neighbouring decks overlap by 1 cm at each end, which
        // hides the seam.
        m.Box(new Vector3(0, 1.0f, 0), new Vector3(3f, 0.15f, JettyStep + 0.02f), PropColors.Plank);
        for (int i = 0; i < 4; i++) m.Panel(new Vector3(0, 1.08f, -JettyStep * 0.5f + (i + 0.5f) * JettyStep / 4f), 3f, 0.06f, 0, PropColors.WoodDark) ;
        foreach (var x in new[] { -1.4f, 1.4f })
        {
            // Posts stand only near the -Z end, so in a row the next section carries the +Z end.
            // They run from 2.5 m below the origin up to the deck at 1 m.
            m.Block(x, -2.5f, -JettyStep * 0.5f + 0.2f, new Vector3(0.2f, 3.5f, 0.2f), PropColors.WoodDark);
            m.Block(x, 1.05f, -JettyStep * 0.5f + 0.2f, new Vector3(0.12f, 0.9f, 0.12f), PropColors.WoodDark);
            m.Box(new Vector3(x, 1.8f, 0), new Vector3(0.08f, 0.08f, JettyStep), PropColors.Wood);
        }
        // The box spans y 0.825 to 1.075, its top flush with the planks. The handrails have no
        // collider.
        JettySection = Add("JettySection", m, 0f, new PropBox(new Vector3(0, 0.95f, 0), new Vector3(3f, 0.25f, JettyStep)));

        m = new PropMesh();
        float plinth = PlinthFor(22f, 12f);
        Plinth(m, 22f, 12f, plinth);
        m.Block(0, 0, -4.5f, new Vector3(22f, 6f, 3f), PropColors.Wood);
        m.Block(-10.5f, 0, 0, new Vector3(1f, 6f, 12f), PropColors.Wood);
        m.Block(10.5f, 0, 0, new Vector3(1f, 6f, 12f), PropColors.Wood);
        foreach (float x in new[] { -5f, 0f, 5f }) m.Block(x, 0, 5.5f, new Vector3(0.4f, 6f, 0.4f), PropColors.WoodDark);
        // The quarter turn puts the ridge along X, so the building's depth is passed before its
        // width.
        m.Gable(Vector3.Zero, 12f, 22f, 6f, 2.2f, PropColors.RoofSlate, PropColors.Wood, 0.5f, yaw: 90f);
        m.Block(0, 0, 0.5f, new Vector3(14f, 0.9f, 1.4f), PropColors.Steel);
        m.Prism(new Vector3(0, 0.9f, 0.5f), 0.9f, 0.05f, 12, PropColors.SteelLight);
        m.LyingPrism(new Vector3(-4f, 1.3f, 0.5f), 0.35f, 5f, 6, PropColors.Bark, PropColors.Cut);
        m.Prism(new Vector3(8f, 6f, -5f), 0.35f, 3.5f, 6, PropColors.Steel);
        // Only the back block, the two side walls and the saw bench are solid; the front stays
        // open, and its three posts, the roof and the pipe are drawn only.
        Sawmill = Add("Sawmill", m, plinth, Solid(22f, 6f, 3f, 0, -4.5f), Solid(1f, 6f, 12f, -10.5f), Solid(1f, 6f, 12f, 10.5f), Solid(14f, 0.9f, 1.4f, 0, 0.5f));

        m = new PropMesh();
        for (int layer = 0; layer < 4; layer++)
        {
            // Layers repeat every 0.36 m, a 0.3 m board course plus the 0.06 m spacer below: the
            // first course ends at 0.25, its spacer at 0.31, where the second course begins.
            m.Box(new Vector3(0, 0.1f + layer * 0.36f, 0), new Vector3(6f, 0.3f, 1.4f), layer % 2 == 0 ? PropColors.Cut : PropColors.Plank);
            m.Box(new Vector3(0, 0.28f + layer * 0.36f, 0), new Vector3(0.1f, 0.06f, 1.5f), PropColors.WoodDark);
        }
        TimberStack = Add("TimberStack", m, 0f, Solid(6f, 1.45f, 1.4f));

        m = new PropMesh();
        // Counts on across the rows, so the log lengths cycle through 7, 6.7 and 6.4 m over the
        // whole pile.
        int n = 0;
        // Rows of 4, 3 and 2 logs. Each row shifts by 0.3 m, half the log spacing, and rises 0.52
        // m, about 0.6 times sin 60°, so round logs rest in the grooves below.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4 - row; i++, n++)
                m.LyingPrism(new Vector3(0, 0.3f + row * 0.52f, -0.9f + row * 0.3f + i * 0.6f), 0.3f, 7f - (n % 3) * 0.3f, 6, PropColors.Bark, PropColors.Cut, yaw: 0f);
        LogPile = Add("LogPile", m, 0f, Solid(7f, 1.5f, 2.4f));

        m = new PropMesh();
        m.Block(-5f, 0, 0, new Vector3(0.6f, 3.2f, 0.6f), PropColors.Yellow);
        m.Block(5f, 0, 0, new Vector3(0.6f, 3.2f, 0.6f), PropColors.Yellow);
        m.Box(new Vector3(0, 3.3f, 0), new Vector3(10.8f, 0.9f, 0.25f), PropColors.Yellow);
        // The beam's front face is at z = 0.125; the panel sits 5 mm before it so the two don't
        // flicker.
        m.Panel(new Vector3(0, 3.3f, 0.13f), 6f, 0.5f, 0, PropColors.Black);
        m.Block(-7.5f, 0, -1.5f, new Vector3(3f, 2.6f, 2.5f), PropColors.SteelLight);
        m.Box(new Vector3(-7.5f, 2.7f, -1.5f), new Vector3(3.3f, 0.2f, 2.8f), PropColors.Orange);
        m.Panel(new Vector3(-7.5f, 1.6f, -0.25f), 1.2f, 0.8f, 0, PropColors.Glass);
        // The overhead beam has no collider; the posts leave 9.4 m between them to drive through.
        QuarryGate = Add("QuarryGate", m, 0f, Solid(0.6f, 3.2f, 0.6f, -5f), Solid(0.6f, 3.2f, 0.6f, 5f), Solid(3f, 2.6f, 2.5f, -7.5f, -1.5f));

        m = new PropMesh();
        m.Wedge(Vector3.Zero, 4f, 9f, 1.8f, PropColors.Plank, PropColors.Steel);
        m.Panel(new Vector3(0, 0.9f, -4.5f), 3.6f, 0.3f, 180, PropColors.Yellow);
        // The tilted face is the only collider, so the sides and the high end are open to physics.
        Ramp = Add("Ramp", m, 0f, Slope(4f, 9f, 1.8f));

        m = new PropMesh();
        m.Wedge(Vector3.Zero, 3.5f, 4f, 1.2f, PropColors.Orange, PropColors.Steel);
        Kicker = Add("Kicker", m, 0f, Slope(3.5f, 4f, 1.2f));

        m = new PropMesh();
        m.Block(-6.5f, 0, 0, new Vector3(0.6f, 5.5f, 0.6f), PropColors.Red);
        m.Block(6.5f, 0, 0, new Vector3(0.6f, 5.5f, 0.6f), PropColors.Red);
        m.Box(new Vector3(0, 5.3f, 0), new Vector3(13.6f, 1.2f, 0.3f), PropColors.White);
        for (int i = 0; i < 12; i++)
            m.Panel(new Vector3(-5.5f + i, 5.3f + ((i & 1) == 0 ? 0.25f : -0.25f), 0.16f), 1f, 0.5f, 0, PropColors.Black);
        // Only the posts are solid, with 12.4 m between their inner faces; the board above starts
        // at 4.7 m.
        StartGate = Add("StartGate", m, 0f, Solid(0.6f, 5.5f, 0.6f, -6.5f), Solid(0.6f, 5.5f, 0.6f, 6.5f));

        m = new PropMesh();
        // Flat squares just over a road's surface (lifted 0.1 m, its markings 0.13 m), as the line is painted across the track.
        for (int i = 0; i < 12; i++)
            for (int k = 0; k < 2; k++)
            {
                float x = -5.5f + i, z = -0.5f + k;
                var c = ((i + k) & 1) == 0 ? PropColors.White : PropColors.Black;
                m.Flat(new Vector3(x, 0.15f, z), 1f, 1f, c);
            }
        // Without a collider, so cars cross it without a bump.
        LapLine = Add("LapLine", m, 0f);

        m = new PropMesh();
        plinth = PlinthFor(16f, 4.4f);
        // Made by hand because the stand's middle is at z = -1.65, not at the origin: the box runs
        // from the plinth's depth up to 0.3 m above ground.
        m.Box(new Vector3(0, -plinth * 0.5f + 0.15f, -1.65f), new Vector3(16.3f, plinth + 0.3f, 4.7f), PropColors.Plinth);
        for (int step = 0; step < 4; step++)
            m.Block(0, 0, -step * 1.1f, new Vector3(16f, 0.6f + step * 0.6f, 1.1f), step % 2 == 0 ? PropColors.Concrete : PropColors.ConcreteDark);
        m.Block(-8f, 0, -3.85f, new Vector3(0.2f, 4.5f, 0.2f), PropColors.Steel);
        m.Block(8f, 0, -3.85f, new Vector3(0.2f, 4.5f, 0.2f), PropColors.Steel);
        m.Box(new Vector3(0, 4.6f, -2.0f), new Vector3(16.5f, 0.2f, 5f), PropColors.Blue);
        // One box as high as the top row, so for physics the front is a 2.4 m wall and not steps.
        Grandstand = Add("Grandstand", m, plinth, Solid(16f, 2.4f, 4.4f, 0, -1.65f));

        m = new PropMesh();
        // With a wall height of zero the roof slopes start at the ground, which makes the tent.
        m.Gable(Vector3.Zero, 2.4f, 2.8f, 0f, 1.5f, PropColors.Orange, PropColors.Orange.Scaled(0.8f), 0.05f);
        Tent = Add("Tent", m, 0f, Solid(2.4f, 1.4f, 2.8f));

        m = new PropMesh();
        plinth = PlinthFor(6f, 5f);
        Plinth(m, 6f, 5f, plinth);
        // Logs are laid on the front face only, reaching z = 2.7, which is why the door and window
        // panels sit at 2.72.
        for (int i = 0; i < 7; i++) m.LyingPrism(new Vector3(0, 0.2f + i * 0.38f, 2.5f), 0.2f, 6.3f, 5, PropColors.Bark, PropColors.Cut);
        m.Block(0, 0, 0, new Vector3(5.8f, 2.7f, 4.8f), PropColors.Wood);
        m.Gable(Vector3.Zero, 5f, 6f, 2.7f, 1.6f, PropColors.RoofBrown, PropColors.Wood, 0.4f, yaw: 90f);
        m.Panel(new Vector3(1.2f, 1.0f, 2.72f), 0.9f, 2.0f, 0, PropColors.Door);
        m.Panel(new Vector3(-1.3f, 1.5f, 2.72f), 1.0f, 0.9f, 0, PropColors.Glass);
        Cabin = Add("Cabin", m, plinth, Solid(6f, 3.2f, 5f));

        m = new PropMesh();
        m.Block(0, 0.7f, 0, new Vector3(1.8f, 0.08f, 0.8f), PropColors.Plank);
        m.Block(0, 0.4f, 0.65f, new Vector3(1.8f, 0.06f, 0.3f), PropColors.Plank);
        m.Block(0, 0.4f, -0.65f, new Vector3(1.8f, 0.06f, 0.3f), PropColors.Plank);
        m.Block(-0.75f, 0, 0, new Vector3(0.08f, 0.7f, 1.6f), PropColors.WoodDark);
        m.Block(0.75f, 0, 0, new Vector3(0.08f, 0.7f, 1.6f), PropColors.WoodDark);
        PicnicTable = Add("PicnicTable", m, 0f, Solid(1.8f, 0.8f, 1.6f));

        m = new PropMesh();
        m.Prism(Vector3.Zero, 0.06f, 5f, 5, PropColors.SteelLight);
        m.Prism(new Vector3(0, 4.7f, 0), 0.25f, 0.05f, 6, PropColors.Orange);
        m.Box(new Vector3(0, 4.55f, 0.7f), new Vector3(0.35f, 0.35f, 1.3f), PropColors.Orange);
        m.Box(new Vector3(0, 4.55f, 0.9f), new Vector3(0.37f, 0.2f, 0.3f), PropColors.White);
        Windsock = Add("Windsock", m, 0f);

        m = new PropMesh();
        m.LyingPrism(new Vector3(0, 0.75f, 0), 0.75f, 1.3f, 8, PropColors.Straw, PropColors.Straw.Scaled(0.85f));
        Bale = Add("Bale", m, 0f, Solid(1.3f, 1.5f, 1.5f));

        m = new PropMesh();
        for (int i = 0; i < 9; i++)
        {
            float a = MathF.Tau * i / 9;
            m.Lump(new Vector3(MathF.Sin(a) * 1.1f, 0.1f, MathF.Cos(a) * 1.1f), new Vector3(0.28f, 0.22f, 0.25f), PropColors.RockDark, 40 + i);
        }
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3;
            var foot = new Vector3(MathF.Sin(a) * 0.55f, 0.05f, MathF.Cos(a) * 0.55f);
            // Three logs 120 degrees apart lean inwards and meet 0.7 m above the centre.
            m.Beam(foot, new Vector3(0, 0.7f, 0), 0.14f, PropColors.Bark);
        }
        m.Box(new Vector3(0, 0.03f, 0), new Vector3(1.2f, 0.04f, 1.2f), PropColors.Black, yaw: 45f);
        CampfireRing = Add("CampfireRing", m, 0f);

        m = new PropMesh();
        for (int i = 0; i < 4; i++) m.Prism(new Vector3(0, i * 0.3f, 0), 0.45f, 0.28f, 8, PropColors.Black.Scaled(i % 2 == 0 ? 1f : 1.3f));
        TyreStack = Add("TyreStack", m, 0f, Solid(0.9f, 1.2f, 0.9f));

        m = new PropMesh();
        m.Prism(Vector3.Zero, 3f, 0.06f, 12, PropColors.Red);
        // Each smaller disc is raised 1 cm, giving tops at 0.06, 0.07 and 0.08 m, so the inner
        // rings show above the outer.
        m.Prism(new Vector3(0, 0.01f, 0), 2f, 0.06f, 12, PropColors.White);
        m.Prism(new Vector3(0, 0.02f, 0), 1f, 0.06f, 12, PropColors.Red);
        TargetPad = Add("TargetPad", m, 0f);
    }
}
