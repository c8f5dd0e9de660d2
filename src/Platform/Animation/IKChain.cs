namespace Platform.Animation;

/// <summary>
/// A two-bone limb by child paths below the animator's object: upper bone (shoulder, hip),
/// middle bone (elbow, knee) and end (hand, foot). Each bone's transform sits at its joint.
/// </summary>
public sealed record IKChain(string Upper, string Middle, string End);
