/*
 * Turns a JeepDesign into a VehicleModel with body pieces, a tyre, a trailer and the points where
 * trailer and exhaust go. Build wraps the design in a Frame, which derives the shared positions,
 * and hands it with the mesh builders to the helpers for tub, arches, front, rear, cabin and bed.
 * The helpers only add shapes, and they must finish before the builders are made into meshes. The
 * jeep is drawn with +Z forward and the origin on the ground midway between the front axle and the
 * first rear axle; the trailer has its own origin.
 */
using System.Numerics;
using Content.Vehicles.Assembly;
using Platform.Rendering;

namespace Content.Vehicles.Models;

/// <summary>
/// The look of a roster jeep from its proportions: a tub with a rounded nose and bonnet, flared
/// arches over every wheel, black sills, a slotted grille with round lamps, a soft top, hard top
/// or open roll bar, an optional load bed, and the mount points of the garage's parts. Bumpers,
/// snorkels and the rest come from the parts shop.
/// </summary>
public static class JeepModel
{
    static readonly Color Plastic = Color.FromHex("#2A2C2F");
    static readonly Color Grille = Color.FromHex("#1C1D20");
    static readonly Color Canvas = Color.FromHex("#3B3A34");
    static readonly Color Seat = Color.FromHex("#4A3A2E");
    static readonly Color Amber = Color.FromHex("#F0A020");

    /// <summary>Where the body's parts sit along the jeep, worked out once from the design.</summary>
    readonly record struct Frame(JeepDesign D)
    {
        /// <summary>
        /// Shifts the body back by half the extra axle's distance, which centres it over the whole
        /// axle span. With a 2.6 m wheelbase and an extra axle 1 m behind, the axles span 1.3 to
        /// -2.3, so the body is centred on -0.5.
        /// </summary>
        public float Zs => -D.ExtraAxleBehind * 0.5f;
        public float Hw => D.Width * 0.5f;
        public float Front => D.Length * 0.5f + Zs;
        public float Back => -D.Length * 0.5f + Zs;
        public float Floor => D.Floor;
        public float Top => D.Floor + D.BodyHeight;
        /// <summary>The tub starts above the tyres, so the wheels show under their arches.</summary>
        public float TubBottom => MathF.Min(Top - 0.2f, MathF.Max(D.Floor, D.WheelRadius * 2f + 0.05f));
        /// <summary>
        /// The bonnet takes 30% of the length: a default jeep has its nose at 2.0, its cab from 0.8
        /// to -0.7 and its tail at -2.0.
        /// </summary>
        public float CabFront => Front - D.Length * 0.3f;
        public float CabBack => CabFront - D.CabinLength;
        public float Roof => Top + D.CabinHeight;
        public float FrontAxle => D.Wheelbase * 0.5f;
        public float LastAxle => -D.Wheelbase * 0.5f - D.ExtraAxleBehind;
        /// <summary>
        /// Allows 0.42 of the wheel radius for the tyre outside the track line, 0.8 + 0.176 or
        /// about 0.98 m by default, so that Arches can cover it.
        /// </summary>
        public float TyreOuter => D.Track * 0.5f + D.WheelRadius * 0.42f;
    }

    public static VehicleModel Build(JeepDesign d)
    {
        var f = new Frame(d);
        var paint = new MeshBuilder();
        var trim = new MeshBuilder();
        var glass = new MeshBuilder();
        var head = new MeshBuilder();
        var tail = new MeshBuilder();
        Tub(paint, trim, f);
        Arches(paint, f);
        FrontEnd(trim, head, f);
        RearEnd(trim, tail, f);
        Cabin(paint, trim, glass, f);
        // BedLength only decides whether there is a bed. Bed takes its extent from CabBack to
        // Back, so changing BedLength from 1 to 2 leaves the mesh as it is.
        if (d.BedLength > 0) Bed(paint, trim, f);
        var zero = Vector3.Zero;
        string n = d.ObjectName;
        // The tow bar reaches 1.5 m ahead of the trailer's origin, so a TrailerAt 1.6 m behind the
        // tail leaves a gap of 0.1 m. Change the two together.
        return new VehicleModel
        {
            Pieces =
            [
                new("Body", paint.ToMesh(n + "_Body"), Paint.Body, zero),
                new("Trim", trim.ToMesh(n + "_Trim"), Paint.Trim, zero),
                new("Glass", glass.ToMesh(n + "_Glass"), Paint.Window, zero),
                new("Headlights", head.ToMesh(n + "_Headlights"), Paint.Headlamp, zero),
                new("Taillights", tail.ToMesh(n + "_Taillights"), Paint.Taillamp, zero),
            ],
            Tyre = WheelDesigns.FactoryTyre(d.WheelRadius),
            Trailer = Trailer(d),
            TrailerAt = new Vector3(0, 0, f.Back - 1.6f),
            Exhaust = new Vector3(f.Hw * 0.64f, f.Floor - 0.1f, f.Back - 0.05f),
            Calipers = true,
        };
    }

