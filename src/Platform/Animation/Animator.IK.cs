using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// IK goals. Goals are world positions and rotations; weights 0..1 blend from the animated pose
/// (0) to the goal (1). Values stay until changed, so they can be set once or every IK pass.
/// </summary>
public sealed partial class Animator
{
    const int GoalCount = 4;
    readonly IKChain?[] _chains = new IKChain?[GoalCount];
    [NotCloned] readonly Vector3[] _ikPosition = new Vector3[GoalCount];
    [NotCloned] readonly Quaternion[] _ikRotation = { Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity };
    [NotCloned] readonly float[] _ikPositionWeight = new float[GoalCount];
    [NotCloned] readonly float[] _ikRotationWeight = new float[GoalCount];
    [NotCloned] Transform?[]? _bones;
    [NotCloned] Quaternion[]? _rest;
    [NotCloned] Vector3 _lookAt;
    [NotCloned] float _lookWeight;

    /// <summary>Path of the head below this object, for <see cref="SetLookAtPosition"/>. Its forward (+Z) is the gaze.</summary>
    public string? HeadPath { get; set; }

    /// <summary>Largest angle in degrees the head turns away from its animated pose.</summary>
    public float LookAtLimit { get; set; } = 75f;

    /// <summary>Direction (in this object's local space) a straight limb bends towards, for knees and elbows.</summary>
    public Vector3 BendHint { get; set; } = new(0, 0, -1);

    /// <summary>Names the bones of a limb (child paths below this object).</summary>
    public void SetChain(AvatarIKGoal goal, string upper, string middle, string end)
    {
        _chains[(int)goal] = new IKChain(upper, middle, end);
        _bones = null;
    }

    public void SetIKPosition(AvatarIKGoal goal, Vector3 worldPosition) => _ikPosition[(int)goal] = worldPosition;
    public void SetIKRotation(AvatarIKGoal goal, Quaternion worldRotation) => _ikRotation[(int)goal] = worldRotation;
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _ikPositionWeight[(int)goal] = Math.Clamp(weight, 0f, 1f);
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _ikRotationWeight[(int)goal] = Math.Clamp(weight, 0f, 1f);
    public Vector3 GetIKPosition(AvatarIKGoal goal) => _ikPosition[(int)goal];
    public float GetIKPositionWeight(AvatarIKGoal goal) => _ikPositionWeight[(int)goal];
    public float GetIKRotationWeight(AvatarIKGoal goal) => _ikRotationWeight[(int)goal];

    /// <summary>World point the head turns to.</summary>
    public void SetLookAtPosition(Vector3 worldPosition) => _lookAt = worldPosition;

    /// <summary>0 keeps the animated head, 1 looks fully at the point (within <see cref="LookAtLimit"/>).</summary>
    public void SetLookAtWeight(float weight) => _lookWeight = Math.Clamp(weight, 0f, 1f);

    public float LookAtWeight => _lookWeight;

    void BindBones()
    {
        if (_bones is not null) return;
        _bones = new Transform?[GoalCount * 3 + 1];
        for (int g = 0; g < GoalCount; g++)
        {
            if (_chains[g] is not { } c) continue;
            _bones[g * 3] = Transform.FindChild(c.Upper);
            _bones[g * 3 + 1] = Transform.FindChild(c.Middle);
            _bones[g * 3 + 2] = Transform.FindChild(c.End);
        }
        if (HeadPath is not null) _bones[GoalCount * 3] = Transform.FindChild(HeadPath);
        _rest = new Quaternion[_bones.Length];
        for (int i = 0; i < _bones.Length; i++) _rest[i] = _bones[i]?.LocalRotation ?? Quaternion.Identity;
    }

    /// <summary>Puts the IK bones back to their pose before IK, so weights blend from it each frame.</summary>
    void RestoreRestPose()
    {
        if (_bones is null || _rest is null) return;
        for (int i = 0; i < _bones.Length; i++)
            if (_bones[i] is { } b && b.Object) b.LocalRotation = _rest[i];
    }

    void RunIKPass()
    {
        var components = Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimatorIKPass pass && components[i].IsActiveAndEnabled)
            {
                try { pass.OnAnimatorIK(0); }
                catch (Exception e) { Log.Error($"{components[i].GetType().Name}.OnAnimatorIK on '{SafeName()}': {e}"); }
            }
        }
        bool any = _lookWeight > 0;
        for (int g = 0; g < GoalCount && !any; g++) any = _ikPositionWeight[g] > 0 || _ikRotationWeight[g] > 0;
        if (!any) return;
        BindBones();
        var hint = Transform.TransformDirection(BendHint);
        for (int g = 0; g < GoalCount; g++)
        {
            var upper = _bones![g * 3];
            var middle = _bones[g * 3 + 1];
            var end = _bones[g * 3 + 2];
            if (upper is null || middle is null || end is null) continue;
            float wp = _ikPositionWeight[g];
            if (wp > 0)
            {
                var target = Vector3.Lerp(end.Position, _ikPosition[g], wp);
                TwoBoneIK.Solve(upper, middle, end, target, hint);
            }
            float wr = _ikRotationWeight[g];
            if (wr > 0) end.Rotation = Quaternion.Slerp(end.Rotation, _ikRotation[g], wr);
        }
        if (_lookWeight > 0 && _bones![GoalCount * 3] is { } head) LookAt(head);
    }

    void LookAt(Transform head)
    {
        var dir = _lookAt - head.Position;
        if (dir.LengthSquared() < 1e-8f) return;
        var animated = head.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, animated);
        var full = Euler.LookRotation(dir, up);
        float angle = Euler.Angle(animated, full);
        if (angle > LookAtLimit && angle > 1e-3f) full = Quaternion.Slerp(animated, full, LookAtLimit / angle);
        head.Rotation = Quaternion.Slerp(animated, full, _lookWeight);
    }
}
