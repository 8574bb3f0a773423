using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Damage;

/// <summary>
/// The glass and airbags of one model: cracked with the airbags out on a first hard hit, shattered with flying glass
/// and smoke on a second, whole again after a repair. The damage component orders the steps.
/// </summary>
public sealed class ShatterPart : Behaviour
{
    public Renderer? rend;
    public Renderer? rendDoor;
    public Renderer? rendDoor2;
    public Renderer? rendDoor3;
    public Renderer? rendDoor4;
    public Renderer? rendDoor5;
    public Material? brokenMaterialBefore;
    public Material? brokenMaterialPre;
    public Material? brokenMaterial;
    public ParticleSystem? shatterParticles;
    public ParticleSystem? shatterParticles2;
    public ParticleSystem? smokeParticles;
    public AudioSource? shatterSnd;
    public GameObject? Airbag;
    public GameObject? UIAirbag;
    public int SaveData;
    public bool shattered;
    public float breakForce = 5f;
    public Transform? seamKeeper;
    public Material? initialMat;

    protected override void Start()
    {
        SaveData = World.Prefs.GetInt(PrefKeys.CarNum);
        rend = GetComponent<Renderer>();
        initialMat = rend?.SharedMaterial;
    }

    /// <summary>Cracks the glass, shows the airbags and plays the crash.</summary>
    public void ShatterPre()
    {
        if (brokenMaterialPre is null || GlassSlots.Of(SaveData) is not { } slots)
        {
            return;
        }

        Apply(brokenMaterialPre, slots);
        if (shatterSnd.IsAlive())
        {
            shatterSnd.Stop();
            shatterSnd.Play();
        }

        Airbag.SetActiveIfAlive(true);
        UIAirbag.SetActiveIfAlive(true);
    }

    /// <summary>The glass flies and smoke starts; every model with glass shows its shattered glass.</summary>
    public void Shatter()
    {
        if (shatterParticles.IsAlive())
        {
            shatterParticles.Play();
            Play(shatterParticles2);
            Play(smokeParticles);
        }

        if (brokenMaterial is not null && GlassSlots.Of(SaveData) is { } slots)
        {
            Apply(brokenMaterial, slots);
        }

        if (shatterSnd.IsAlive())
        {
            shatterSnd.Play();
        }
    }

    /// <summary>Whole glass, no smoke, airbags away.</summary>
    public void ShatterBefore()
    {
        if (brokenMaterialBefore is null || GlassSlots.Of(SaveData) is not { } slots)
        {
            return;
        }

        Apply(brokenMaterialBefore, slots);
        if (smokeParticles.IsAlive())
        {
            smokeParticles.Stop();
        }

        Airbag.SetActiveIfAlive(false);
        UIAirbag.SetActiveIfAlive(false);
    }

    private void Apply(Material glass, int[] slots)
    {
        if (rend.IsAlive())
        {
            rend.SharedMaterial = glass;
        }

        ReadOnlySpan<Renderer?> doors = [rendDoor, rendDoor2, rendDoor3, rendDoor4, rendDoor5];
        for (var i = 0; i < doors.Length; i++)
        {
            if (slots[i] >= 0 && doors[i] is { } door && !door.IsDestroyed)
            {
                var materials = door.SharedMaterials;
                if (slots[i] < materials.Length)
                {
                    materials[slots[i]] = glass;
                    door.SharedMaterials = materials;
                }
            }
        }
    }

    private static void Play(ParticleSystem? particles)
    {
        if (particles.IsAlive())
        {
            particles.Play();
        }
    }
}
