using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Props;

public sealed partial class PropKit
{
    /// <summary>A petrol-station canopy 16 x 9 m on four posts (x = ±7, z = ±3), over two pump islands at x = ±2.2.</summary>
    public PropTemplate PetrolCanopy { get; private set; } = null!;
    /// <summary>One fuel pump on its island, hose on +X; 1.9 m tall.</summary>
    public PropTemplate Pump { get; private set; } = null!;
    /// <summary>A toll booth 1.8 x 3.6 m on its island (the island runs along local Z, the road's way).</summary>
    public PropTemplate TollBooth { get; private set; } = null!;
    /// <summary>The toll roof over six lanes: 38 m across (local X), 10 m along the road, 6 m clear; posts on the islands at x = ±6, ±18.</summary>
    public PropTemplate TollCanopy { get; private set; } = null!;
    /// <summary>The exit plaza's roof over three lanes: 20 m across, posts on the islands at x = ±3, ±9.</summary>
    public PropTemplate ExitCanopy { get; private set; } = null!;
    /// <summary>The barrier's post with its motor box; the arm hinges at (0, 1.0, 0) and reaches along +X.</summary>
    public PropTemplate BarrierPost { get; private set; } = null!;
    /// <summary>The barrier arm, its hinge at its origin, reaching <see cref="BarrierLength"/> along +X.</summary>
    public Mesh BarrierArm { get; private set; } = null!;
    public PropTemplate StreetLight { get; private set; } = null!;
    public PropTemplate SignDirection { get; private set; } = null!;
    public PropTemplate SignWarning { get; private set; } = null!;
    /// <summary>A wooden fence section 3 m long along local X (post at each end).</summary>
    public PropTemplate Fence { get; private set; } = null!;
    /// <summary>A steel crash barrier section 4 m long along local X.</summary>
    public PropTemplate Guardrail { get; private set; } = null!;
    public PropTemplate Bollard { get; private set; } = null!;
    /// <summary>A bare toll island 2.2 m wide, 7 m along local Z, with a bollard at its nose.</summary>
    public PropTemplate TollIsland { get; private set; } = null!;

    public const float FenceLength = 3f, GuardrailLength = 4f, BarrierLength = 3.6f, BarrierHingeHeight = 1.0f;

