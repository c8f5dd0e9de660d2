using System.Numerics;

namespace Content.Freeplay;

/// <summary>A place and the way it faces: heading in degrees clockwise from north (+Z).</summary>
public sealed record Pose(Vector3 Position, float Heading);

/// <summary>A time-trial level: start, checkpoints in order, the finish and the time limit.</summary>
public sealed record TimeTrialLevel(Pose Start, IReadOnlyList<Vector3> Checkpoints, Vector3 Finish, float TimeLimit);

/// <summary>A carrying level (wood or rock): start and the bay to park in.</summary>
public sealed record CarryLevel(Pose Start, Pose Bay);

/// <summary>What a stunt level has besides its deck: spinning bars, a zero-gravity gap, a rock slide.</summary>
[Flags]
public enum StuntHazards { None = 0, Spinners = 1, NoGravityGap = 2, RockSlide = 4 }

/// <summary>
/// A stunt level: a raised deck from the start pad along its heading, with ramps at both ends,
/// the hazards, and the finish pad on the ground beyond.
/// </summary>
public sealed record StuntLevel(Pose Start, float DeckLength, float DeckHeight, float DeckWidth, StuntHazards Hazards);

/// <summary>Where the four mission markers stand.</summary>
public sealed record MissionMarkers(Vector3 TimeTrial, Vector3 Wood, Vector3 Rock, Vector3 Stunt);

/// <summary>The paragliding set: the site volume by jeep, the offer on foot, the launch, the landing field and the walker's return pose.</summary>
public sealed record ParaglidingPlan(Vector3 SiteByJeep, Vector3 Offer, Pose Launch, Vector3 LandingField, Pose WalkerReturn);

/// <summary>The boat course at the jetty: the boat point, the boat's start, the gates and the end.</summary>
public sealed record BoatPlan(Vector3 BoatPoint, Pose BoatStart, IReadOnlyList<Vector3> Gates, Vector3 End, Pose WalkerReturn);

/// <summary>Everything free roam places in a world: one plan for the valley, one for the yard.</summary>
public sealed record FreeRoamPlan(
    MissionMarkers Markers,
    IReadOnlyList<TimeTrialLevel> TimeTrial,
    IReadOnlyList<CarryLevel> Wood,
    IReadOnlyList<CarryLevel> Rock,
    IReadOnlyList<StuntLevel> Stunt,
    IReadOnlyList<Pose> Starts,
    Vector3 RespawnParent,
    IReadOnlyList<Vector3> RespawnPoints,
    IReadOnlyList<(Vector3 Centre, Vector3 Size)> RespawnVolumes,
    IReadOnlyList<Vector3> CoinBoxes,
    ParaglidingPlan Paragliding,
    BoatPlan Boat,
    (Vector3 Centre, Vector3 Size)? RainZone = null)
{
    /// <summary>The time limits, level by level, as the scene controller holds them.</summary>
    public float[] LevelTimer => TimeTrial.Select(l => l.TimeLimit).ToArray();
}
