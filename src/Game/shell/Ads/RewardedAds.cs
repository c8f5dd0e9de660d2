using Platform.Core;

namespace Game.Shell;

/// <summary>Carried by scenes; no behaviour.</summary>
public sealed class RewardedAds : Component { }
