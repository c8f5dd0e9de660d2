namespace Platform.Animation;

/// <summary>
/// A component on an animator's object that sets IK goals: the animator calls it every frame
/// after the clip pose is set and before the limbs are solved.
/// </summary>
public interface IAnimatorIKPass
{
    void OnAnimatorIK(int layerIndex);
}
