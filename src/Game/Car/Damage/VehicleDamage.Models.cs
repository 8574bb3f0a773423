/*
 * Decides which meshes and colliders the damage code works on. SetUp calls TakeModelLists once,
 * after SaveData is known and before it copies the undamaged vertices, because those copies are
 * matched to meshes and colliders by index. The table picks the pair of lists for the model,
 * destroyed components are dropped, and then the per-model arrays are emptied.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Damage;

public sealed partial class VehicleDamage
{
    // The body parts and collision meshes of the twelve models with their own lists.
    public MeshFilter?[] meshesR8 = [];
    /// <summary>
    /// A model's two arrays may differ in length, since meshes and colliders are walked in separate
    /// loops and never paired by index.
    /// </summary>
    public MeshCollider?[] collidersR8 = [];
    /// <summary>
    /// Used for CarNumber.LaFerrari.
    /// </summary>
    public MeshFilter?[] meshesNoFerrari = [];
    public MeshCollider?[] collidersNoFerrari = [];
    public MeshFilter?[] meshesLykan = [];
    public MeshCollider?[] collidersLykan = [];
    /// <summary>
    /// Serves both Veneno and VenenoRs, which share one pair of lists.
    /// </summary>
    public MeshFilter?[] meshesVeneno = [];
    public MeshCollider?[] collidersVeneno = [];
    public MeshFilter?[] meshesG70 = [];
    public MeshCollider?[] collidersG70 = [];
    public MeshFilter?[] meshesCamaro = [];
    public MeshCollider?[] collidersCamaro = [];
    public MeshFilter?[] meshesMclaren = [];
    public MeshCollider?[] collidersMclaren = [];
    public MeshFilter?[] meshesSian = [];
    public MeshCollider?[] collidersSian = [];
    public MeshFilter?[] meshesBolide = [];
    public MeshCollider?[] collidersBolide = [];
    public MeshFilter?[] meshesTesla = [];
    public MeshCollider?[] collidersTesla = [];
    public MeshFilter?[] meshesN74 = [];
    public MeshCollider?[] collidersN74 = [];
    public MeshFilter?[] meshesMustang = [];
    /// <summary>
    /// A further pair needs an entry in ModelLists to be picked at all, and its own clearing in
    /// TakeModelLists.
    /// </summary>
    public MeshCollider?[] collidersMustang = [];

    /// <summary>The models whose dents go into their own lists; the others use the scene's `meshes` and `colliders`.</summary>
    private static readonly Dictionary<int, Func<VehicleDamage, (MeshFilter?[] Meshes, MeshCollider?[] Colliders)>> ModelLists = new()
    {
        [CarNumber.R8] = d => (d.meshesR8, d.collidersR8),
        [CarNumber.LaFerrari] = d => (d.meshesNoFerrari, d.collidersNoFerrari),
        [CarNumber.Lykan] = d => (d.meshesLykan, d.collidersLykan),
        [CarNumber.Veneno] = d => (d.meshesVeneno, d.collidersVeneno),
        [CarNumber.VenenoRs] = d => (d.meshesVeneno, d.collidersVeneno),
        [CarNumber.G70] = d => (d.meshesG70, d.collidersG70),
        [CarNumber.Camaro] = d => (d.meshesCamaro, d.collidersCamaro),
        [CarNumber.Mclaren] = d => (d.meshesMclaren, d.collidersMclaren),
        [CarNumber.Sian] = d => (d.meshesSian, d.collidersSian),
        [CarNumber.Bolide] = d => (d.meshesBolide, d.collidersBolide),
        [CarNumber.Tesla] = d => (d.meshesTesla, d.collidersTesla),
        [CarNumber.N74] = d => (d.meshesN74, d.collidersN74),
        [CarNumber.Mustang] = d => (d.meshesMustang, d.collidersMustang),
    };

    /// <summary>The kept model's lists become the ones in use; the lists of the models the car removed are let go.</summary>
    private void TakeModelLists()
    {
        if (ModelLists.TryGetValue(SaveData, out var lists))
        {
            // The table is static, so its functions take the instance whose fields they read.
            var (modelMeshes, modelColliders) = lists(this);
            // Builds a new array, so clearing the model's own array below does not empty the one
            // in use. Dropping entries shifts the indices: five filters with two destroyed become
            // three, numbered 0 to 2.
            meshes = [.. modelMeshes.Where(m => m.IsAlive())!];
            colliders = [.. modelColliders.Where(c => c.IsAlive())!];
        }
        else
        {
            // A model without an entry keeps the lists already assigned, less their destroyed
            // components.
            meshes = [.. meshes.Where(m => m.IsAlive())];
            colliders = [.. colliders.Where(c => c.IsAlive())];
        }

        // Clearing sets the elements to null and keeps the length, which drops the references to
        // the components. A second call for a model with its own lists would therefore find only
        // nulls and leave meshes and colliders empty. The arrays themselves must not be null, or
        // the clearing throws.
        Array.Clear(meshesR8);
        Array.Clear(collidersR8);
        Array.Clear(meshesNoFerrari);
        Array.Clear(collidersNoFerrari);
        Array.Clear(meshesLykan);
        Array.Clear(collidersLykan);
        Array.Clear(meshesVeneno);
        Array.Clear(collidersVeneno);
        Array.Clear(meshesG70);
        Array.Clear(collidersG70);
        Array.Clear(meshesCamaro);
        Array.Clear(collidersCamaro);
        Array.Clear(meshesMclaren);
        Array.Clear(collidersMclaren);
        Array.Clear(meshesSian);
        Array.Clear(collidersSian);
        Array.Clear(meshesBolide);
        Array.Clear(collidersBolide);
        Array.Clear(meshesTesla);
        Array.Clear(collidersTesla);
        Array.Clear(meshesN74);
        Array.Clear(collidersN74);
        Array.Clear(meshesMustang);
        Array.Clear(collidersMustang);
    }
}
