namespace Platform.Input;

/// <summary>
/// When an action can be used. Two actions may share a key only when they are never live at
/// the same time: driving and on foot may, anything and <see cref="Always"/> may not.
/// </summary>
public enum ActionContext { Driving, OnFoot, Always }