    static void Tub(MeshBuilder paint, MeshBuilder trim, Frame f)
    {
        // By default the floor is at 0.60 and the top at 1.20, while two wheel radii plus 0.05 put
        // the tub's bottom at 0.89. On big wheels the limit of top - 0.2 keeps the tub at least
        // 0.2 m high.
        float hw = f.Hw, bottom = f.TubBottom, top = f.Top;
        // The tub, its nose rounded off in three steps.
        Shapes.Loft(paint,
        [
            new(f.Back, hw - 0.02f, bottom, top - 0.03f, 0.06f),
            new(f.Back + 0.06f, hw, bottom, top, 0.08f),
            new(f.Front - 0.18f, hw, bottom, top, 0.08f),
            new(f.Front - 0.06f, hw * 0.97f, bottom + 0.02f, top - 0.03f, 0.12f),
            new(f.Front, hw * 0.92f, bottom + 0.06f, top - 0.08f, 0.12f),
        ], Color.White);
        // The bonnet: a domed panel rising from the nose to the windscreen.
        float bw = hw * 0.9f;
        Shapes.Loft(paint,
        [
            new(f.CabFront, bw, top - 0.04f, top + 0.1f, 0.16f),
            new(f.CabFront + (f.Front - f.CabFront) * 0.55f, bw, top - 0.04f, top + 0.09f, 0.16f),
            new(f.Front - 0.14f, bw * 0.97f, top - 0.04f, top + 0.05f, 0.14f),
            new(f.Front - 0.05f, bw * 0.92f, top - 0.06f, top - 0.01f, 0.05f),
        ], Color.White);
        // Below the tub: aprons at the ends and black sills between the wheels.
        float frontWheel = f.FrontAxle - f.D.WheelRadius - 0.1f;
        // Uses the first rear axle and not LastAxle, so on a six-wheeler the sill still ends ahead
        // of both rear wheels.
        float rearWheel = -f.D.Wheelbase * 0.5f + f.D.WheelRadius + 0.1f;
        // Height of the band from 0.02 m below the floor to 0.02 m inside the tub: 0.89 - 0.60 +
        // 0.04 gives 0.33 by default, filling 0.58 to 0.91. It is still 0.04 when the tub starts
        // at the floor, so the band is left out only if a very low body puts TubBottom below the
        // floor.
        float drop = bottom - f.Floor + 0.04f;
        if (drop > 0.02f)
        {
            float midY = f.Floor - 0.02f + drop * 0.5f;
            // Room between the front wheel's clearance and the nose, 2.0 - 1.8 = 0.2 by default.
            // The apron then fills 1.80 to 1.92, staying 0.08 m behind the rounded nose.
            float ahead = f.Front - (f.FrontAxle + f.D.WheelRadius + 0.08f);
            if (ahead > 0.05f) Shapes.Box(paint, new Vector3(0, midY, f.Front - 0.04f - ahead * 0.5f), new Vector3(hw * 1.9f, drop, ahead - 0.08f), Color.White);
            float behind = (f.LastAxle - f.D.WheelRadius - 0.08f) - f.Back;
            if (behind > 0.05f) Shapes.Box(paint, new Vector3(0, midY, f.Back + 0.04f + behind * 0.5f), new Vector3(hw * 1.9f, drop, behind - 0.08f), Color.White);
            if (frontWheel > rearWheel)
                Shapes.Box(trim, new Vector3(0, midY, (frontWheel + rearWheel) * 0.5f), new Vector3(hw * 2f + 0.04f, drop, frontWheel - rearWheel), Plastic);
        }
        // The ladder frame under it all.
        foreach (float sx in new[] { -1f, 1f })
            Shapes.Box(trim, new Vector3(sx * hw * 0.5f, f.Floor - 0.1f, f.Zs), new Vector3(0.12f, 0.14f, f.D.Length * 0.9f), Pieces.Steel);
    }

