using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Game.Freeplay;

/// <summary>One rain drop on the screen: fades in over a second, stays, then fades out and goes.</summary>
public sealed class DropScript : Component
{
    static readonly Random Dice = new();

    public Image? iam;
    /// <summary>Seconds of life left.</summary>
    public float Timer;
    /// <summary>Opacity; above 1 shows as fully opaque.</summary>
    public float alpher;

    protected override void OnFirstFrame()
    {
        float r = 0.8f + 0.6f * (float)Dice.NextDouble();
        Transform.LocalScale = new Vector3(1.3f * r, r, 1f);
        iam ??= GetComponent<Image>();
        Timer = 3 + Dice.Next(3);
    }

    protected override void OnFrame()
    {
        float dt = Clock.Delta;
        if (Timer > 0f)
        {
            if (alpher < 1.9f) alpher += dt;
            else alpher = 1f;
            Timer -= dt;
        }
        else
        {
            alpher -= dt;
            if (alpher <= 0f) SceneObject.Destroy(Object);
        }
        if (iam is not null) iam.Color = iam.Color.WithAlpha(Math.Clamp(alpher, 0f, 1f));
    }
}