    void BuildRoadside()
    {
        var m = new PropMesh();
        m.Box(new Vector3(0, 5.3f, 0), new Vector3(16f, 0.6f, 9f), PropColors.White);
        m.Box(new Vector3(0, 5.3f, 0), new Vector3(16.2f, 0.35f, 9.2f), PropColors.Red);
        foreach (var (x, z) in new[] { (-7f, -3f), (7f, -3f), (-7f, 3f), (7f, 3f) })
            m.Block(x, 0, z, new Vector3(0.35f, 5f, 0.35f), PropColors.SteelLight);
        m.Panel(new Vector3(0, 5.3f, 4.6f), 5f, 0.4f, 0, PropColors.Yellow);
        PetrolCanopy = Add("PetrolCanopy", m, 0f,
            Solid(0.35f, 5f, 0.35f, -7f, -3f), Solid(0.35f, 5f, 0.35f, 7f, -3f), Solid(0.35f, 5f, 0.35f, -7f, 3f), Solid(0.35f, 5f, 0.35f, 7f, 3f));

        m = new PropMesh();
        m.Block(0, 0, 0, new Vector3(1.2f, 0.2f, 2.6f), PropColors.Concrete);
        m.Block(0, 0.2f, 0, new Vector3(0.6f, 1.5f, 0.9f), PropColors.White);
        m.Block(0, 1.7f, 0, new Vector3(0.7f, 0.25f, 1.0f), PropColors.Red);
        m.Panel(new Vector3(0.31f, 1.2f, 0), 0.5f, 0.35f, 90, PropColors.Black);
        m.Panel(new Vector3(-0.31f, 1.2f, 0), 0.5f, 0.35f, 270, PropColors.Black);
        m.Block(0.38f, 0.6f, 0.2f, new Vector3(0.12f, 0.5f, 0.12f), PropColors.Black);
        m.Beam(new Vector3(0.38f, 1.1f, 0.2f), new Vector3(0.4f, 1.6f, -0.2f), 0.05f, PropColors.Black);
        m.Block(0, 0.2f, 1.1f, new Vector3(0.25f, 0.7f, 0.25f), PropColors.Yellow);
        Pump = Add("Pump", m, 0f, Solid(1.2f, 1.9f, 2.6f));

        m = new PropMesh();
        m.Block(0, 0, 0, new Vector3(2.2f, 0.25f, 7f), PropColors.Concrete);
        m.Block(0, 0.25f, 3.3f, new Vector3(2.0f, 0.6f, 0.4f), PropColors.Yellow);
        m.Block(0, 0.25f, 0, new Vector3(1.8f, 2.5f, 3.6f), PropColors.White);
        m.Panel(new Vector3(0.9f, 1.7f, 0), 2.6f, 1.0f, 90, PropColors.Glass);
        m.Panel(new Vector3(-0.9f, 1.7f, 0), 2.6f, 1.0f, 270, PropColors.Glass);
        m.Panel(new Vector3(0, 1.7f, 1.8f), 1.2f, 1.0f, 0, PropColors.Glass);
        m.Box(new Vector3(0, 2.9f, 0), new Vector3(2.2f, 0.2f, 4.0f), PropColors.Blue);
        TollBooth = AddIsland("TollBooth", m, Solid(2.2f, 2.9f, 7f));

        TollCanopy = Canopy("TollCanopy", 38f, new[] { -18f, -6f, 6f, 18f });
        ExitCanopy = Canopy("ExitCanopy", 24f, new[] { -11f, 0f, 11f });

        m = new PropMesh();
        m.Block(0, 0, 0, new Vector3(0.5f, 1.2f, 0.5f), PropColors.Yellow);
        m.Block(0, 0.2f, 0, new Vector3(0.6f, 0.6f, 0.7f), PropColors.Steel);
        BarrierPost = Add("BarrierPost", m, 0f, Solid(0.5f, 1.2f, 0.5f));

        m = new PropMesh();
        const int stripes = 6;
        for (int i = 0; i < stripes; i++)
        {
            float x0 = 0.2f + i * (BarrierLength - 0.2f) / stripes;
            float len = (BarrierLength - 0.2f) / stripes;
            m.Box(new Vector3(x0 + len * 0.5f, 0, 0), new Vector3(len, 0.12f, 0.1f), i % 2 == 0 ? PropColors.Red : PropColors.White);
        }
        m.Box(new Vector3(0.05f, 0, 0), new Vector3(0.3f, 0.3f, 0.3f), PropColors.Steel);
        BarrierArm = m.ToMesh("BarrierArm");

        m = new PropMesh();
        m.Prism(Vector3.Zero, 0.2f, 0.4f, 6, PropColors.Concrete);
        m.Prism(new Vector3(0, 0.4f, 0), 0.09f, 6.6f, 6, PropColors.Steel, cap: false, topRadius: 0.06f);
        m.Beam(new Vector3(0, 6.9f, 0), new Vector3(0, 7.1f, 1.6f), 0.1f, PropColors.Steel);
        m.Box(new Vector3(0, 7.0f, 1.8f), new Vector3(0.35f, 0.16f, 0.7f), PropColors.Steel);
        m.Box(new Vector3(0, 6.9f, 1.8f), new Vector3(0.28f, 0.06f, 0.55f), PropColors.Lamp);
        StreetLight = Add("StreetLight", m, 0f, Solid(0.3f, 6f, 0.3f));

        SignDirection = Sign("SignDirection", new Vector2(2.2f, 1.2f), PropColors.Green, PropColors.White);
        SignWarning = Sign("SignWarning", new Vector2(0.9f, 0.9f), PropColors.White, PropColors.Red);

        m = new PropMesh();
        const float half = FenceLength * 0.5f;
        m.Block(-half, 0, 0, new Vector3(0.14f, 1.25f, 0.14f), PropColors.WoodDark);
        m.Block(half, 0, 0, new Vector3(0.14f, 1.25f, 0.14f), PropColors.WoodDark);
        m.Box(new Vector3(0, 0.5f, 0), new Vector3(FenceLength, 0.12f, 0.05f), PropColors.Wood);
        m.Box(new Vector3(0, 1.0f, 0), new Vector3(FenceLength, 0.12f, 0.05f), PropColors.Wood);
        Fence = Add("Fence", m, 0f, new PropBox(new Vector3(0, 0.6f, 0), new Vector3(FenceLength, 1.2f, 0.15f)));

        m = new PropMesh();
        const float g = GuardrailLength * 0.5f;
        m.Block(-g + 0.1f, 0, 0, new Vector3(0.12f, 0.7f, 0.12f), PropColors.Steel);
        m.Block(g - 0.1f, 0, 0, new Vector3(0.12f, 0.7f, 0.12f), PropColors.Steel);
        m.Box(new Vector3(0, 0.6f, 0.1f), new Vector3(GuardrailLength, 0.3f, 0.06f), PropColors.SteelLight);
        Guardrail = Add("Guardrail", m, 0f, new PropBox(new Vector3(0, 0.45f, 0.05f), new Vector3(GuardrailLength, 0.9f, 0.2f)));

        m = new PropMesh();
        m.Prism(Vector3.Zero, 0.12f, 0.9f, 6, PropColors.White);
        m.Prism(new Vector3(0, 0.65f, 0), 0.125f, 0.12f, 6, PropColors.Red, cap: false);
        Bollard = Add("Bollard", m, 0f, Solid(0.25f, 0.9f, 0.25f));

        m = new PropMesh();
        m.Block(0, 0, 0, new Vector3(2.2f, 0.25f, 7f), PropColors.Concrete);
        m.Block(0, 0.25f, 3.3f, new Vector3(2.0f, 0.6f, 0.4f), PropColors.Yellow);
        m.Block(0, 0.25f, -3.3f, new Vector3(2.0f, 0.6f, 0.4f), PropColors.Yellow);
        TollIsland = AddIsland("TollIsland", m, Solid(2.2f, 0.85f, 7f));
    }

