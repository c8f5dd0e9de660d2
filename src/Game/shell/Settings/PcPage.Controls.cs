/*
 * Rebinds keys and pad controls from the controls table, one cell at a time. BeginRebind opens a
 * capture and switches menu navigation off, Listen polls for the press and passes it to Assign,
 * and Assign asks InputBindings to store it. A capture closes through EndCapture, which restores
 * navigation and redraws the cells. A refused value leaves the capture open for another try.
 */
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Game.Shell;

public sealed partial class PcPage
{
    /// <summary>Every cell of the controls table (scene value).</summary>
    public PcBindingCell[] cells = Array.Empty<PcBindingCell>();

    public Color cellColor = new(40, 50, 60, 240), listeningColor = new(92, 74, 36, 245), conflictColor = new(150, 44, 36, 245);

    /// <summary>Seconds a pad cell listens before it gives up (a pad has no Escape of its own to spare).</summary>
    public float listenSeconds = 6f;

    /// <summary>
    /// Null means no capture is open; BeginRebind sets it and EndCapture clears it.
    /// </summary>
    [NotCloned] PcBindingCell? _listening;
    [NotCloned] int _listenFrame;
    [NotCloned] float _listenStart;
    [NotCloned] bool _navigationWas = true;
    /// <summary>
    /// Handed to Rebind and read straight afterwards for the actions that gave up the value.
    /// </summary>
    [NotCloned] readonly List<InputAction> _swapped = new();

    /// <summary>The cell waiting for a key or pad control, or null.</summary>
    public PcBindingCell? Listening => _listening;

    /// <summary>Starts listening for the new key or pad control of a cell.</summary>
    public void BeginRebind(PcBindingCell cell)
    {
        SoundManager.Play(AudioClp.ButtonClick);
        // Closes a capture still open on another cell before navigation is saved below. Otherwise
        // _navigationWas would record the false set by that capture, and the menu would stay off
        // afterwards.
        EndCapture(null);
        _listening = cell;
        _listenFrame = Clock.FrameCount;
        _listenStart = Clock.RealTime;
        // Menu keys must not move the selection while they are being bound.
        _navigationWas = UiNavigation.Enabled;
        UiNavigation.Enabled = false;
        string caption = ActionDefaults.Of(cell.action).Caption;
        SetStatus(cell.slot == BindingSlot.Pad
            ? $"{caption}: press a pad button, pull a trigger or push a stick. Esc cancels."
            : $"{caption}: press a key. Esc cancels, Backspace leaves it unbound.");
        RefreshCells();
    }

    /// <summary>Binds the cell that is listening (as a key or pad press would); false when the value is refused.</summary>
    public bool Assign(int value)
    {
        if (_listening is not { } cell) return false;
        var action = cell.action;
        string caption = ActionDefaults.Of(action).Caption;
        // Read before Rebind, because the message names what the cell held until now: if it held A
        // and takes B, the other action is reported as having A.
        var old = InputBindings.Get(action);
        if (!InputBindings.Rebind(action, cell.slot, value, _swapped))
        {
            SetStatus($"{BindingNames.Of((Key)value)} is kept for the window. Choose another key.");
            return false;
        }
        string name = cell.slot == BindingSlot.Pad ? BindingNames.Of((PadControl)value) : BindingNames.Of((Key)value);
        string text = $"{caption}: {name}.";
        if (_swapped.Count > 0)
        {
            string given = BindingNames.Of(old, cell.slot);
            // Only the first swapped action is named; two or more add "and others".
            text += $" {ActionDefaults.Of(_swapped[0]).Caption}{(_swapped.Count > 1 ? " and others" : "")} had it and now {(_swapped.Count > 1 ? "have" : "has")} {given}.";
        }
        EndCapture(text);
        return true;
    }

    public void ResetKeys()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        // Redraws only if a capture was open, and before the reset, so RefreshCells is needed
        // again below.
        EndCapture("Every key and pad control is back to its default.");
        PcSettings.ResetBindings();
        RefreshCells();
    }

    void Listen()
    {
        // Skips the frame in which the capture began, so the click that pressed the cell is not
        // taken as a cancel: begun in frame 100, it first reads input in 101.
        if (_listening is not { } cell || Clock.FrameCount <= _listenFrame) return;
        // Tested before the scans below, so Escape cancels and is never assigned here.
        if (Input.GetKeyDown(Key.Escape) || Input.GetMouseButtonDown(MouseButton.Left))
        {
            EndCapture("Nothing changed.");
            return;
        }
        if (cell.slot == BindingSlot.Pad)
        {
            // Starts at 1 to skip the unbound entry; if several are down, the lowest number wins.
            for (int p = 1; p < (int)PadControl.Count; p++)
                if (InputBindings.PadDown((PadControl)p)) { Assign(p); return; }
            if (Clock.RealTime - _listenStart > listenSeconds) EndCapture("Nothing changed.");
            return;
        }
        // Must precede the key scan, which would otherwise bind Backspace itself.
        if (Input.GetKeyDown(Key.Backspace))
        {
            Assign((int)Key.None);
            return;
        }
        for (int k = 1; k < (int)Key.Count; k++)
            if (Input.GetKeyDown((Key)k)) { Assign(k); return; }
    }

    void EndCapture(string? message)
    {
        if (_listening is null)
        {
            // With no capture open, null leaves the status text alone; with one open, null clears
            // it.
            if (message is not null) SetStatus(message);
            return;
        }
        // Cleared before RefreshCells, or the cell would keep showing "PRESS...".
        _listening = null;
        UiNavigation.Enabled = _navigationWas;
        SetStatus(message ?? "");
        RefreshCells();
    }

    void RefreshCells()
    {
        foreach (var cell in cells)
        {
            if (cell is null) continue;
            bool listening = ReferenceEquals(cell, _listening);
            string text = listening ? "PRESS..." : BindingNames.Of(InputBindings.Get(cell.action), cell.slot);
            if (cell.label is { } l && l.Value != text) l.Value = text;
            // Listening outranks a conflict, and a conflict outranks the normal colour.
            if (cell.background is { } b)
                b.Color = listening ? listeningColor : InputBindings.HasConflict(cell.action, cell.slot) ? conflictColor : cellColor;
        }
    }

    void SetStatus(string text)
    {
        if (status is not null && status.Value != text) status.Value = text;
    }
}
