using Platform.Core;
using Platform.Input;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.UI;

namespace Game.Freeplay;

/// <summary>The gear lever keys in free roam: P, R, N, D and a step up or down the gate.</summary>
public sealed class FreeRoamLever : Component
{
    /// <summary>Lever position now: 0 P, 1 R, 2 N, 3 D.</summary>
    public int position = 2;
    /// <summary>The lever strip's buttons, P R N D; the current one is lit.</summary>
    public Image?[] buttons = [];
    public Color lit = new(242, 170, 40, 255), unlit = new(18, 24, 30, 215);

    [NotCloned] int _shown = -1;

    VehicleController? Car => GameManager.instance?.player;

    /// <summary>The lever strip's buttons and the keys.</summary>
    public void MoveTo(int pos)
    {
        if (Car is not { } car || pos < 0 || pos > 3) return;
        position = pos;
        car.GearKnob(pos);
    }

    protected override void OnFrame()
    {
        if (InputBindings.Down(InputAction.LeverPark)) MoveTo(0);
        if (InputBindings.Down(InputAction.LeverReverse)) MoveTo(1);
        if (InputBindings.Down(InputAction.LeverNeutral)) MoveTo(2);
        if (InputBindings.Down(InputAction.LeverDrive)) MoveTo(3);
        if (InputBindings.Down(InputAction.LeverStepUp)) MoveTo(Math.Min(3, position + 1));
        if (InputBindings.Down(InputAction.LeverStepDown)) MoveTo(Math.Max(0, position - 1));
        if (_shown == position) return;
        _shown = position;
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i] is { } b) b.Color = i == position ? lit : unlit;
    }
}