    // A toll roof across lanes (local X) with a pair of posts on each island.
    PropTemplate Canopy(string name, float width, float[] islands)
    {
        var m = new PropMesh();
        m.Box(new Vector3(0, 6.5f, 0), new Vector3(width, 0.8f, 10f), PropColors.White);
        m.Box(new Vector3(0, 6.5f, 0), new Vector3(width + 0.2f, 0.4f, 10.2f), PropColors.Blue);
        var posts = new List<PropBox>();
        foreach (float x in islands)
            foreach (float z in new[] { -4.2f, 4.2f })
            {
                m.Block(x, 0, z, new Vector3(0.5f, 6.1f, 0.5f), PropColors.SteelLight);
                posts.Add(Solid(0.5f, 6.1f, 0.5f, x, z));
            }
        // A lane light over each lane: green going in.
        for (int i = 0; i + 1 < islands.Length; i++)
            m.Panel(new Vector3((islands[i] + islands[i + 1]) * 0.5f, 6.5f, 5.12f), 1.6f, 0.5f, 0, PropColors.Green);
        return AddIsland(name, m, posts.ToArray());
    }

    // A plate on one or two posts, facing +Z.
    PropTemplate Sign(string name, Vector2 plate, Color face, Color rim)
    {
        var m = new PropMesh();
        float top = 2.2f + plate.Y;
        bool wide = plate.X > 1.5f;
        foreach (float x in wide ? new[] { -plate.X * 0.35f, plate.X * 0.35f } : new[] { 0f })
            m.Block(x, 0, -0.06f, new Vector3(0.08f, top, 0.08f), PropColors.Steel);
        m.Box(new Vector3(0, 2.2f + plate.Y * 0.5f, 0), new Vector3(plate.X, plate.Y, 0.06f), rim);
        m.Panel(new Vector3(0, 2.2f + plate.Y * 0.5f, 0.03f), plate.X - 0.12f, plate.Y - 0.12f, 0, face);
        m.Panel(new Vector3(0, 2.2f + plate.Y * 0.5f, 0.04f), plate.X * 0.6f, plate.Y * 0.18f, 0, rim);
        return Add(name, m, 0f, Solid(wide ? plate.X : 0.15f, top, 0.15f));
    }
}
