namespace Game.Story;

/// <summary>A line of a scripted exchange: who speaks, what, and how long it stays before the next.</summary>
public readonly record struct DialogueLineStep(Speaker Speaker, string Line, float Wait);
