using System.Numerics;
using Content.Look;
using Game.Vehicle;
using Platform.Audio;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Content.VehiclePlay;

/// <summary>
/// The driving screen's object named "Canvas" with the winch on it: the winch button, the tree
/// markers, the power slider and the cable. Every driving scene builds one.
/// </summary>
public static class WinchCanvas
{
    /// <summary>
    /// Pull strength: with the slider full (10) a stuck 3-tonne jeep 15 m from its tree is pulled
    /// with about 12 kN on average, enough to climb a bog's slippery rim; the pull fades as it nears the tree.
    /// </summary>
    public const float Force = 7000f;

    /// <summary>The power slider runs 0 to this (the motor's pitch goes from 1 to 2).</summary>
    public const float MaxPower = 10f;

    public static readonly Color Cable = new(40, 36, 32, 255);

    /// <summary>
    /// Builds "Canvas" with the winch; <paramref name="look"/> is the trees' shared look (for the physics tree);
    /// <paramref name="lift"/> raises its button and power panel over a screen's own bottom-right read-out.
    /// </summary>
    public static Canvas Build(VehiclePlayProps.TreeLook? look = null, float force = Force, float maxPower = MaxPower, float lift = 0f)
    {
        var canvas = UiSkin.Canvas("Canvas", 3);
        var root = canvas.Transform;
        var obj = canvas.Object;

        var line = obj.AddComponent<LineRenderer>();
        line.Width = 0.05f;
        line.Color = Cable;
        line.Points.Add(Vector3.Zero);
        line.Points.Add(Vector3.Zero);
        var click = obj.AddComponent<AudioSource>();

        var changer = obj.AddComponent<TreeChanger>();
        changer.RigidTree = VehiclePlayProps.RigidTreeTemplate(look ?? new VehiclePlayProps.TreeLook());

        var points = UiSkin.Rect(root, "TreePoints", Vector2.Zero, Vector2.Zero, Anchors.Center);
        points.Stretch();

        var finder = obj.AddComponent<TreeHookFinder>();
        finder.TreePoints = points.Transform;
        finder.TargetterObj = MarkerTemplate();
        finder.OnOff = SoundRecipes.Click;
        finder.myAudio = click;

        var winchButton = UiSkin.Button(root, "WINCH  [F]", new Vector2(-40, 40 + lift), new Vector2(260, 96), "WinchButton", ButtonStyle.Primary, Anchors.BottomRight);
        winchButton.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0);
        winchButton.OnClick.Add(finder, f => f.TreeSearchButton());
        finder.button = winchButton.Object;

        var wrench = UiSkin.Panel(root, "Wrench", new Vector2(-40, 160 + lift), new Vector2(420, 190), Anchors.BottomRight);
        wrench.RectTransform.Pivot = new Vector2(1, 0);
        UiSkin.Label(wrench.Transform, "Heading", "WINCH POWER", new Vector2(0, -30), new Vector2(380, 44), 34, Anchors.Top, FontFace.Bold, color: UiSkin.Accent);
        var power = UiSkin.Slider(wrench.Transform, "Power", new Vector2(0, -76), new Vector2(360, 56), 0, maxPower, 0, anchor: Anchors.Top);
        UiSkin.Label(wrench.Transform, "Hint", "PG UP / PG DN or wheel  ·  F releases", new Vector2(0, 14), new Vector2(400, 30), 22, Anchors.Bottom, color: UiSkin.TextDim);
        wrench.Object.SetActive(false);

        var hooker = obj.AddComponent<Hooker>();
        hooker.Force = force;
        hooker.Power = power;
        hooker.Wrench = wrench.Object;
        hooker.engineSound = SoundRecipes.Winch;
        hooker.myline = line;
        return canvas;
    }

    /// <summary>A tree marker: a pulsing ring with "HOOK" that hooks its tree when clicked.</summary>
    static SceneObject MarkerTemplate()
    {
        var root = Template.Create("TreeMarker");
        var rect = root.AddComponent<RectTransform>();
        rect.Place(Anchors.Center, Vector2.Zero, new Vector2(120, 120));
        var ring = root.AddComponent<Image>();
        ring.Texture = Ring(96, 0.7f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = ring;
        var marker = root.AddComponent<Targetter>();
        marker.UI_Element = rect;
        button.OnClick.Add(marker, t => t.Connect());
        UiSkin.Label(root.Transform, "Label", "HOOK", new Vector2(0, -78), new Vector2(140, 36), 28, Anchors.Center, FontFace.Bold);
        return root;
    }

    static Texture Ring(int size, float inner)
    {
        var t = new Texture(size, size, default, "MarkerRing");
        float c = (size - 1) / 2f, outer = size / 2f - 1;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                float a = Math.Clamp(outer - d, 0f, 1f) * Math.Clamp(d - outer * inner, 0f, 1f);
                bool dot = d < outer * 0.18f;
                t[x, y] = new Color(255, 255, 255, (byte)(dot ? 255 : a * 255));
            }
        return t;
    }
}