    static void Arches(MeshBuilder paint, Frame f)
    {
        float r = f.D.WheelRadius;
        // Reaches past the body or the tyre, whichever is wider: 0.96 against 1.016 by default, so
        // the tyre decides.
        float outer = MathF.Max(f.Hw + 0.06f, f.TyreOuter + 0.04f);
        var axles = new List<float> { f.FrontAxle, -f.D.Wheelbase * 0.5f };
        // Without an extra axle LastAxle is the rear axle again, and adding it would draw that
        // pair of arches twice.
        if (f.D.ExtraAxleBehind > 0) axles.Add(f.LastAxle);
        foreach (float z in axles)
            foreach (float side in new[] { -1f, 1f })
                Shapes.Arch(paint, side, z, r, r + 0.07f, 0.07f, f.Hw - 0.14f, outer, Color.White);
    }

    static void FrontEnd(MeshBuilder trim, MeshBuilder head, Frame f)
    {
        float hw = f.Hw, bottom = f.TubBottom, top = f.Top, z = f.Front;
        float h = top - bottom;
        float gy = bottom + h * 0.48f;
        // A slotted grille between two round lamps, amber indicators below them.
        Shapes.Box(trim, new Vector3(0, gy, z - 0.01f), new Vector3(hw * 0.8f, h * 0.66f, 0.04f), Grille);
        int slots = f.D.GrilleSlots;
        for (int i = 0; i < slots; i++)
        {
            // Spaces the bars evenly about the centre of the grille: seven of them on a half-width
            // of 0.9 lie 0.103 apart, from -0.309 to 0.309. The division is reached only when
            // slots is above 0.
            float x = (i - (slots - 1) * 0.5f) * hw * 0.8f / slots;
            Shapes.Box(trim, new Vector3(x, gy, z + 0.012f), new Vector3(0.035f, h * 0.56f, 0.03f), Pieces.Chrome);
        }
        if (slots == 0)
            for (int i = -1; i <= 1; i++)
                Shapes.Box(trim, new Vector3(0, gy + i * h * 0.2f, z + 0.012f), new Vector3(hw * 0.74f, 0.045f, 0.03f), Pieces.Chrome);
        foreach (float sx in new[] { -1f, 1f })
        {
            var lamp = new Vector3(sx * hw * 0.64f, gy + h * 0.06f, z - 0.005f);
            if (f.D.SquareLamps)
            {
                // The lamp is smaller than its chrome surround and sits 0.02 m further forward, so
                // a rim shows around it. Only the lamp goes into head, which becomes the
                // Headlights piece.
                Shapes.Box(trim, lamp, new Vector3(0.26f, 0.2f, 0.05f), Pieces.Chrome);
                Shapes.Box(head, lamp + new Vector3(0, 0, 0.02f), new Vector3(0.2f, 0.14f, 0.04f), Color.White);
            }
            else
            {
                Shapes.Lamp(trim, lamp, 0.13f, 0.05f, Pieces.Chrome);
                Shapes.Lamp(head, lamp + new Vector3(0, 0, 0.02f), 0.1f, 0.04f, Color.White);
            }
            Shapes.Box(trim, new Vector3(sx * hw * 0.64f, bottom + h * 0.12f, z - 0.02f), new Vector3(0.12f, 0.06f, 0.05f), Amber);
        }
        // Tow hooks.
        foreach (float sx in new[] { -1f, 1f })
            Shapes.Box(trim, new Vector3(sx * hw * 0.45f, f.Floor - 0.02f, z + 0.04f), new Vector3(0.05f, 0.1f, 0.12f), Color.FromHex("#B5322A"));
    }

