/*
 * Carries key and pad bindings between the store and InputBindings, keeping only departures from
 * the defaults. Load calls LoadBindings first and subscribes SaveBindings to InputBindings.Changed
 * afterwards, so the Set calls made while loading do not write back through that handler. From
 * then on a change notification rewrites or deletes the three entries of each action.
 */
using Platform.Core;
using Platform.Input;
using Platform.Storage;

namespace Game.Shell;

public static partial class PcSettings
{
    /// <summary>Reads the stored bindings; a name that is not a key or pad control is refused and the default kept.</summary>
    static void LoadBindings()
    {
        for (int i = 0; i < (int)InputAction.Count; i++)
        {
            var action = (InputAction)i;
            // Starts from the defaults and replaces one slot at a time, so a missing or refused
            // entry costs only its own slot.
            var b = ActionDefaults.BindingOf(action);
            if (StoredValue.TryText(PcKeys.Binding(action, BindingSlot.Key), out var key)) b = b with { Key = ReadKey(action, BindingSlot.Key, key, b.Key) };
            if (StoredValue.TryText(PcKeys.Binding(action, BindingSlot.AltKey), out var alt)) b = b with { AltKey = ReadKey(action, BindingSlot.AltKey, alt, b.AltKey) };
            if (StoredValue.TryText(PcKeys.Binding(action, BindingSlot.Pad), out var pad))
            {
                if (InputBindings.TryParsePad(pad, out var p)) b = b with { Pad = p };
                else StoredValue.Refuse(PcKeys.Binding(action, BindingSlot.Pad), $"'{pad}', not a pad control,");
            }
            InputBindings.Set(action, b);
        }
    }

    /// <summary>
    /// Accepts text only if it parses as a key and that key is not in ActionDefaults.Reserved.
    /// Otherwise the entry is deleted through Refuse and the fallback is returned.
    /// </summary>
    static Key ReadKey(InputAction action, BindingSlot slot, string text, Key fallback)
    {
        if (InputBindings.TryParseKey(text, out var key) && Array.IndexOf(ActionDefaults.Reserved, key) < 0) return key;
        StoredValue.Refuse(PcKeys.Binding(action, slot), $"'{text}', not a key an action can have,");
        return fallback;
    }

    /// <summary>Writes every binding that differs from its default; the others are removed, so a default stays a default.</summary>
    static void SaveBindings()
    {
        // A nested call, such as one raised during the writes below, returns at once.
        if (_savingBindings) return;
        _savingBindings = true;
        var store = ProgressStore.Current;
        for (int i = 0; i < (int)InputAction.Count; i++)
        {
            var action = (InputAction)i;
            var now = InputBindings.Get(action);
            var def = ActionDefaults.BindingOf(action);
            Write(store, PcKeys.Binding(action, BindingSlot.Key), now.Key != def.Key, now.Key.ToString());
            Write(store, PcKeys.Binding(action, BindingSlot.AltKey), now.AltKey != def.AltKey, now.AltKey.ToString());
            Write(store, PcKeys.Binding(action, BindingSlot.Pad), now.Pad != def.Pad, now.Pad.ToString());
        }
        _savingBindings = false;
    }

    /// <summary>
    /// Deleting a matching entry means a later change to ActionDefaults reaches players who never
    /// rebound that slot.
    /// </summary>
    static void Write(ProgressStore store, string key, bool differs, string value)
    {
        if (differs) store.SetString(key, value);
        else store.DeleteKey(key);
    }

    /// <summary>Every action back to its default keys and pad controls.</summary>
    public static void ResetBindings()
    {
        InputBindings.ResetToDefaults();
        Log.Info("Key bindings reset to the defaults.");
    }
}
