using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Damage;

/// <summary>
/// Dents the player car where it is hit and repairs it on request: contacts are batched into impacts a few times a
/// second, each pushing the body meshes, the collision meshes and the loose parts away from its mean point; sparks
/// fly at fast contacts, and hard hits crack and then shatter the glass. "DamageActive" 0 keeps the car whole.
/// </summary>
public sealed partial class VehicleDamage : Behaviour
{
    /// <summary>A vertex closer than this to its undamaged place counts as repaired.</summary>
    public const float RepairedDistance = 0.002f;

    /// <summary>The down camera's near plane while the glass is broken, and once whole again.</summary>
    public const float BrokenNearClip = 0.1f;
    public const float WholeNearClip = 0.17f;

    public Camera? DownCamera;
    public ParticleSystem? sparks;
    public AudioSource? RepairSound;
    public ShatterPart? Shatt;
    public ShatterPart? Shatt2;
    public ShatterPart? Shatt3;
    public ShatterPart? Shatt4;
    public ShatterPart? Shatt5;
    public ShatterPart? Shatt6;
    public ShatterPart? Shatt7;
    public ShatterPart? Shatt8;
    public ShatterPart? Shatt9;
    public ShatterPart? Shatt10;
    public ShatterPart? Shatt11;
    public ShatterPart? Shatt12;
    public NetworkView? myView;

    public int invokchk;
    public int DamageActive;
    public int shatterhk;
    public int SaveData;
    public bool processContacts;
    public bool m_repairing;

    public MeshFilter[] meshes = [];
    public MeshCollider[] colliders = [];
    public Transform[] nodes = [];

    public float yForceDamp = 0.3f;
    public float minVelocity = 1f;
    public float multiplier = 1f;
    public float damageRadius = 1f;
    public float maxDisplacement = 0.5f;
    public float maxVertexFracture = 0.1f;
    public float nodeDamageRadius = 0.5f;
    public float maxNodeRotation = 14f;
    public float nodeRotationRate = 10f;
    public float vertexRepairRate = 0.1f;
    public bool enableRepairKey = true;
    public Key repairKey = Key.R;
    public float impactThreeshold = 0.6f;
    public float impactInterval = 0.2f;
    public float impactIntervalRandom = 0.4f;
    public float impactMinSpeed = 2f;

    /// <summary>How far apart, at most, the vertices of the panels in use lie after set-up (0 leaves them as built).</summary>
    public float dentSpacing;

    private Vector3[][] m_originalMeshes = [];
    private Vector3[][] m_originalColliders = [];
    private Vector3[] m_originalNodePositions = [];
    private Quaternion[] m_originalNodeRotations = [];

    // Working copies of the body meshes' vertices, so a repair frame writes in place.
    private Vector3[][] m_workMeshes = [];

    private float m_meshDamage;
    private float m_colliderDamage;
    private float m_nodeDamage;
    private int m_sumImpactCount;
    private Vector3 m_sumImpactPosition;
    private Vector3 m_sumImpactVelocity;
    private float m_lastImpactTime;
    private float m_lastStrongImpactTime;
    private Vector3 m_localDragPosition;
    private Vector3 m_localDragVelocity;
    private int m_localDragHardness;
    private int m_sumImpactHardness;
    private Transform? m_transform;
    private Rigidbody? m_rigidbody;
    private bool setUp;

    /// <summary>Called with each batch of impacts; the set-up adds the denting.</summary>
    public event Action? onImpact;

    public bool isRepairing => m_repairing;

    public float meshDamage => m_meshDamage;

    public float colliderDamage => m_colliderDamage;

    public float nodeDamage => m_nodeDamage;

    public Vector3 localImpactPosition => m_sumImpactPosition;

    public Vector3 localImpactVelocity => m_sumImpactVelocity;

    public Vector3 localDragPosition => m_localDragPosition;

    public Vector3 localDragVelocity => m_localDragVelocity;

