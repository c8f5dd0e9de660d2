using Platform.Core;

namespace Game.Shell;

/// <summary>Carried by the first scene; the social SDK needs no start-up call.</summary>
public sealed class SocialSdkStartup : Component { }