    static void RearEnd(MeshBuilder trim, MeshBuilder tail, Frame f)
    {
        float hw = f.Hw, top = f.Top, z = f.Back;
        foreach (float sx in new[] { -1f, 1f })
        {
            Shapes.Box(tail, new Vector3(sx * hw * 0.82f, top - 0.14f, z - 0.01f), new Vector3(0.14f, 0.16f, 0.04f), Color.White);
            Shapes.Box(trim, new Vector3(sx * hw * 0.82f, top - 0.27f, z - 0.01f), new Vector3(0.14f, 0.07f, 0.04f), Amber);
        }
    }

    static void Cabin(MeshBuilder paint, MeshBuilder trim, MeshBuilder glass, Frame f)
    {
        var d = f.D;
        float hw = f.Hw, top = f.Top, roof = f.Roof, ch = d.CabinHeight;
        float cf = f.CabFront, cb = f.CabBack, mid = (cf + cb) * 0.5f;
        // With both flags set the jeep gets the canvas, since SoftTop is tested again further
        // down; with neither it gets the hard top.
        bool open = d.SoftTop || d.RollBar;
        // The windscreen leans back a little in its frame.
        float lean = 0.12f;
        // A negative turn about X moves the upper end towards -Z, which is backwards. Over the
        // full cabin height the top goes back 0.12 m, about 8.5 degrees at 0.8 m.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(lean, ch));
        // The shorter screen of an open jeep keeps the same slope: at 0.62 of 0.8 m it is 0.496
        // high, its top lies 0.074 back and its centre half of that. CabinHeight must be above 0,
        // because the slope divides by it.
        float frameHeight = open ? ch * 0.62f : ch;
        var frameAt = new Vector3(0, top + frameHeight * 0.5f, cf - 0.04f - lean * frameHeight / ch * 0.5f);
        foreach (float sx in new[] { -1f, 1f })
            Shapes.Box(paint, frameAt + new Vector3(sx * (hw - 0.06f), 0, 0), new Vector3(0.07f, frameHeight, 0.07f), Color.White, tilt);
        Shapes.Box(paint, new Vector3(0, top + frameHeight, cf - 0.04f - lean * frameHeight / ch), new Vector3(hw * 2f - 0.08f, 0.07f, 0.08f), Color.White);
        Shapes.Box(glass, new Vector3(0, top + frameHeight * 0.5f, frameAt.Z), new Vector3(hw * 2f - 0.2f, frameHeight * 0.9f, 0.025f), Color.White, tilt);
        // Mirrors on the screen's corners.
        foreach (float sx in new[] { -1f, 1f })
            Shapes.Box(trim, new Vector3(sx * (hw + 0.1f), top + 0.22f, cf - 0.1f), new Vector3(0.12f, 0.1f, 0.04f), Plastic);
        // Seats, dashboard and wheel, seen through the glass.
        Shapes.Box(trim, new Vector3(0, top + 0.04f, cf - 0.24f), new Vector3(hw * 1.8f, 0.16f, 0.24f), Plastic);
        foreach (float sx in new[] { -1f, 1f })
        {
            Shapes.Box(trim, new Vector3(sx * hw * 0.45f, top + 0.02f, mid - 0.1f), new Vector3(hw * 0.62f, 0.14f, 0.46f), Seat);
            Shapes.Box(trim, new Vector3(sx * hw * 0.45f, top + 0.3f, mid - 0.33f), new Vector3(hw * 0.62f, 0.5f, 0.1f), Seat, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f));
        }
        Shapes.Tube(trim, new Vector3(-hw * 0.45f, top + 0.26f, cf - 0.42f), new Vector3(-hw * 0.45f, top + 0.14f, cf - 0.3f), 0.16f, Plastic, 8);

