namespace Game.Vehicle;

/// <summary>What the vehicle rules ask of a challenge level's stage controller. It registers itself in <see cref="VehicleHosts.Challenge"/>.</summary>
public interface IChallengeHost
{
    /// <summary>Fails the running level.</summary>
    void LevelFailed();
}
