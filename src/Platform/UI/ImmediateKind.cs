namespace Platform.UI;

/// <summary>What an immediate-mode command draws.</summary>
public enum ImmediateKind { Box, Label, TextArea }
