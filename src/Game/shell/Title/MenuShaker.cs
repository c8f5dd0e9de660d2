using Platform.Core;
using Platform.Physics;

namespace Game.Shell;

/// <summary>A menu decoration hanging on a hinge that jitters for as long as the scene runs.</summary>
public sealed class MenuShaker : Component
{
    public HingeJoint? mh;
    public bool shake;

    static readonly Random Dice = new();

    protected override void OnFirstFrame() => mh ??= GetComponent<HingeJoint>();

    protected override void OnFrame()
    {
        if (!shake) salla();
    }

    /// <summary>Starts one short kick of the hinge motor.</summary>
    public void salla()
    {
        shake = true;
        StartSequence(Kick());
    }

    IEnumerator<Wait?> Kick()
    {
        if (mh is not null) mh.UseMotor = true;
        yield return Wait.Seconds(0.01f + (float)Dice.NextDouble() * 0.01f);
        if (mh is not null) mh.UseMotor = false;
        yield return Wait.Seconds(0.01f + (float)Dice.NextDouble() * 0.01f);
        shake = false;
    }
}
