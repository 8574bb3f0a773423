using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Damage;

/// <summary>
/// A direct deformation of cars 17 and 18 on collision: the panels near the first contact move along a blend of the
/// hit direction and the way to the car's centre (car 17 against it). It works through the car's `VehicleDamage`:
/// only with damage on, on its panels (so its repair undoes the dents) and through its glass stages.
/// </summary>
public sealed class DamageSystemScript : Behaviour
{
    public int shatterhk;
    public float maxMoveDelta;
    public float maxCollisionStrength = 30f;
    public float yForceDamp = 0.3f;
    public float demolutionRange = 0.6f;
    public float impactDirManipulator = 0.75f;
    public MeshFilter[] optionalMeshList = [];
    public MeshFilter[] optionalMeshList2 = [];
    public MeshFilter[] meshFilters = [];
    public float sqrDemRange;
    public ShatterPart? Shatt;
    public ShatterPart? Shatt2;
    public int SaveData;
    public VehicleDamage? damage;

    /// <summary>How far, at most, a full-strength hit moves a vertex, in hundredths of a metre; car 17's panels move the other way.</summary>
    public const float MoveDelta = 13f;

    private const float Centimetre = 0.01f;

    protected override void Start()
    {
        // The car's own identity: a remote copy is its view owner's model, as the car controller reads it.
        SaveData = GetComponentInParent<CarControleScriptAndroid>() is { } car ? car.SaveData : World.Prefs.GetInt(PrefKeys.CarNum);
        damage ??= GetComponentInParent<VehicleDamage>();
        switch (SaveData)
        {
            case CarNumber.Camaro:
                (maxMoveDelta, meshFilters) = (MoveDelta, optionalMeshList2);
                SwitchColliders(on: true);
                break;
            case CarNumber.G70:
                (maxMoveDelta, meshFilters) = (-MoveDelta, optionalMeshList);
                SwitchColliders(on: true);
                break;
            default:
                SwitchColliders(on: false);
                return;
        }

        if (meshFilters.Length == 0)
        {
            meshFilters = GetComponentsInChildren<MeshFilter>();
        }

        sqrDemRange = demolutionRange * demolutionRange;
    }

    /// <summary>The scene's damage toggle: on deforms with the mesh collider, off rides on the box.</summary>
    public void DamageButton(Toggle toggle) => SwitchColliders(toggle.IsOn);

    private void SwitchColliders(bool on)
    {
        Enabled = on;
        // The box is the car's, on this object or the car object above the model's body.
        if (GetComponentInParent<BoxCollider>() is { } box)
        {
            box.Enabled = !on;
        }

        if (GetComponent<MeshCollider>() is { } mesh)
        {
            mesh.Enabled = on;
        }
    }

    protected override void OnCollisionEnter(Collision collision) => Hit(CollisionContacts.Of(collision));

    /// <summary>One collision's start: the dent, then the glass stages.</summary>
    public void Hit(in CollisionContacts collision)
    {
        if (!Enabled || damage is null || damage.IsDestroyed || damage.DamageActive != 1 || collision.Contacts.Count == 0)
        {
            return;
        }

        var rv = collision.RelativeVelocity;
        var speed = rv.Length();
        if (speed < 10f)
        {
            return;
        }

        var first = collision.Contacts[0];
        var strength = (rv * yForceDamp).Length() * Vector3.Dot(first.Normal, (Transform.Position - first.Point).Normalized());
        OnMeshForce(first.Point, Math.Clamp(strength / maxCollisionStrength, 0f, 1f));
        if (strength >= 6f && speed >= 20f && damage.Crack())
        {
            shatterhk = damage.shatterhk;
        }
        else if (strength >= 10f && speed >= 30f && damage.BeginShatter())
        {
            shatterhk = damage.shatterhk;
        }
    }

    /// <summary>Pushes the panel vertices within the demolition range of the origin, falling off with distance.</summary>
    public void OnMeshForce(Vector3 originPosition, float force)
    {
        if (damage is null || damage.IsDestroyed)
        {
            return;
        }

        force = Math.Clamp(force, 0f, 1f);
        var centre = Transform.Position;
        damage.PushPanels(w =>
        {
            var away = w - originPosition;
            var distSq = away.LengthSquared();
            if (distSq >= sqrDemRange)
            {
                return Vector3.Zero;
            }

            var inward = centre - w;
            inward.Y = 0f;
            var direction = Vec3.Slerp(away, inward, impactDirManipulator).Normalized();
            var falloff = 1f - Math.Clamp(distSq / sqrDemRange, 0f, 1f);
            return direction * (force * falloff * maxMoveDelta * Centimetre);
        });
    }

    public void OnMeshForce(Vector4 originPosAndForce) => OnMeshForce(new Vector3(originPosAndForce.X, originPosAndForce.Y, originPosAndForce.Z), originPosAndForce.W);
}
