/*
 * Builds the popup hidden and returns its root, so a caller has to activate it to offer the
 * choice. Both buttons carry two listeners: one passes the decision to the story holder given to
 * Build, the other hides the popup. Hiding only deactivates the root, so the same object can be
 * shown again after a later race.
 */
using System.Numerics;
using Content.Shell;
using Game.Story;
using Platform.Core;
using Platform.UI;

namespace Content.Story.Dialogs;

/// <summary>"AgainBoat_UI": after the last gate, race the boats again or go back to the friends on the beach.</summary>
public static class BoatAgainPanel
{
    public static SceneObject Build(Day1ScriptHolder d)
    {
        var root = MenuKit.Popup("AgainBoat_UI", "FINISH!", new Vector2(1000, 480), MenuKit.Layers.Prompt);
        var card = MenuKit.CardOf(root);
        MenuKit.Label(card, "Line", "Race the boats again, or head back to the beach?", MenuKit.Center, new Vector2(0, 40), new Vector2(900, 120), 44, FontFace.Bold);
        var again = MenuKit.Button(card, "RaceAgainButton", "RACE AGAIN", MenuKit.Bottom, new Vector2(-220, 40), new Vector2(380, 100), null, 46);
        // ReTryBoat runs to its end before AgainBoating starts, because one listener makes both
        // calls.
        again.OnClick.Add(d, dir => { dir.ReTryBoat(); dir.AgainBoating(); });
        again.OnClick.Add(() => root.SetActive(false));
        var leave = MenuKit.Button(card, "LeaveButton", "BACK TO THE BEACH", MenuKit.Bottom, new Vector2(220, 40), new Vector2(420, 100), MenuKit.ButtonDark, 42);
        leave.OnClick.Add(d, dir => dir.NoBoatMethod());
        leave.OnClick.Add(() => root.SetActive(false));
        MenuKit.Focus(root, again);
        root.SetActive(false);
        return root;
    }
}