    public bool isHardImpact => m_sumImpactHardness >= 0;

    public bool isHardDrag => m_localDragHardness >= 0;

    public Transform cachedTransform => m_transform ?? Transform;

    public Rigidbody? cachedRigidbody => m_rigidbody;

    /// <summary>The glass of the model, by the damage table.</summary>
    public ShatterPart? Glass => SaveData switch
    {
        CarNumber.R8 => Shatt5,
        CarNumber.LaFerrari => Shatt12,
        CarNumber.Lykan => Shatt3,
        CarNumber.Veneno or CarNumber.VenenoRs => Shatt4,
        CarNumber.G70 => Shatt,
        CarNumber.Camaro => Shatt2,
        CarNumber.Mclaren => Shatt6,
        CarNumber.Sian => Shatt7,
        CarNumber.Bolide => Shatt8,
        CarNumber.Tesla => Shatt9,
        CarNumber.N74 => Shatt10,
        CarNumber.Mustang => Shatt11,
        _ => null,
    };

    // A later enabling (the pause menu's continue) only re-reads the setting: the set-up itself runs once.
    protected override void OnEnable()
    {
        if (setUp)
        {
            DamageActive = World.Prefs.GetInt(PrefKeys.DamageActive);
        }
    }

    protected override void Start() => SetUp();

    private void SetUp()
    {
        setUp = true;
        processContacts = true;
        onImpact += ProcessImpact;

        // The car's own identity: a remote copy is its view owner's model, never a nickname match.
        if (GetComponent<CarControleScriptAndroid>() is { } car)
        {
            SaveData = car.SaveData;
        }
        else
        {
            SaveData = World.Prefs.GetInt(PrefKeys.CarNum);
        }

        DamageActive = World.Prefs.GetInt(PrefKeys.DamageActive);
        TakeModelLists();

        m_originalMeshes = new Vector3[meshes.Length][];
        m_workMeshes = new Vector3[meshes.Length][];
        for (var i = 0; i < meshes.Length; i++)
        {
            // Only the panels in use are subdivided: the car's own model, a remote copy's by its owner.
            if (dentSpacing > 0f && meshes[i].SharedMesh is { } built)
            {
                meshes[i].SharedMesh = MeshSubdivision.Subdivided(built, dentSpacing, MaxDentTriangles);
            }

            m_originalMeshes[i] = meshes[i].Mesh.Vertices;
            m_workMeshes[i] = meshes[i].Mesh.Vertices;
        }

        m_originalColliders = new Vector3[colliders.Length][];
        for (var i = 0; i < colliders.Length; i++)
        {
            m_originalColliders[i] = colliders[i].SharedMesh?.Vertices ?? [];
        }

        m_originalNodePositions = new Vector3[nodes.Length];
        m_originalNodeRotations = new Quaternion[nodes.Length];
        for (var i = 0; i < nodes.Length; i++)
        {
            m_originalNodePositions[i] = nodes[i].LocalPosition;
            m_originalNodeRotations[i] = nodes[i].LocalRotation;
        }

        m_repairing = false;
        (m_meshDamage, m_colliderDamage, m_nodeDamage) = (0f, 0f, 0f);
        m_transform = Transform;
        m_rigidbody = GetComponent<Rigidbody>();
        if (m_rigidbody is not null)
        {
            m_rigidbody.MaxAngularVelocity = MaxAngularSpeed;
            m_rigidbody.MaxDepenetrationVelocity = MaxDepenetrationSpeed;
        }
    }

    /// <summary>The most triangles a subdivided panel may have; a bus-sized panel stops a pass short.</summary>
    public const int MaxDentTriangles = 24000;

    /// <summary>The car's spin cap while it can take damage (rad/s); it replaces the hover mode's tighter cap.</summary>
    public const float MaxAngularSpeed = 14f;

    /// <summary>How fast the solver may push the car out of what it sank into (m/s).</summary>
    public const float MaxDepenetrationSpeed = 8f;
}
