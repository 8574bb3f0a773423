/*
 * Keeps a quad of wheel colliders and a quad of visible wheels for each of 23 model names, plus
 * brake calipers for three of them, and lets callers reach a quad by string. A lookup finds a Quad
 * in one of three static tables, and its delegates read or write four fields of the controller
 * passed in. Each quad runs front left, front right, rear left, rear right. Collider sets have to
 * be linked before Start reaches PhysicalSetUp, which copies the set named by the car's
 * CarModelTable row into the four active slots. Unknown names read as four nulls but throw on
 * writing.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    // The active set: every Part that touches the car's wheels uses these four.
    public WheelCollider? wheelFL;
    /// <summary>
    /// PhysicalSetUp replaces the four active slots together, taking positions 0 to 3 of the array
    /// WheelSet returns. An unlinked collider in that set therefore overwrites the slot with null,
    /// even where the scene had put a wheel. When the car has no table row, or its row names no
    /// set, PhysicalSetUp returns before this step and the slots keep what they held.
    /// </summary>
    public WheelCollider? wheelFR;
    /// <summary>
    /// The slots hold references copied at set-up, so they share the collider objects with the
    /// chosen set but not its fields. Calling SetWheelSet later changes the set and leaves these
    /// slots on the earlier colliders until they are assigned again.
    /// </summary>
    public WheelCollider? wheelRL;
    /// <summary>
    /// SetValues reads the forward and sideways stiffness from this slot as the friction baseline,
    /// so Start calls it before PhysicalSetUp. With the two swapped, the baseline would come from
    /// the model's own rear-right collider instead of the one the scene linked. If this wheel is
    /// not alive, the two baseline fields keep their previous values.
    /// </summary>
    public WheelCollider? wheelRR;

    // The models' wheel-collider sets, named by the set's word.
    public WheelCollider? wheelFL_Bus;
    /// <summary>
    /// In the collider quads the part after the underscore is the key used in WheelSets, here
    /// "Bus". The key is a separate string, so renaming a field leaves it unchanged. It has to stay
    /// equal to the word in the CarModelTable row: a word that matches no key raises no error in
    /// WheelSet, and PhysicalSetUp would then set the four active wheels to null.
    /// </summary>
    public WheelCollider? wheelFR_Bus;
    public WheelCollider? wheelRL_Bus;
    public WheelCollider? wheelRR_Bus;
    public WheelCollider? wheelFL_Cars;
    public WheelCollider? wheelFR_Cars;
    public WheelCollider? wheelRL_Cars;
    public WheelCollider? wheelRR_Cars;
    public WheelCollider? wheelFL_SmCars;
    public WheelCollider? wheelFR_SmCars;
    public WheelCollider? wheelRL_SmCars;
    public WheelCollider? wheelRR_SmCars;
    /// <summary>
    /// The set words do not share one ending: this one and some others end in "Car", many end in
    /// "Cars", and the bus has neither. The whole word has to match, so WheelSet("New1Car") finds
    /// this quad while WheelSet("New1Cars") returns four nulls.
    /// </summary>
    public WheelCollider? wheelFL_New1Car;
    public WheelCollider? wheelFR_New1Car;
    public WheelCollider? wheelRL_New1Car;
    public WheelCollider? wheelRR_New1Car;
    public WheelCollider? wheelFL_New2Car;
    public WheelCollider? wheelFR_New2Car;
    public WheelCollider? wheelRL_New2Car;
    public WheelCollider? wheelRR_New2Car;
    public WheelCollider? wheelFL_K9Car;
    public WheelCollider? wheelFR_K9Car;
    public WheelCollider? wheelRL_K9Car;
    public WheelCollider? wheelRR_K9Car;
    public WheelCollider? wheelFL_FerrariCar;
    public WheelCollider? wheelFR_FerrariCar;
    public WheelCollider? wheelRL_FerrariCar;
    public WheelCollider? wheelRR_FerrariCar;
    public WheelCollider? wheelFL_BugattiCar;
    public WheelCollider? wheelFR_BugattiCar;
    public WheelCollider? wheelRL_BugattiCar;
    public WheelCollider? wheelRR_BugattiCar;
    public WheelCollider? wheelFL_AccentCar;
    public WheelCollider? wheelFR_AccentCar;
    public WheelCollider? wheelRL_AccentCar;
    public WheelCollider? wheelRR_AccentCar;
    /// <summary>
    /// "LaFerrariCar" and "FerrariCar" are two separate keys with separate colliders. Lookup
    /// compares complete words and never a part of one, so the shared ending cannot make one set
    /// answer for the other.
    /// </summary>
    public WheelCollider? wheelFL_LaFerrariCar;
    public WheelCollider? wheelFR_LaFerrariCar;
    public WheelCollider? wheelRL_LaFerrariCar;
    public WheelCollider? wheelRR_LaFerrariCar;
    public WheelCollider? wheelFL_LamborAvenCars;
    public WheelCollider? wheelFR_LamborAvenCars;
    public WheelCollider? wheelRL_LamborAvenCars;
    public WheelCollider? wheelRR_LamborAvenCars;
    public WheelCollider? wheelFL_LykanCars;
    public WheelCollider? wheelFR_LykanCars;
    public WheelCollider? wheelRL_LykanCars;
    public WheelCollider? wheelRR_LykanCars;
    public WheelCollider? wheelFL_SorentoCars;
    public WheelCollider? wheelFR_SorentoCars;
    public WheelCollider? wheelRL_SorentoCars;
    public WheelCollider? wheelRR_SorentoCars;
    /// <summary>
    /// There is a single Veneno quad, although venenoinvoke tells two Veneno car numbers apart, 15
    /// with the closed body and 16 with the open one. The set each number drives on is decided by
    /// the WheelSet word in its own CarModelTable row, not by anything in the field names.
    /// </summary>
    public WheelCollider? wheelFL_VenenoCars;
    public WheelCollider? wheelFR_VenenoCars;
    public WheelCollider? wheelRL_VenenoCars;
    public WheelCollider? wheelRR_VenenoCars;
    public WheelCollider? wheelFL_TruckCars;
    public WheelCollider? wheelFR_TruckCars;
    public WheelCollider? wheelRL_TruckCars;
    public WheelCollider? wheelRR_TruckCars;
    public WheelCollider? wheelFL_G70Cars;
    public WheelCollider? wheelFR_G70Cars;
    public WheelCollider? wheelRL_G70Cars;
    public WheelCollider? wheelRR_G70Cars;
    public WheelCollider? wheelFL_CamaroCars;
    public WheelCollider? wheelFR_CamaroCars;
    public WheelCollider? wheelRL_CamaroCars;
    public WheelCollider? wheelRR_CamaroCars;
    public WheelCollider? wheelFL_MclarenCars;
    public WheelCollider? wheelFR_MclarenCars;
    public WheelCollider? wheelRL_MclarenCars;
    public WheelCollider? wheelRR_MclarenCars;
    /// <summary>
    /// One model can go by different names in the three tables. For this car the colliders answer
    /// to "SianCars", while the visible wheels and the calipers both answer to "Sian". Passing the
    /// collider word to VisibleWheels or Calipers gives four nulls.
    /// </summary>
    public WheelCollider? wheelFL_SianCars;
    public WheelCollider? wheelFR_SianCars;
    public WheelCollider? wheelRL_SianCars;
    public WheelCollider? wheelRR_SianCars;
    public WheelCollider? wheelFL_BolideCars;
    public WheelCollider? wheelFR_BolideCars;
    public WheelCollider? wheelRL_BolideCars;
    public WheelCollider? wheelRR_BolideCars;
    public WheelCollider? wheelFL_TeslaCars;
    public WheelCollider? wheelFR_TeslaCars;
    public WheelCollider? wheelRL_TeslaCars;
    public WheelCollider? wheelRR_TeslaCars;
    public WheelCollider? wheelFL_N74Cars;
    public WheelCollider? wheelFR_N74Cars;
    public WheelCollider? wheelRL_N74Cars;
    public WheelCollider? wheelRR_N74Cars;
    public WheelCollider? wheelFL_MustangCars;
    public WheelCollider? wheelFR_MustangCars;
    public WheelCollider? wheelRL_MustangCars;
    public WheelCollider? wheelRR_MustangCars;

    // The visible wheels of each model, posed from their colliders by the frame step.
    public Transform? wheelFLTrans;
    public Transform? wheelFRTrans;
    public Transform? wheelRLTrans;
    public Transform? wheelRRTrans;
    /// <summary>
    /// Visible wheels are Transforms held apart from the colliders, and no table links the two
    /// kinds. Code that poses them has to pair a collider word with a visible prefix itself, here
    /// "SmCars" with "Sm", and then match them by position: index 2 is the rear left wheel in both
    /// arrays.
    /// </summary>
    public Transform? SmwheelFLTrans;
    public Transform? SmwheelFRTrans;
    public Transform? SmwheelRLTrans;
    public Transform? SmwheelRRTrans;
    /// <summary>
    /// The bus is the exception in the naming of visible wheels: its word follows the wheel name
    /// instead of leading it. Its key is therefore "_Bus" with the underscore, which also differs
    /// from the collider word "Bus".
    /// </summary>
    public Transform? wheelFLTrans_Bus;
    public Transform? wheelFRTrans_Bus;
    public Transform? wheelRLTrans_Bus;
    public Transform? wheelRRTrans_Bus;
    public Transform? New1wheelFLTrans;
    public Transform? New1wheelFRTrans;
    public Transform? New1wheelRLTrans;
    public Transform? New1wheelRRTrans;
    public Transform? New2wheelFLTrans;
    public Transform? New2wheelFRTrans;
    public Transform? New2wheelRLTrans;
    public Transform? New2wheelRRTrans;
    public Transform? K9wheelFLTrans;
    public Transform? K9wheelFRTrans;
    public Transform? K9wheelRLTrans;
    public Transform? K9wheelRRTrans;
    public Transform? FerrariwheelFLTrans;
    public Transform? FerrariwheelFRTrans;
    public Transform? FerrariwheelRLTrans;
    public Transform? FerrariwheelRRTrans;
    public Transform? BugattiwheelFLTrans;
    public Transform? BugattiwheelFRTrans;
    public Transform? BugattiwheelRLTrans;
    public Transform? BugattiwheelRRTrans;
    public Transform? AccentwheelFLTrans;
    public Transform? AccentwheelFRTrans;
    public Transform? AccentwheelRLTrans;
    public Transform? AccentwheelRRTrans;
    public Transform? LaFerrariwheelFLTrans;
    public Transform? LaFerrariwheelFRTrans;
    public Transform? LaFerrariwheelRLTrans;
    public Transform? LaFerrariwheelRRTrans;
    public Transform? LamborAvenwheelFLTrans;
    public Transform? LamborAvenwheelFRTrans;
    public Transform? LamborAvenwheelRLTrans;
    public Transform? LamborAvenwheelRRTrans;
    public Transform? LykanwheelFLTrans;
    public Transform? LykanwheelFRTrans;
    public Transform? LykanwheelRLTrans;
    public Transform? LykanwheelRRTrans;
    public Transform? SorentowheelFLTrans;
    public Transform? SorentowheelFRTrans;
    public Transform? SorentowheelRLTrans;
    public Transform? SorentowheelRRTrans;
    public Transform? VenenowheelFLTrans;
    public Transform? VenenowheelFRTrans;
    public Transform? VenenowheelRLTrans;
    public Transform? VenenowheelRRTrans;
    public Transform? TruckwheelFLTrans;
    public Transform? TruckwheelFRTrans;
    public Transform? TruckwheelRLTrans;
    public Transform? TruckwheelRRTrans;
    public Transform? G70wheelFLTrans;
    public Transform? G70wheelFRTrans;
    public Transform? G70wheelRLTrans;
    public Transform? G70wheelRRTrans;
    public Transform? CamarowheelFLTrans;
    public Transform? CamarowheelFRTrans;
    public Transform? CamarowheelRLTrans;
    public Transform? CamarowheelRRTrans;
    public Transform? MclarenwheelFLTrans;
    public Transform? MclarenwheelFRTrans;
    public Transform? MclarenwheelRLTrans;
    public Transform? MclarenwheelRRTrans;
    public Transform? SianwheelFLTrans;
    public Transform? SianwheelFRTrans;
    public Transform? SianwheelRLTrans;
    public Transform? SianwheelRRTrans;
    public Transform? BolidewheelFLTrans;
    public Transform? BolidewheelFRTrans;
    public Transform? BolidewheelRLTrans;
    public Transform? BolidewheelRRTrans;
    public Transform? TeslawheelFLTrans;
    public Transform? TeslawheelFRTrans;
    public Transform? TeslawheelRLTrans;
    public Transform? TeslawheelRRTrans;
    public Transform? N74wheelFLTrans;
    public Transform? N74wheelFRTrans;
    public Transform? N74wheelRLTrans;
    public Transform? N74wheelRRTrans;
    public Transform? MustangwheelFLTrans;
    public Transform? MustangwheelFRTrans;
    public Transform? MustangwheelRLTrans;
    public Transform? MustangwheelRRTrans;

    // Brake calipers that turn with the front wheels but do not spin.
    public Transform? SianwheelCaliperFLTrans;
    /// <summary>
    /// A caliper sits at the same index as its wheel, so index 1 is the front right one both in
    /// Calipers("Sian") and in VisibleWheels("Sian"). The rear pair is stored as well, which keeps
    /// the quad at four entries in the common order.
    /// </summary>
    public Transform? SianwheelCaliperFRTrans;
    public Transform? SianwheelCaliperRLTrans;
    public Transform? SianwheelCaliperRRTrans;
    public Transform? TeslawheelCaliperFLTrans;
    public Transform? TeslawheelCaliperFRTrans;
    public Transform? TeslawheelCaliperRLTrans;
    public Transform? TeslawheelCaliperRRTrans;
    /// <summary>
    /// These four names carry "MustangCars" and lack the word "wheel" that the Sian and Tesla
    /// calipers have, yet their key is plain "Mustang". Calipers("MustangCars") would return four
    /// nulls.
    /// </summary>
    public Transform? MustangCarsCaliperFLTrans;
    public Transform? MustangCarsCaliperFRTrans;
    public Transform? MustangCarsCaliperRLTrans;
    public Transform? MustangCarsCaliperRRTrans;

    /// <summary>The word of every wheel-collider set.</summary>
    public static IReadOnlyCollection<string> WheelSetWords => WheelSets.Keys;

    /// <summary>The four colliders of a set (front left, front right, rear left, rear right).</summary>
    public WheelCollider?[] WheelSet(string word) => WheelSets.TryGetValue(word, out var f) ? f.Get(this) : [null, null, null, null];

    /// <summary>Links the four colliders of a set, as the scene builder does.</summary>
    public void SetWheelSet(string word, WheelCollider?[] wheels) => WheelSets[word].Set(this, wheels);

    /// <summary>The four visible wheels of a model by their name prefix ("Accent", "Sm", "_Bus", "" ...).</summary>
    public Transform?[] VisibleWheels(string prefix) => Visible.TryGetValue(prefix, out var f) ? f.Get(this) : [null, null, null, null];

    /// <summary>
    /// An unknown prefix throws KeyNotFoundException here, whereas VisibleWheels answers it with
    /// nulls, so a misspelt name shows up when the wheels are linked. The four elements are read
    /// before a field is assigned: an array of three throws IndexOutOfRangeException and leaves the
    /// old links in place. Elements after the fourth are ignored, and a null element clears its
    /// slot.
    /// </summary>
    public void SetVisibleWheels(string prefix, Transform?[] wheels) => Visible[prefix].Set(this, wheels);

    /// <summary>The four brake calipers of the Sian, the Tesla and the Mustang by the model's word.</summary>
    public Transform?[] Calipers(string model) => CaliperSets.TryGetValue(model, out var f) ? f.Get(this) : [null, null, null, null];

    /// <summary>
    /// Only "Sian", "Tesla" and "Mustang" are accepted. Calipers("Bolide") quietly returns four
    /// nulls, but SetCalipers("Bolide", ...) throws KeyNotFoundException, so a loop over all models
    /// has to leave out those without a caliper quad. The references are copied out of the array,
    /// which the caller can reuse afterwards.
    /// </summary>
    public void SetCalipers(string model, Transform?[] calipers) => CaliperSets[model].Set(this, calipers);

    /// <summary>
    /// The table is static and the delegates take the controller as an argument, so one table
    /// serves every car while the colliders stay in each car's own fields. Both delegates of an
    /// entry have to list the wheels in the same order. If one swapped the front pair, SetWheelSet
    /// followed by WheelSet would return the right wheel at index 0, and PhysicalSetUp would put it
    /// in wheelFL. A new set needs its four fields and an entry here; WheelSetWords then includes
    /// it without further change.
    /// </summary>
    private static readonly Dictionary<string, Quad<WheelCollider>> WheelSets = new(StringComparer.Ordinal)
    {
        ["Bus"] = new(c => [c.wheelFL_Bus, c.wheelFR_Bus, c.wheelRL_Bus, c.wheelRR_Bus], (c, w) => (c.wheelFL_Bus, c.wheelFR_Bus, c.wheelRL_Bus, c.wheelRR_Bus) = (w[0], w[1], w[2], w[3])),
        ["Cars"] = new(c => [c.wheelFL_Cars, c.wheelFR_Cars, c.wheelRL_Cars, c.wheelRR_Cars], (c, w) => (c.wheelFL_Cars, c.wheelFR_Cars, c.wheelRL_Cars, c.wheelRR_Cars) = (w[0], w[1], w[2], w[3])),
        ["SmCars"] = new(c => [c.wheelFL_SmCars, c.wheelFR_SmCars, c.wheelRL_SmCars, c.wheelRR_SmCars], (c, w) => (c.wheelFL_SmCars, c.wheelFR_SmCars, c.wheelRL_SmCars, c.wheelRR_SmCars) = (w[0], w[1], w[2], w[3])),
        ["New1Car"] = new(c => [c.wheelFL_New1Car, c.wheelFR_New1Car, c.wheelRL_New1Car, c.wheelRR_New1Car], (c, w) => (c.wheelFL_New1Car, c.wheelFR_New1Car, c.wheelRL_New1Car, c.wheelRR_New1Car) = (w[0], w[1], w[2], w[3])),
        ["New2Car"] = new(c => [c.wheelFL_New2Car, c.wheelFR_New2Car, c.wheelRL_New2Car, c.wheelRR_New2Car], (c, w) => (c.wheelFL_New2Car, c.wheelFR_New2Car, c.wheelRL_New2Car, c.wheelRR_New2Car) = (w[0], w[1], w[2], w[3])),
        ["K9Car"] = new(c => [c.wheelFL_K9Car, c.wheelFR_K9Car, c.wheelRL_K9Car, c.wheelRR_K9Car], (c, w) => (c.wheelFL_K9Car, c.wheelFR_K9Car, c.wheelRL_K9Car, c.wheelRR_K9Car) = (w[0], w[1], w[2], w[3])),
        ["FerrariCar"] = new(c => [c.wheelFL_FerrariCar, c.wheelFR_FerrariCar, c.wheelRL_FerrariCar, c.wheelRR_FerrariCar], (c, w) => (c.wheelFL_FerrariCar, c.wheelFR_FerrariCar, c.wheelRL_FerrariCar, c.wheelRR_FerrariCar) = (w[0], w[1], w[2], w[3])),
        ["BugattiCar"] = new(c => [c.wheelFL_BugattiCar, c.wheelFR_BugattiCar, c.wheelRL_BugattiCar, c.wheelRR_BugattiCar], (c, w) => (c.wheelFL_BugattiCar, c.wheelFR_BugattiCar, c.wheelRL_BugattiCar, c.wheelRR_BugattiCar) = (w[0], w[1], w[2], w[3])),
        ["AccentCar"] = new(c => [c.wheelFL_AccentCar, c.wheelFR_AccentCar, c.wheelRL_AccentCar, c.wheelRR_AccentCar], (c, w) => (c.wheelFL_AccentCar, c.wheelFR_AccentCar, c.wheelRL_AccentCar, c.wheelRR_AccentCar) = (w[0], w[1], w[2], w[3])),
        ["LaFerrariCar"] = new(c => [c.wheelFL_LaFerrariCar, c.wheelFR_LaFerrariCar, c.wheelRL_LaFerrariCar, c.wheelRR_LaFerrariCar], (c, w) => (c.wheelFL_LaFerrariCar, c.wheelFR_LaFerrariCar, c.wheelRL_LaFerrariCar, c.wheelRR_LaFerrariCar) = (w[0], w[1], w[2], w[3])),
        ["LamborAvenCars"] = new(c => [c.wheelFL_LamborAvenCars, c.wheelFR_LamborAvenCars, c.wheelRL_LamborAvenCars, c.wheelRR_LamborAvenCars], (c, w) => (c.wheelFL_LamborAvenCars, c.wheelFR_LamborAvenCars, c.wheelRL_LamborAvenCars, c.wheelRR_LamborAvenCars) = (w[0], w[1], w[2], w[3])),
        ["LykanCars"] = new(c => [c.wheelFL_LykanCars, c.wheelFR_LykanCars, c.wheelRL_LykanCars, c.wheelRR_LykanCars], (c, w) => (c.wheelFL_LykanCars, c.wheelFR_LykanCars, c.wheelRL_LykanCars, c.wheelRR_LykanCars) = (w[0], w[1], w[2], w[3])),
        ["SorentoCars"] = new(c => [c.wheelFL_SorentoCars, c.wheelFR_SorentoCars, c.wheelRL_SorentoCars, c.wheelRR_SorentoCars], (c, w) => (c.wheelFL_SorentoCars, c.wheelFR_SorentoCars, c.wheelRL_SorentoCars, c.wheelRR_SorentoCars) = (w[0], w[1], w[2], w[3])),
        ["VenenoCars"] = new(c => [c.wheelFL_VenenoCars, c.wheelFR_VenenoCars, c.wheelRL_VenenoCars, c.wheelRR_VenenoCars], (c, w) => (c.wheelFL_VenenoCars, c.wheelFR_VenenoCars, c.wheelRL_VenenoCars, c.wheelRR_VenenoCars) = (w[0], w[1], w[2], w[3])),
        ["TruckCars"] = new(c => [c.wheelFL_TruckCars, c.wheelFR_TruckCars, c.wheelRL_TruckCars, c.wheelRR_TruckCars], (c, w) => (c.wheelFL_TruckCars, c.wheelFR_TruckCars, c.wheelRL_TruckCars, c.wheelRR_TruckCars) = (w[0], w[1], w[2], w[3])),
        ["G70Cars"] = new(c => [c.wheelFL_G70Cars, c.wheelFR_G70Cars, c.wheelRL_G70Cars, c.wheelRR_G70Cars], (c, w) => (c.wheelFL_G70Cars, c.wheelFR_G70Cars, c.wheelRL_G70Cars, c.wheelRR_G70Cars) = (w[0], w[1], w[2], w[3])),
        ["CamaroCars"] = new(c => [c.wheelFL_CamaroCars, c.wheelFR_CamaroCars, c.wheelRL_CamaroCars, c.wheelRR_CamaroCars], (c, w) => (c.wheelFL_CamaroCars, c.wheelFR_CamaroCars, c.wheelRL_CamaroCars, c.wheelRR_CamaroCars) = (w[0], w[1], w[2], w[3])),
        ["MclarenCars"] = new(c => [c.wheelFL_MclarenCars, c.wheelFR_MclarenCars, c.wheelRL_MclarenCars, c.wheelRR_MclarenCars], (c, w) => (c.wheelFL_MclarenCars, c.wheelFR_MclarenCars, c.wheelRL_MclarenCars, c.wheelRR_MclarenCars) = (w[0], w[1], w[2], w[3])),
        ["SianCars"] = new(c => [c.wheelFL_SianCars, c.wheelFR_SianCars, c.wheelRL_SianCars, c.wheelRR_SianCars], (c, w) => (c.wheelFL_SianCars, c.wheelFR_SianCars, c.wheelRL_SianCars, c.wheelRR_SianCars) = (w[0], w[1], w[2], w[3])),
        ["BolideCars"] = new(c => [c.wheelFL_BolideCars, c.wheelFR_BolideCars, c.wheelRL_BolideCars, c.wheelRR_BolideCars], (c, w) => (c.wheelFL_BolideCars, c.wheelFR_BolideCars, c.wheelRL_BolideCars, c.wheelRR_BolideCars) = (w[0], w[1], w[2], w[3])),
        ["TeslaCars"] = new(c => [c.wheelFL_TeslaCars, c.wheelFR_TeslaCars, c.wheelRL_TeslaCars, c.wheelRR_TeslaCars], (c, w) => (c.wheelFL_TeslaCars, c.wheelFR_TeslaCars, c.wheelRL_TeslaCars, c.wheelRR_TeslaCars) = (w[0], w[1], w[2], w[3])),
        ["N74Cars"] = new(c => [c.wheelFL_N74Cars, c.wheelFR_N74Cars, c.wheelRL_N74Cars, c.wheelRR_N74Cars], (c, w) => (c.wheelFL_N74Cars, c.wheelFR_N74Cars, c.wheelRL_N74Cars, c.wheelRR_N74Cars) = (w[0], w[1], w[2], w[3])),
        ["MustangCars"] = new(c => [c.wheelFL_MustangCars, c.wheelFR_MustangCars, c.wheelRL_MustangCars, c.wheelRR_MustangCars], (c, w) => (c.wheelFL_MustangCars, c.wheelFR_MustangCars, c.wheelRL_MustangCars, c.wheelRR_MustangCars) = (w[0], w[1], w[2], w[3])),
    };

    /// <summary>
    /// Keys are compared ordinally, so case and punctuation count: "_Bus" finds the bus wheels,
    /// while "Bus" and "_bus" find nothing. A miss is silent on reading, and the sign of a wrong
    /// prefix is a set of visible wheels that comes back as nulls. A new model needs an entry here
    /// as well as one in WheelSets, because neither table is derived from the other.
    /// </summary>
    private static readonly Dictionary<string, Quad<Transform>> Visible = new(StringComparer.Ordinal)
    {
        [""] = new(c => [c.wheelFLTrans, c.wheelFRTrans, c.wheelRLTrans, c.wheelRRTrans], (c, w) => (c.wheelFLTrans, c.wheelFRTrans, c.wheelRLTrans, c.wheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Sm"] = new(c => [c.SmwheelFLTrans, c.SmwheelFRTrans, c.SmwheelRLTrans, c.SmwheelRRTrans], (c, w) => (c.SmwheelFLTrans, c.SmwheelFRTrans, c.SmwheelRLTrans, c.SmwheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["_Bus"] = new(c => [c.wheelFLTrans_Bus, c.wheelFRTrans_Bus, c.wheelRLTrans_Bus, c.wheelRRTrans_Bus], (c, w) => (c.wheelFLTrans_Bus, c.wheelFRTrans_Bus, c.wheelRLTrans_Bus, c.wheelRRTrans_Bus) = (w[0], w[1], w[2], w[3])),
        ["New1"] = new(c => [c.New1wheelFLTrans, c.New1wheelFRTrans, c.New1wheelRLTrans, c.New1wheelRRTrans], (c, w) => (c.New1wheelFLTrans, c.New1wheelFRTrans, c.New1wheelRLTrans, c.New1wheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["New2"] = new(c => [c.New2wheelFLTrans, c.New2wheelFRTrans, c.New2wheelRLTrans, c.New2wheelRRTrans], (c, w) => (c.New2wheelFLTrans, c.New2wheelFRTrans, c.New2wheelRLTrans, c.New2wheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["K9"] = new(c => [c.K9wheelFLTrans, c.K9wheelFRTrans, c.K9wheelRLTrans, c.K9wheelRRTrans], (c, w) => (c.K9wheelFLTrans, c.K9wheelFRTrans, c.K9wheelRLTrans, c.K9wheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Ferrari"] = new(c => [c.FerrariwheelFLTrans, c.FerrariwheelFRTrans, c.FerrariwheelRLTrans, c.FerrariwheelRRTrans], (c, w) => (c.FerrariwheelFLTrans, c.FerrariwheelFRTrans, c.FerrariwheelRLTrans, c.FerrariwheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Bugatti"] = new(c => [c.BugattiwheelFLTrans, c.BugattiwheelFRTrans, c.BugattiwheelRLTrans, c.BugattiwheelRRTrans], (c, w) => (c.BugattiwheelFLTrans, c.BugattiwheelFRTrans, c.BugattiwheelRLTrans, c.BugattiwheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Accent"] = new(c => [c.AccentwheelFLTrans, c.AccentwheelFRTrans, c.AccentwheelRLTrans, c.AccentwheelRRTrans], (c, w) => (c.AccentwheelFLTrans, c.AccentwheelFRTrans, c.AccentwheelRLTrans, c.AccentwheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["LaFerrari"] = new(c => [c.LaFerrariwheelFLTrans, c.LaFerrariwheelFRTrans, c.LaFerrariwheelRLTrans, c.LaFerrariwheelRRTrans], (c, w) => (c.LaFerrariwheelFLTrans, c.LaFerrariwheelFRTrans, c.LaFerrariwheelRLTrans, c.LaFerrariwheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["LamborAven"] = new(c => [c.LamborAvenwheelFLTrans, c.LamborAvenwheelFRTrans, c.LamborAvenwheelRLTrans, c.LamborAvenwheelRRTrans], (c, w) => (c.LamborAvenwheelFLTrans, c.LamborAvenwheelFRTrans, c.LamborAvenwheelRLTrans, c.LamborAvenwheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Lykan"] = new(c => [c.LykanwheelFLTrans, c.LykanwheelFRTrans, c.LykanwheelRLTrans, c.LykanwheelRRTrans], (c, w) => (c.LykanwheelFLTrans, c.LykanwheelFRTrans, c.LykanwheelRLTrans, c.LykanwheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Sorento"] = new(c => [c.SorentowheelFLTrans, c.SorentowheelFRTrans, c.SorentowheelRLTrans, c.SorentowheelRRTrans], (c, w) => (c.SorentowheelFLTrans, c.SorentowheelFRTrans, c.SorentowheelRLTrans, c.SorentowheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Veneno"] = new(c => [c.VenenowheelFLTrans, c.VenenowheelFRTrans, c.VenenowheelRLTrans, c.VenenowheelRRTrans], (c, w) => (c.VenenowheelFLTrans, c.VenenowheelFRTrans, c.VenenowheelRLTrans, c.VenenowheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Truck"] = new(c => [c.TruckwheelFLTrans, c.TruckwheelFRTrans, c.TruckwheelRLTrans, c.TruckwheelRRTrans], (c, w) => (c.TruckwheelFLTrans, c.TruckwheelFRTrans, c.TruckwheelRLTrans, c.TruckwheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["G70"] = new(c => [c.G70wheelFLTrans, c.G70wheelFRTrans, c.G70wheelRLTrans, c.G70wheelRRTrans], (c, w) => (c.G70wheelFLTrans, c.G70wheelFRTrans, c.G70wheelRLTrans, c.G70wheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Camaro"] = new(c => [c.CamarowheelFLTrans, c.CamarowheelFRTrans, c.CamarowheelRLTrans, c.CamarowheelRRTrans], (c, w) => (c.CamarowheelFLTrans, c.CamarowheelFRTrans, c.CamarowheelRLTrans, c.CamarowheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Mclaren"] = new(c => [c.MclarenwheelFLTrans, c.MclarenwheelFRTrans, c.MclarenwheelRLTrans, c.MclarenwheelRRTrans], (c, w) => (c.MclarenwheelFLTrans, c.MclarenwheelFRTrans, c.MclarenwheelRLTrans, c.MclarenwheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Sian"] = new(c => [c.SianwheelFLTrans, c.SianwheelFRTrans, c.SianwheelRLTrans, c.SianwheelRRTrans], (c, w) => (c.SianwheelFLTrans, c.SianwheelFRTrans, c.SianwheelRLTrans, c.SianwheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Bolide"] = new(c => [c.BolidewheelFLTrans, c.BolidewheelFRTrans, c.BolidewheelRLTrans, c.BolidewheelRRTrans], (c, w) => (c.BolidewheelFLTrans, c.BolidewheelFRTrans, c.BolidewheelRLTrans, c.BolidewheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Tesla"] = new(c => [c.TeslawheelFLTrans, c.TeslawheelFRTrans, c.TeslawheelRLTrans, c.TeslawheelRRTrans], (c, w) => (c.TeslawheelFLTrans, c.TeslawheelFRTrans, c.TeslawheelRLTrans, c.TeslawheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["N74"] = new(c => [c.N74wheelFLTrans, c.N74wheelFRTrans, c.N74wheelRLTrans, c.N74wheelRRTrans], (c, w) => (c.N74wheelFLTrans, c.N74wheelFRTrans, c.N74wheelRLTrans, c.N74wheelRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Mustang"] = new(c => [c.MustangwheelFLTrans, c.MustangwheelFRTrans, c.MustangwheelRLTrans, c.MustangwheelRRTrans], (c, w) => (c.MustangwheelFLTrans, c.MustangwheelFRTrans, c.MustangwheelRLTrans, c.MustangwheelRRTrans) = (w[0], w[1], w[2], w[3])),
    };

    /// <summary>
    /// Models without an entry get an array of four nulls from Calipers, not null or an empty
    /// array. Callers can index 0 to 3 for any model and only have to test each element.
    /// </summary>
    private static readonly Dictionary<string, Quad<Transform>> CaliperSets = new(StringComparer.Ordinal)
    {
        ["Sian"] = new(c => [c.SianwheelCaliperFLTrans, c.SianwheelCaliperFRTrans, c.SianwheelCaliperRLTrans, c.SianwheelCaliperRRTrans], (c, w) => (c.SianwheelCaliperFLTrans, c.SianwheelCaliperFRTrans, c.SianwheelCaliperRLTrans, c.SianwheelCaliperRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Tesla"] = new(c => [c.TeslawheelCaliperFLTrans, c.TeslawheelCaliperFRTrans, c.TeslawheelCaliperRLTrans, c.TeslawheelCaliperRRTrans], (c, w) => (c.TeslawheelCaliperFLTrans, c.TeslawheelCaliperFRTrans, c.TeslawheelCaliperRLTrans, c.TeslawheelCaliperRRTrans) = (w[0], w[1], w[2], w[3])),
        ["Mustang"] = new(c => [c.MustangCarsCaliperFLTrans, c.MustangCarsCaliperFRTrans, c.MustangCarsCaliperRLTrans, c.MustangCarsCaliperRRTrans], (c, w) => (c.MustangCarsCaliperFLTrans, c.MustangCarsCaliperFRTrans, c.MustangCarsCaliperRLTrans, c.MustangCarsCaliperRRTrans) = (w[0], w[1], w[2], w[3])),
    };

    /// <summary>
    /// Pairs the reader and the writer of one group of four fields, so that the tables can treat
    /// named fields as an array. Get builds a new array on each call: changing its elements does
    /// not touch the controller, and a lookup repeated every frame allocates every time. Set is the
    /// way to change the fields through a table. The class constraint limits T to reference types
    /// such as WheelCollider and Transform, so an unlinked slot is simply null.
    /// </summary>
    private sealed record Quad<T>(Func<CarControleScriptAndroid, T?[]> Get, Action<CarControleScriptAndroid, T?[]> Set)
        where T : class;
}
