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
    /// <summary>The median's rail: a W-beam on both faces of the posts (+Z and -Z), otherwise like <see cref="GuardrailBeam"/>.</summary>
    public PropTemplate GuardrailBeamPair { get; private set; } = null!;

    /// <summary>Height (m) of the rail's middle above the ground, and how far in front of the post line its face is.</summary>
    public const float GuardrailHeight = 0.62f, GuardrailFace = 0.2f;

    void BuildGuardrail()
    {
        var m = new PropMesh();
        m.Block(0, -0.4f, 0, new Vector3(0.14f, 1.1f, 0.14f), PropColors.Steel);
        GuardrailPost = Add("GuardrailPost", m, 0f);

        GuardrailBeam = Add("GuardrailBeam", WBeam(new PropMesh(), 1f), 0f);
        GuardrailBeamPair = Add("GuardrailBeamPair", WBeam(WBeam(new PropMesh(), 1f), -1f), 0f);
    }

    // The W seen edge-on, on the side 'side' (+1 = +Z) of the posts: two faces folded out towards the road, a lip on top and a flat back.
    static PropMesh WBeam(PropMesh m, float side)
    {
        const float Half = 0.16f, Back = 0.07f, Edge = GuardrailFace - 0.05f;
        float top = GuardrailHeight + Half, bottom = GuardrailHeight - Half;
        Vector3 P(float x, float y, float z) => new(x, y, z * side);
        var inside = P(0.5f, GuardrailHeight, Back + 0.01f);
        m.Face(P(0, top, Edge), P(1, top, Edge), P(1, GuardrailHeight, GuardrailFace), P(0, GuardrailHeight, GuardrailFace), inside, PropColors.SteelLight);
        m.Face(P(0, GuardrailHeight, GuardrailFace), P(1, GuardrailHeight, GuardrailFace), P(1, bottom, Edge), P(0, bottom, Edge), inside, PropColors.SteelLight.Scaled(0.85f));
        m.Face(P(0, top, Back), P(1, top, Back), P(1, top, Edge), P(0, top, Edge), inside, PropColors.SteelLight.Scaled(0.95f));
        m.Face(P(0, top, Back), P(0, bottom, Back), P(1, bottom, Back), P(1, top, Back), inside, PropColors.Steel);
        return m;
    }
}
