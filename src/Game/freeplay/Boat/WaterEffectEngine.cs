/*
 * Runs two independent screen effects, both switched through public fields. While Water is set,
 * Timer spaces out calls to Drop, which clones RainObj under RainCanvas at a random spot. Mud,
 * Muddy and MudTimer take the splash image through build-up and then wipe-off.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Freeplay;

/// <summary>Screen effects on the driving canvas: rain drops while it rains, and a mud splash that fades.</summary>
public sealed class WaterEffectEngine : Component
{
    static readonly Random Dice = new();

    public Transform? RainCanvas;
    public SceneObject? RainObj;
    /// <summary>Drops per second on average is Density / 1.5.</summary>
    public float Density = 2f;
    public float Timer;
    public bool Water;
    /// <summary>
    /// Mud stays set for the whole splash, Muddy only while it builds up; MudTimer runs down only
    /// while Mud is set.
    /// </summary>
    public bool Mud;
    public bool Muddy;
    public Image? MudSplash;
    public float mudAlpha;
    public float MudTimer;

    protected override void OnFrame()
    {
        float dt = Clock.Delta;
        if (Water)
        {
            if (Timer <= 0f)
            {
                Drop();
                // Uniform between 0 and 3 / Density seconds: at Density 2, up to 1.5 s. The 0.01
                // floor avoids dividing by zero.
                Timer = 3f * (float)Dice.NextDouble() / MathF.Max(0.01f, Density);
            }
            else
            {
                Timer -= dt;
            }
        }
        if (Mud)
        {
            MudTimer -= dt;
            if (MudTimer <= 0f) Muddy = false;
        }
        if (MudSplash is null) return;
        if (Muddy)
        {
            MudSplash.FillAmount = 1f;
            mudAlpha = MathF.Min(1f, mudAlpha + dt / 10f);
            MudSplash.Color = MudSplash.Color.WithAlpha(mudAlpha);
        }
        else if (Mud)
        {
            // Wiping from fill 1 to 0 takes one second; mudAlpha resets only when it ends.
            MudSplash.FillAmount = MathF.Max(0f, MudSplash.FillAmount - dt);
            if (MudSplash.FillAmount <= 0f)
            {
                Mud = false;
                mudAlpha = 0f;
            }
        }
    }

    void Drop()
    {
        if (RainObj is null || RainCanvas is null) return;
        int w = Math.Max(2, Screen.Width), h = Math.Max(2, Screen.Height);
        var drop = SceneObject.Instantiate(RainObj, RainCanvas);
        drop.Transform.LocalPosition = new Vector3(Dice.Next(-w / 2, w / 2), Dice.Next(-h / 2, h / 2), 0);
        drop.SetActive(true);
    }
}
