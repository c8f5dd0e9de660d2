using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.Storage;

namespace Game.Garage;

public sealed partial class CarCustomValues
{
    /// <summary>Suspension distances at or below this are replaced by <see cref="FallbackSuspensionDistance"/> (metres).</summary>
    public const float MinSuspensionDistance = 0.01f, FallbackSuspensionDistance = 0.05f;

    /// <summary>Suspension distance read when none is stored (metres).</summary>
    public const float DefaultSuspensionDistance = 0.2f;

    /// <summary>Fits wheel set <paramref name="Index"/> of the catalogue on every wheel and sizes the wheel colliders to it.</summary>
    public void ChangeSelectedWheel(int Index)
    {
        var list = Set?.wheel;
        if (list is null || Index < 0 || Index >= list.Count)
        {
            Log.Warn($"{Object.Name}: no wheel set {Index} in the catalogue.");
            return;
        }
        ChangeWheels(Vehicle, list[Index], true, TyreSizeValue);
        tyreIndex = Index;
    }

    public void setTyre() => Equip(CustomCategory.Wheels);
    public void SaveTyre() => Unlock(CustomCategory.Wheels);

    /// <summary>
    /// Puts a copy of the wheel template on every wheel model of the vehicle, scaled uniformly to
    /// <paramref name="sizeOftyre"/> and turned round on right-hand wheels; earlier wheels stay hidden.
    /// With <paramref name="applyRadius"/> each wheel collider takes the template's largest half-size (metres).
    /// </summary>
    public void ChangeWheels(VehicleController? vehicle, SceneObject wheel, bool applyRadius, float sizeOftyre)
    {
        if (!CheckVehicle(vehicle)) return;
        float radius = LargestHalfSize(wheel) * sizeOftyre;
        foreach (var collider in vehicle!.AllWheels)
        {
            var model = ModelOf(vehicle, collider);
            if (model is null) continue;
            if (model.Object.GetComponent<MeshRenderer>() is { } own) own.Enabled = false;
            for (int i = 0; i < model.ChildCount; i++) model.GetChild(i).Object.SetActive(false);
            var fitted = SceneObject.Instantiate(wheel, model.Position, model.Rotation, model);
            fitted.Transform.LocalScale = new Vector3(sizeOftyre);
            // Right-hand wheels face the other way so the rim shows outwards on both sides. A
            // half turn about the upright axis gives the mirror image of a round wheel without a
            // negative scale, which would turn its faces inside out.
            if (vehicle.Transform.InverseTransformPoint(model.Position).X > 0)
                fitted.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            fitted.SetActive(true);
            if (applyRadius && radius > 0) collider.Radius = radius;
        }
    }

    /// <summary>The wheel model a collider turns: the object its <see cref="WheelVisual"/> moves.</summary>
    static Transform? ModelOf(VehicleController vehicle, WheelCollider collider)
    {
        foreach (var visual in vehicle.Object.GetComponentsInChildren<WheelVisual>(includeInactive: true))
        {
            var w = visual.Wheel ?? visual.Object.GetComponent<WheelCollider>();
            if (!ReferenceEquals(w, collider)) continue;
            return visual.Target ?? (visual.Transform.ChildCount > 0 ? visual.Transform.GetChild(0) : null);
        }
        return null;
    }

