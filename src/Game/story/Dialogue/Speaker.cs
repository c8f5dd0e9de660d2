namespace Game.Story;

/// <summary>Who speaks a line: the portrait and the label on the dialogue line.</summary>
public enum Speaker { Orvel, Tamso, Radio }
