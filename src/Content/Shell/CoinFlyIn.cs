/*
 * Creates five coins and a target under one group, with a clip that pops the coins up in turn.
 * When the clip ends, its event tells the controller, which holds the coins and the target.
 */
using System.Numerics;
using Game.Shell;
using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace Content.Shell;

/// <summary>Welcome coins that pop up in the middle of the title and fly into the coin read-out.</summary>
internal static class CoinFlyIn
{
    public static CoinAminController Build(SceneObject canvas, Transform coinBar)
    {
        var fly = MenuKit.Group(canvas, "CoinFly");
        var controller = fly.AddComponent<CoinAminController>();
        // Coins and target share the top-left anchor, so their positions meet on screen.
        var target = MenuKit.Group(fly, "Target", MenuKit.TopLeft, new Vector2(44, -44), new Vector2(56, 56));
        controller.target = target.Transform;
        var clip = new AnimationClip("CoinPop", 0.8f);
        for (int i = 0; i < 5; i++)
        {
            var coin = MenuKit.Box(fly, "Coin" + i, MenuKit.TopLeft, new Vector2(860 + i * 48, -420 - (i % 2) * 40), new Vector2(56, 56), MenuKit.Accent).Object;
            MenuKit.Label(coin, "Sign", "$", MenuKit.Center, Vector2.Zero, new Vector2(56, 56), 40, FontFace.Display, color: new Platform.Rendering.Color(90, 60, 10));
            controller.coins.Add(coin);
            // The clip finds coins by name, so these must match the boxes above. Key times must
            // rise: the last coin has 0.55, 0.72 and 0.8, while a sixth would reach 0.8 too early.
            clip.Scale("Coin" + i, Interpolation.Smooth, (0f, Vector3.Zero), (0.15f + i * 0.1f, Vector3.Zero), (0.4f + i * 0.08f, new Vector3(1.3f)), (0.8f, Vector3.One));
        }
        clip.Event(0.8f, o => o.GetComponent<CoinAminController>()?.CoinAnimComplete());
        var anim = fly.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.Clip = clip;
        anim.AutoPlay = true;
        // Unscaled time lets the pop play even while game time is stopped.
        anim.UnscaledTime = true;
        _ = coinBar;
        return controller;
    }
}
