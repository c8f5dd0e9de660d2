namespace Content.Look;

/// <summary>The four button looks of the UI skin: main action, plain, confirm and danger.</summary>
public enum ButtonStyle { Primary, Secondary, Good, Danger }
