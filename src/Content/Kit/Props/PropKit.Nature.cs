/*
 * Builds three rocks and a log, each from a single PropMesh primitive that Add turns into a listed
 * template. Each rock's literal seed fixes its random shape, so repeated builds on the same
 * runtime match.
 */
using System.Numerics;

namespace Content.Kit.Props;

public sealed partial class PropKit
{
    public PropTemplate RockSmall { get; private set; } = null!;
    public PropTemplate RockLarge { get; private set; } = null!;
    public PropTemplate Boulder { get; private set; } = null!;
    /// <summary>A felled log 6 m long along local X.</summary>
    public PropTemplate Log { get; private set; } = null!;

    void BuildNature()
    {
        RockSmall = Add("RockSmall", new PropMesh().Lump(Vector3.Zero, new Vector3(0.7f, 0.5f, 0.6f), PropColors.Rock, 3), 0f);
        // The box is smaller than the lump, 2.6 m against a nominal 3.6 m across, and dips to -0.1
        // because the rock's underside also lies below zero.
        RockLarge = Add("RockLarge", new PropMesh().Lump(Vector3.Zero, new Vector3(1.8f, 1.3f, 1.5f), PropColors.Rock, 7), 0f,
            new PropBox(new Vector3(0, 0.5f, 0), new Vector3(2.6f, 1.2f, 2.2f)));
        Boulder = Add("Boulder", new PropMesh().Lump(Vector3.Zero, new Vector3(3.5f, 2.6f, 3f), PropColors.RockDark, 11), 0f,
            new PropBox(new Vector3(0, 1f, 0), new Vector3(5f, 2.4f, 4.4f)));
        Log = Add("Log", new PropMesh().LyingPrism(new Vector3(0, 0.32f, 0), 0.32f, 6f, 6, PropColors.Bark, PropColors.Cut), 0f,
            new PropBox(new Vector3(0, 0.32f, 0), new Vector3(6f, 0.6f, 0.6f)));
    }
}
