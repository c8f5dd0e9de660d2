namespace Game.Autopilot;

/// <summary>How one drive went: the route's length (m), game seconds taken, the furthest off the road's centre (m) and the times it had to back off.</summary>
public sealed record DriveReport(string Step, float RouteMetres, float Seconds, float MaxOffRoute, int Recoveries);