        if (!open)
        {
            // A hard top: pillars, a rounded roof, glass all round.
            foreach (float sx in new[] { -1f, 1f })
                foreach (float z in new[] { mid, cb + 0.05f })
                    Shapes.Box(paint, new Vector3(sx * (hw - 0.06f), top + ch * 0.5f, z), new Vector3(0.08f, ch, 0.1f), Color.White);
            Shapes.Loft(paint,
            [
                new(cf - 0.02f - lean, hw - 0.03f, roof - 0.06f, roof + 0.02f, 0.1f),
                new(cb + 0.02f, hw - 0.03f, roof - 0.06f, roof + 0.04f, 0.12f),
                new(cb - 0.02f, hw - 0.06f, roof - 0.06f, roof + 0.01f, 0.08f),
            ], Color.White);
            // The pane is centred between the middle pillar and cf - lean, where the screen's top
            // is, and covers 85% of that space, so it stays behind the leaning screen.
            foreach (float sx in new[] { -1f, 1f })
                Shapes.Box(glass, new Vector3(sx * (hw - 0.05f), top + ch * 0.52f, mid + (cf - lean - mid) * 0.5f), new Vector3(0.025f, ch * 0.7f, (cf - lean - mid) * 0.85f), Color.White);
            foreach (float sx in new[] { -1f, 1f })
                Shapes.Box(glass, new Vector3(sx * (hw - 0.05f), top + ch * 0.52f, (mid + cb) * 0.5f), new Vector3(0.025f, ch * 0.7f, (mid - cb) * 0.8f), Color.White);
            Shapes.Box(glass, new Vector3(0, top + ch * 0.55f, cb + 0.03f), new Vector3(hw * 1.7f, ch * 0.6f, 0.025f), Color.White);
            // Roof rails.
            foreach (float sx in new[] { -1f, 1f })
                Shapes.Box(trim, new Vector3(sx * (hw - 0.14f), roof + 0.06f, mid), new Vector3(0.05f, 0.05f, d.CabinLength * 0.8f), Plastic);
            return;
        }