    /// <summary>Largest half-size along x, y or z of the template's meshes in its own space, at scale 1.</summary>
    static float LargestHalfSize(SceneObject template)
    {
        var toRoot = template.Transform.WorldToLocal;
        bool any = false;
        var bounds = default(Bounds);
        foreach (var r in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh is null) continue;
            var local = r.Mesh.Bounds.Transformed(r.Transform.LocalToWorld * toRoot);
            if (!any) { bounds = local; any = true; }
            else bounds.Encapsulate(local);
        }
        if (!any) return 0;
        var e = bounds.Extents;
        return MathF.Max(e.X, MathF.Max(e.Y, e.Z));
    }

    /// <summary>False (and "Vehicle is missing!" logged as an error) when there is no vehicle.</summary>
    public bool CheckVehicle(VehicleController? vehicle)
    {
        if (vehicle) return true;
        Log.Error("Vehicle is missing!");
        return false;
    }

    /// <summary>Camber of the front-left and front-right wheels, degrees.</summary>
    public void SetFrontCambers(VehicleController? vehicle, float camberAngle)
    {
        if (!CheckVehicle(vehicle)) return;
        if (vehicle!.frontLeftWheel is { } fl) fl.Camber = camberAngle;
        if (vehicle.frontRightWheel is { } fr) fr.Camber = camberAngle;
    }

    /// <summary>Camber of every wheel but the two front ones, degrees.</summary>
    public void SetRearCambers(VehicleController? vehicle, float camberAngle)
    {
        if (!CheckVehicle(vehicle)) return;
        foreach (var w in vehicle!.AllWheels)
            if (!ReferenceEquals(w, vehicle.frontLeftWheel) && !ReferenceEquals(w, vehicle.frontRightWheel)) w.Camber = camberAngle;
    }

    /// <summary>Suspension travel of the front wheels, metres (0.01 or less becomes 0.05).</summary>
    public void SetFrontSuspensionsDistances(VehicleController? vehicle, float distance)
    {
        if (!CheckVehicle(vehicle)) return;
        distance = SafeDistance(distance);
        if (vehicle!.frontLeftWheel is { } fl) fl.SuspensionDistance = distance;
        if (vehicle.frontRightWheel is { } fr) fr.SuspensionDistance = distance;
    }

    /// <summary>Suspension travel of the rear wheels and every extra rear wheel, metres (0.01 or less becomes 0.05).</summary>
    public void SetRearSuspensionsDistances(VehicleController? vehicle, float distance)
    {
        if (!CheckVehicle(vehicle)) return;
        distance = SafeDistance(distance);
        if (vehicle!.rearLeftWheel is { } rl) rl.SuspensionDistance = distance;
        if (vehicle.rearRightWheel is { } rr) rr.SuspensionDistance = distance;
        foreach (var w in vehicle.extraRearWheels) if (w is not null) w.SuspensionDistance = distance;
    }

    static float SafeDistance(float d) => d <= MinSuspensionDistance ? FallbackSuspensionDistance : d;

    /// <summary>Re-applies the stored camber of the active player vehicle (keys prefixed with its name).</summary>
    public void LoadCamber()
    {
        var v = VehicleSettings.activePlayerVehicle;
        if (!CheckVehicle(v)) return;
        var store = ProgressStore.Current;
        SetFrontCambers(v, store.GetFiniteFloat(v!.Object.Name + CamberKeys.FrontCamber, 0f));
        SetRearCambers(v, store.GetFiniteFloat(v.Object.Name + CamberKeys.RearCamber, 0f));
    }

    /// <summary>Re-applies the stored suspension travel of the active player vehicle.</summary>
    public void LoadSpring()
    {
        var v = VehicleSettings.activePlayerVehicle;
        if (!CheckVehicle(v)) return;
        var store = ProgressStore.Current;
        SetFrontSuspensionsDistances(v, store.GetFiniteFloat(v!.Object.Name + CamberKeys.FrontSuspensionsDistance, DefaultSuspensionDistance));
        SetRearSuspensionsDistances(v, store.GetFiniteFloat(v.Object.Name + CamberKeys.RearSuspensionsDistance, DefaultSuspensionDistance));
    }

    /// <summary>
    /// Applies this jeep's own stored camber and travel, where some were stored, so the wheels look
    /// the same in every scene; keys never written leave the template's values.
    /// </summary>
    void ApplyOwnStoredWheels()
    {
        var v = Vehicle;
        if (v is null) return;
        var store = ProgressStore.Current;
        string name = Object.Name;
        if (store.HasKey(name + CamberKeys.FrontCamber)) SetFrontCambers(v, store.GetFiniteFloat(name + CamberKeys.FrontCamber, 0f));
        if (store.HasKey(name + CamberKeys.RearCamber)) SetRearCambers(v, store.GetFiniteFloat(name + CamberKeys.RearCamber, 0f));
        if (store.HasKey(name + CamberKeys.FrontSuspensionsDistance))
            SetFrontSuspensionsDistances(v, store.GetFiniteFloat(name + CamberKeys.FrontSuspensionsDistance, DefaultSuspensionDistance));
        if (store.HasKey(name + CamberKeys.RearSuspensionsDistance))
            SetRearSuspensionsDistances(v, store.GetFiniteFloat(name + CamberKeys.RearSuspensionsDistance, DefaultSuspensionDistance));
    }
}
