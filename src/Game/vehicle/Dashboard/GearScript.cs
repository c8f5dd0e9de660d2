using Platform.Audio;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>
/// The gear lever: a slider with whole positions 0 to 3 (P, R, N, D). Moving it clicks and tells
/// the controller (<see cref="VehicleController.GearKnob"/>). The number row 1-4 picks a position,
/// the step keys move one.
/// </summary>
public sealed class GearScript : Component
{
    public VehicleController? myCar;
    public Slider? GearSlider;
    /// <summary>Not used here.</summary>
    public SceneObject? Driver;
    public AudioClip[] GearSounds = [];
    /// <summary>Not used.</summary>
    public SceneObject? TimeSkipper;

    protected override void OnFirstFrame()
    {
        myCar ??= PlayerJeep.Find();
        ChangeGear();
    }

    /// <summary>The lever moved (bound to the slider's change): a click, then the gearbox follows.</summary>
    public void ChangeGear()
    {
        Log.Info("Gear lever moved.");
        if (GearSounds.Length > 0 && GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(GearSounds[Random.Shared.Next(GearSounds.Length)]);
        if (myCar is null || GearSlider is null) return;
        myCar.GearKnob((int)MathF.Floor(GearSlider.Value));
    }

    protected override void OnFrame()
    {
        if (!myCar && (myCar = PlayerJeep.Find()) is not null) ChangeGear();
        if (GearSlider is null) return;
        int pick = VehicleKeys.LeverPosition();
        int step = VehicleKeys.LeverStep();
        float target = pick >= 0 ? pick : GearSlider.Value + step;
        target = Math.Clamp(target, GearSlider.MinValue, GearSlider.MaxValue);
        if (target != GearSlider.Value) GearSlider.Value = target;
    }
}