        // Open jeeps: a roll bar over the seats, with a canvas top on the soft-topped one.
        float barZ = cb + 0.12f;
        // The bar stands at nearly full cabin height while the screen has only 62% of it, so the
        // side bars slope down forward, from 1.98 to about 1.70 by default.
        float barTop = roof - 0.02f;
        var steel = Pieces.Steel;
        foreach (float sx in new[] { -1f, 1f })
        {
            Shapes.Tube(trim, new Vector3(sx * (hw - 0.1f), top, barZ), new Vector3(sx * (hw - 0.14f), barTop, barZ), 0.045f, steel);
            // Side bars forward to the windscreen frame.
            Shapes.Tube(trim, new Vector3(sx * (hw - 0.14f), barTop, barZ), new Vector3(sx * (hw - 0.1f), top + frameHeight, cf - 0.04f - lean * frameHeight / ch), 0.04f, steel);
            // A brace down to the tub behind.
            Shapes.Tube(trim, new Vector3(sx * (hw - 0.14f), barTop, barZ), new Vector3(sx * (hw - 0.12f), top, barZ - 0.55f), 0.035f, steel);
        }
        Shapes.Tube(trim, new Vector3(-(hw - 0.14f), barTop, barZ), new Vector3(hw - 0.14f, barTop, barZ), 0.045f, steel);
        Shapes.Tube(trim, new Vector3(-(hw - 0.12f), top + 0.05f, barZ), new Vector3(hw - 0.14f, barTop, barZ), 0.035f, steel);
        if (d.SoftTop)
        {
            // The same expression places the screen's top rail and the front ends of the side
            // bars, so all of them must change together.
            float canvasFront = cf - 0.04f - lean * frameHeight / ch;
            Shapes.Loft(trim,
            [
                new(canvasFront, hw - 0.06f, barTop - 0.02f, barTop + 0.06f, 0.1f),
                new(barZ - 0.05f, hw - 0.06f, barTop - 0.02f, barTop + 0.08f, 0.12f),
            ], Canvas);
            // The canvas comes down behind the seats to the tub's back.
            Shapes.Loft(trim,
            [
                new(barZ, hw - 0.05f, top, barTop + 0.06f, 0.12f),
                new(f.Back + 0.1f, hw - 0.05f, top, top + ch * 0.5f, 0.18f),
            ], Canvas);
        }
        else
        {
            // The open tub: a spare wheel well and rear seat.
            Shapes.Box(trim, new Vector3(0, top + 0.1f, barZ - 0.45f), new Vector3(hw * 1.6f, 0.2f, 0.4f), Seat);
        }
    }

    static void Bed(MeshBuilder paint, MeshBuilder trim, Frame f)
    {
        var d = f.D;
        float hw = f.Hw, top = f.Top;
        // The bed takes the whole tub behind the cab, 0.7 of Length less CabinLength: 2.8 - 1.5 =
        // 1.3 m by default. This has to stay above 0 for the side walls to have a length.
        float bedFront = f.CabBack, bedBack = f.Back;
        float mid = (bedFront + bedBack) * 0.5f, len = bedFront - bedBack;
        foreach (float sx in new[] { -1f, 1f })
            Shapes.Box(paint, new Vector3(sx * (hw - 0.04f), top + 0.18f, mid), new Vector3(0.08f, 0.4f, len - 0.04f), Color.White);
        Shapes.Box(paint, new Vector3(0, top + 0.18f, bedBack + 0.04f), new Vector3(hw * 2f, 0.4f, 0.08f), Color.White);
        Shapes.Box(paint, new Vector3(0, top + 0.2f, bedFront - 0.04f), new Vector3(hw * 2f, 0.44f, 0.08f), Color.White);
        // The tub's top carries the bed, and this thin sheet lies on it. The walls start 0.02 m
        // below that top, so no gap shows under them.
        Shapes.Box(trim, new Vector3(0, top + 0.01f, mid), new Vector3(hw * 1.84f, 0.03f, len - 0.1f), Color.FromHex("#3F3A33"));
        // A rack over the bed behind the cab.
        foreach (float sx in new[] { -1f, 1f })
            Shapes.Tube(trim, new Vector3(sx * (hw - 0.08f), top + 0.38f, bedFront - 0.12f), new Vector3(sx * (hw - 0.1f), top + d.CabinHeight * 0.9f, bedFront - 0.16f), 0.04f, Pieces.Steel);
        // Its ends repeat the upper ends of the two posts, so bar and posts must be moved
        // together.
        Shapes.Tube(trim, new Vector3(-(hw - 0.1f), top + d.CabinHeight * 0.9f, bedFront - 0.16f), new Vector3(hw - 0.1f, top + d.CabinHeight * 0.9f, bedFront - 0.16f), 0.04f, Pieces.Steel);
    }

    static IReadOnlyList<BodyPiece> Trailer(JeepDesign d)
    {
        var trim = new MeshBuilder();
        var box = new MeshBuilder();
        // Runs from 0.3 to 1.5 in the trailer's coordinates, so its rear end reaches 0.1 m under
        // the box, whose front is at 0.4.
        Shapes.Box(trim, new Vector3(0, d.Floor, 0.9f), new Vector3(0.12f, 0.1f, 1.2f), Pieces.Steel);
        Shapes.Loft(box,
        [
            new(0.4f, d.Width * 0.45f, d.Floor + 0.05f, d.Floor + 0.65f, 0.06f),
            new(-1.6f, d.Width * 0.45f, d.Floor + 0.05f, d.Floor + 0.65f, 0.06f),
        ], Color.White);
        var wheels = new MeshBuilder();
        foreach (float sx in new[] { -1f, 1f })
        {
            // Has to be set before the tyre is added, since it places the shapes that follow. The
            // height of 0.36 equals the tyre's radius, which rests it on the ground, while the
            // box's height follows the jeep's floor.
            wheels.Transform = Matrix4x4.CreateTranslation(sx * d.Width * 0.5f, 0.36f, -0.6f);
            Shapes.TreadTyre(wheels, 0.36f, 0.25f, 0.2f, 8, 0.03f, Pieces.Rubber, Pieces.Chrome);
        }
        string n = d.ObjectName;
        return
        [
            new("Bar", trim.ToMesh(n + "_TrailerBar"), Paint.Trim, Vector3.Zero),
            new("Box", box.ToMesh(n + "_TrailerBox"), Paint.Body, Vector3.Zero),
            new("TrailerWheels", wheels.ToMesh(n + "_TrailerWheels"), Paint.Trim, Vector3.Zero),
        ];
    }
}
