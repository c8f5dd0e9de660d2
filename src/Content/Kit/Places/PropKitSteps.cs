using Content.Kit.Props;

namespace Content.Kit.Places;

/// <summary>Spacing of repeated props laid in rows.</summary>
internal static class PropKitSteps
{
    public const float Fence = PropKit.FenceLength;
    public const float Guardrail = PropKit.GuardrailLength;
}
