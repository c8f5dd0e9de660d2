using System.Numerics;

namespace Content.Kit.Props;

public sealed partial class PropKit
{
    /// <summary>A guardrail post driven into the verge, its spacer block towards the road (+Z).</summary>
    public PropTemplate GuardrailPost { get; private set; } = null!;
    /// <summary>
    /// One metre of W-beam rail along local X (0 to 1) in front of the posts (+Z), at <see cref="GuardrailHeight"/>;
    /// stretched post to post, so it carries no colliders of its own.
    /// </summary>
    public PropTemplate GuardrailBeam { get; private set; } = null!;

    /// <summary>Height (m) of the rail's middle above the ground, and how far in front of the post line its face is.</summary>
    public const float GuardrailHeight = 0.62f, GuardrailFace = 0.2f;

    void BuildGuardrail()
    {
        var m = new PropMesh();
        m.Block(0, -0.4f, 0, new Vector3(0.14f, 1.1f, 0.14f), PropColors.Steel);
        m.Box(new Vector3(0, GuardrailHeight, 0.1f), new Vector3(0.1f, 0.24f, 0.14f), PropColors.Steel);
        GuardrailPost = Add("GuardrailPost", m, 0f);

        m = new PropMesh();
        m.Box(new Vector3(0.5f, GuardrailHeight, GuardrailFace), new Vector3(1f, 0.32f, 0.03f), PropColors.SteelLight);
        // The two ridges of the W, catching the light above and below the groove.
        m.Beam(new Vector3(0, GuardrailHeight + 0.08f, GuardrailFace + 0.03f), new Vector3(1, GuardrailHeight + 0.08f, GuardrailFace + 0.03f), 0.07f, PropColors.SteelLight);
        m.Beam(new Vector3(0, GuardrailHeight - 0.08f, GuardrailFace + 0.03f), new Vector3(1, GuardrailHeight - 0.08f, GuardrailFace + 0.03f), 0.07f, PropColors.SteelLight);
        GuardrailBeam = Add("GuardrailBeam", m, 0f);
    }
}
