using Game.Guidance;
using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>
/// The dashboard: heat and revolution gauges, the speed, and four read-outs it builds next to the
/// speed before its first frame (park indicator, overheating warning, traction text, fan and
/// temperature icon). The warning becomes the jeep's <see cref="VehicleExtras.dangerText"/>.
/// </summary>
public sealed class RPMCanvas : Component
{
    public static readonly Color Green = new(0, 255, 0, 255), Red = new(255, 0, 0, 255);

    public VehicleController? myc;
    public Image? Heat, RPM;
    public Text? speed;
    public Text? headMultipler;
    public SceneObject? fano;
    public Image? temper;
    /// <summary>The traction text it built (the traction switcher shows the drive in it).</summary>
    public Text? tractionText;
    public Texture? FanTexture, TempTexture;
    /// <summary>Handed to the jeep with the warning text: shown while overheating.</summary>
    public SceneObject? DikkatHandle;
    /// <summary>Handed to the jeep: shown once the engine reaches its cooling threshold.</summary>
    public SceneObject? overheatEffect;

    [NotCloned] int _shownSpeed = int.MinValue;

    [NotCloned] Text? _danger;

    protected override void OnFirstFrame()
    {
        BuildReadouts();
        Bind(PlayerJeep.Find());
    }

    /// <summary>Reads this jeep from now on and gives it the warning read-outs.</summary>
    public void Bind(VehicleController? jeep)
    {
        myc = jeep;
        if (jeep is null) return;
        var extras = VehicleExtras.Of(jeep);
        extras.dangerText = _danger;
        extras.DikkatHandle = DikkatHandle;
        extras.overheatEffect = overheatEffect;
    }

    void BuildReadouts()
    {
        if (speed is null) return;
        var parent = speed.Transform.Parent;
        headMultipler = CopySpeed(parent, "ParkIndicator", new Vector2(61, -510), 140);
        var danger = CopySpeed(parent, "DangerText", new Vector2(599, -37), 200);
        danger.RectTransform.Rotation = 40f;
        danger.Color = Red;
        danger.Object.AddComponent<buttondikkat>();
        _danger = danger;
        tractionText = CopySpeed(parent, "TractionText", new Vector2(1206, -126), 200);

        var fan = Icon(parent, "Fan", new Color(255, 255, 255, 128), FanTexture, 3f, new Vector2(412, -297));
        fan.Object.AddComponent<UIFan>();
        fano = fan.Object;
        temper = Icon(parent, "Temperature", Color.White, TempTexture, 2.737487f, new Vector2(-285, -514));
    }

    Text CopySpeed(Transform? parent, string name, Vector2 at, float size)
    {
        var copy = SceneObject.Instantiate(speed!.Object, parent);
        copy.Name = name;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = Quaternion.Identity;
        var text = copy.GetComponent<Text>()!;
        text.RectTransform.AnchoredPosition = at;
        text.FontSize = size;
        text.Value = "";
        // The read-outs are short words at large sizes: they run past the speed's rect rather than wrap.
        text.Overflow = TextOverflow.Overflow;
        return text;
    }

    static Image Icon(Transform? parent, string name, Color colour, Texture? texture, float scale, Vector2 at)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(40, 40);
        rect.AnchoredPosition = at;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.Texture = texture;
        image.RaycastTarget = false;
        return image;
    }

    protected override void OnFrame()
    {
        // The jeep may arrive after the dashboard (spawned in its own first frame).
        if (!myc) Bind(PlayerJeep.Find());
        if (myc is null) return;
        if (Heat is not null) Heat.FillAmount = myc.engineHeat / 100f;
        if (RPM is not null) RPM.FillAmount = myc.maxEngineRPM > 0f ? myc.engineRPM / myc.maxEngineRPM : 0f;
        int shown = DashboardText.ShownSpeed(myc.DisplaySpeed);
        if (speed is not null && shown != _shownSpeed)
        {
            speed.Value = shown.ToString();
            _shownSpeed = shown;
        }
        var extras = VehicleExtras.Of(myc);
        if (extras.ParkPos)
        {
            if (headMultipler is not null) { headMultipler.Value = "- 5"; headMultipler.Color = Green; }
            if (fano is not null && !fano.ActiveSelf) fano.SetActive(true);
            if (temper is not null) temper.Color = Green;
            return;
        }
        if (fano is not null && fano.ActiveSelf) fano.SetActive(false);
        var tint = VehicleExtras.ExtraAxleDrive(myc) ? Red : Color.White;
        if (temper is not null) temper.Color = tint;
        if (headMultipler is not null) headMultipler.Color = tint;
    }
}
