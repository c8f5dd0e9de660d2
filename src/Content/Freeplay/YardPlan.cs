using System.Numerics;

namespace Content.Freeplay;

/// <summary>
/// Free roam on a flat yard, scaled down so each mission's first level takes well under a minute:
/// the markers in a ring round the middle, the levels out in the four quarters.
/// </summary>
public static class YardPlan
{
    static Vector3 V(float x, float z) => new(x, 0, z);

    /// <summary>Seconds on the clock at the start of each yard time trial; every checkpoint adds 5.</summary>
    static readonly float[] YardLimits = [15, 12, 10, 8, 6];

    public static FreeRoamPlan Build()
    {
        // Half a lap of a 30 m circle north-east of the middle, one checkpoint more each level.
        var trials = Enumerable.Range(0, 5).Select(i =>
        {
            int n = 3 + i;
            var points = Enumerable.Range(0, n).Select(k =>
            {
                float a = k * MathF.PI / (n - 1);
                return V(70 - 30 * MathF.Cos(a), 50 + 30 * MathF.Sin(a));
            }).ToArray();
            return new TimeTrialLevel(new Pose(V(40, 25), 0), points, V(100, 25), YardLimits[i]);
        }).ToArray();
        var wood = Enumerable.Range(0, 5).Select(i => new CarryLevel(new Pose(V(-40, 40 + i * 6), 0), new Pose(V(-40, 100 + i * 6), 0))).ToArray();
        var rock = Enumerable.Range(0, 5).Select(i => new CarryLevel(new Pose(V(-40, -40 - i * 6), 180), new Pose(V(-40, -100 - i * 6), 180))).ToArray();
        StuntHazards[] hazards = [StuntHazards.None, StuntHazards.Spinners, StuntHazards.None, StuntHazards.NoGravityGap, StuntHazards.Spinners | StuntHazards.RockSlide];
        // The floating gap's deck is longer: the jeep needs a run-up to jump into it.
        var stunt = Enumerable.Range(0, 5).Select(i => new StuntLevel(new Pose(V(30, -50 - i * 25), 90),
            hazards[i] == StuntHazards.NoGravityGap ? 90 : 50, 2.5f, 7, hazards[i])).ToArray();
        return new FreeRoamPlan(
            Markers: new MissionMarkers(V(16, 0), V(-16, 0), V(0, -16), V(0, 16)),
            TimeTrial: trials,
            Wood: wood,
            Rock: rock,
            Stunt: stunt,
            Starts: [new Pose(V(0, -4), 0)],
            RespawnParent: new Vector3(0, 0.5f, -4),
            RespawnPoints: [new Vector3(20, 0.5f, -20), new Vector3(-20, 0.5f, 20)],
            RespawnVolumes: [(new Vector3(0, -20, 0), new Vector3(600, 2, 600))],
            CoinBoxes: [.. ValleyPlan.Trail(V(-8, 30), V(8, 60), 6)],
            Paragliding: new ParaglidingPlan(V(-70, -10), V(-80, -20), new Pose(new Vector3(-90, 40, -40), 180), V(-90, -120), new Pose(V(-72, -16), 0)),
            Boat: new BoatPlan(V(-120, 0), new Pose(V(-120, -10), 180), [V(-120, -40), V(-140, -70)], V(-130, -90), new Pose(V(-120, 2), 180)));
    }
}
