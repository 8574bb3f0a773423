/*
 * Gathers the car's light objects, lamp textures, brake-light materials and lamp switches, and
 * fills those that depend on the model. TakeLights uses SaveData as an index into LightRows, whose
 * rows hold delegates that name the fields to read and write. The brake-light material comes from
 * ModelBody and the three textures from the model's light object. SaveData and ModelBody must
 * therefore be set before TakeLights runs, and a model without a row keeps the field values it
 * already has.
 */
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car;

public partial class CarControleScriptAndroid
{
    // Light objects of the models: their materials 0, 1 and 2 carry the idle, brake and reverse lamp textures.
    public GameObject? Audi_LO;
    public GameObject? Truck_LO;
    public GameObject? Bus_LO;
    public GameObject? Accent_LO;
    public GameObject? Spark_LO;
    public GameObject? LamboSentena_LO;
    public GameObject? Carnival_LO;
    public GameObject? LamborAven_LO;
    public GameObject? K9_LO;
    public GameObject? Lykan_LO;
    public GameObject? Sorento_LO;
    public GameObject? Veneno_LO;
    public GameObject? G70_LO;
    /// <summary>
    /// Its row in LightRows has no brake-light setter, so car 18 takes only the three textures from
    /// this object.
    /// </summary>
    public GameObject? Camaro_LO;

    // Lamp textures, one idle, brake and reverse triple per light object.
    public Texture? idleLig;
    public Texture? brakeLig;
    public Texture? reverseLig;
    public Texture? TruckidleLig;
    public Texture? TruckbrakeLig;
    public Texture? TruckreverseLig;
    public Texture? BusidleLig;
    public Texture? BusbrakeLig;
    public Texture? BusreverseLig;
    public Texture? AccentidleLig;
    public Texture? AccentbrakeLig;
    public Texture? AccentreverseLig;
    public Texture? SparkidleLig;
    public Texture? SparkbrakeLig;
    public Texture? SparkreverseLig;
    /// <summary>
    /// The NewCar_2 triple is filled from LamboSentena_LO for car 7, and the NewCar_1 triple below
    /// from Carnival_LO for car 6.
    /// </summary>
    public Texture? NewCar_2_idleLig;
    public Texture? NewCar_2_brakeLig;
    public Texture? NewCar_2_reverseLig;
    public Texture? NewCar_1_idleLig;
    public Texture? NewCar_1_brakeLig;
    public Texture? NewCar_1_reverseLig;
    /// <summary>
    /// Filled from LamborAven_LO for car 5; the other Lamborghini, car 7, uses the NewCar_2 triple.
    /// </summary>
    public Texture? LamboridleLig;
    public Texture? LamborbrakeLig;
    public Texture? LamborreverseLig;
    public Texture? K9_idleLig;
    public Texture? K9_brakeLig;
    public Texture? K9_reverseLig;
    public Texture? Lykan_idleLig;
    public Texture? Lykan_brakeLig;
    public Texture? Lykan_reverseLig;
    public Texture? Sorento_idleLig;
    public Texture? Sorento_brakeLig;
    public Texture? Sorento_reverseLig;
    public Texture? G70_idleLig;
    public Texture? G70_brakeLig;
    public Texture? G70_reverseLig;
    public Texture? Camaro_idleLig;
    public Texture? Camaro_brakeLig;
    public Texture? Camaro_reverseLig;

    // Brake-light materials: the first material of the model body's child "BackLight".
    public Material? CarMaterial_0;
    /// <summary>
    /// For the rows of LightRows up to car 9, the number in the field name is the car number.
    /// </summary>
    public Material? CarMaterial_1;
    public Material? CarMaterial_2;
    public Material? CarMaterial_3;
    public Material? CarMaterial_4;
    public Material? CarMaterial_5;
    public Material? CarMaterial_6;
    public Material? CarMaterial_7;
    public Material? CarMaterial_8;
    public Material? CarMaterial_9;
    /// <summary>
    /// Filled for car 13, the Lykan: from here the number in the name can differ from the car
    /// number, so go by the position in LightRows.
    /// </summary>
    public Material? CarMaterial_12;
    public Material? CarMaterial_14;
    /// <summary>
    /// Filled for car 17, the G70.
    /// </summary>
    public Material? CarMaterial_16;

    // Lamp objects switched by the pedals.
    public GameObject? CarMaterial_10L;
    /// <summary>
    /// Despite the shared name prefix these are scene objects switched on and off, not materials.
    /// </summary>
    public GameObject? CarMaterial_10R;
    public GameObject? CarMaterial_11;
    public GameObject? CarMaterial_11L;
    public GameObject? CarMaterial_11R;
    public GameObject? CarMaterial_11C;
    public GameObject? CarMaterial_15L;
    public GameObject? CarMaterial_15R;
    public GameObject? CarMaterial_15C;
    /// <summary>
    /// TakeLights switches this one off for car 18.
    /// </summary>
    public GameObject? CarMaterial_17;
    public GameObject? CarMaterial_19;
    public GameObject? CarMaterial_19C;
    public GameObject? CarMaterial_19Reverse;
    public GameObject? CarMaterial_20;
    public GameObject? CarMaterial_20_L;
    public GameObject? CarMaterial_20_R;
    public GameObject? CarMaterial_20_L2;
    public GameObject? CarMaterial_20_R2;
    public GameObject? CarMaterial_20Reverse;
    public GameObject? CarMaterial_21;
    public GameObject? CarMaterial_21Back;
    public GameObject? CarMaterial_22Reverse;
    public GameObject? CarMaterial_23Reverse;
    public GameObject? TeslaBreakLight;
    public GameObject? TeslaRLight;
    public GameObject? N74BreakLight;
    public GameObject? MustangBreakLight;
    public GameObject? MustangRearLight;
    public GameObject? Lens_flare_FR;
    public GameObject? Lens_flare_FL;
    public GameObject? Lens_flare_RL;
    public GameObject? Lens_flare_RR;

    /// <summary>Per model: which field takes the brake-light material, and which light object gives which textures.</summary>
    private static readonly LightRow?[] LightRows =
    [
        new((c, m) => c.CarMaterial_0 = m, c => c.Accent_LO, (c, i, b, r) => (c.AccentidleLig, c.AccentbrakeLig, c.AccentreverseLig) = (i, b, r)),
        new((c, m) => c.CarMaterial_1 = m, c => c.Truck_LO, (c, i, b, r) => (c.TruckidleLig, c.TruckbrakeLig, c.TruckreverseLig) = (i, b, r)),
        new((c, m) => c.CarMaterial_2 = m, c => c.Bus_LO, (c, i, b, r) => (c.BusidleLig, c.BusbrakeLig, c.BusreverseLig) = (i, b, r)),
        null,
        new((c, m) => c.CarMaterial_4 = m, c => c.Spark_LO, (c, i, b, r) => (c.SparkidleLig, c.SparkbrakeLig, c.SparkreverseLig) = (i, b, r)),
        new((c, m) => c.CarMaterial_5 = m, c => c.LamborAven_LO, (c, i, b, r) => (c.LamboridleLig, c.LamborbrakeLig, c.LamborreverseLig) = (i, b, r)),
        new((c, m) => c.CarMaterial_6 = m, c => c.Carnival_LO, (c, i, b, r) => (c.NewCar_1_idleLig, c.NewCar_1_brakeLig, c.NewCar_1_reverseLig) = (i, b, r)),
        new((c, m) => c.CarMaterial_7 = m, c => c.LamboSentena_LO, (c, i, b, r) => (c.NewCar_2_idleLig, c.NewCar_2_brakeLig, c.NewCar_2_reverseLig) = (i, b, r)),
        new((c, m) => c.CarMaterial_8 = m, c => c.Audi_LO, (c, i, b, r) => (c.idleLig, c.brakeLig, c.reverseLig) = (i, b, r)),
        new((c, m) => c.CarMaterial_9 = m, c => c.K9_LO, (c, i, b, r) => (c.K9_idleLig, c.K9_brakeLig, c.K9_reverseLig) = (i, b, r)),
        null,
        null,
        null,
        new((c, m) => c.CarMaterial_12 = m, c => c.Lykan_LO, (c, i, b, r) => (c.Lykan_idleLig, c.Lykan_brakeLig, c.Lykan_reverseLig) = (i, b, r)),
        new((c, m) => c.CarMaterial_14 = m, c => c.Sorento_LO, (c, i, b, r) => (c.Sorento_idleLig, c.Sorento_brakeLig, c.Sorento_reverseLig) = (i, b, r)),
        null,
        null,
        new((c, m) => c.CarMaterial_16 = m, c => c.G70_LO, (c, i, b, r) => (c.G70_idleLig, c.G70_brakeLig, c.G70_reverseLig) = (i, b, r)),
        new(null, c => c.Camaro_LO, (c, i, b, r) => (c.Camaro_idleLig, c.Camaro_brakeLig, c.Camaro_reverseLig) = (i, b, r)),
        null,
        null,
        null,
        null,
        null,
        null,
    ];

    /// <summary>The model's brake-light material and lamp textures; car 18 switches its brake lamp off.</summary>
    private void TakeLights()
    {
        // The row's position in the table is the car number, so a new model needs its entry, or a
        // null, at exactly its own index. Car 4 finds the Spark row; car 3 finds null and skips
        // both steps, as an index outside the table would.
        if (At(LightRows, SaveData) is { } row)
        {
            // Skipped when the row has no setter, the body has no "BackLight" child, or that
            // child's renderer has no material; the field then keeps its value.
            if (row.BrakeLight is { } setMaterial && ModelBody?.Transform.Find("BackLight")?.GameObject.GetComponent<MeshRenderer>() is { MaterialCount: > 0 } back)
            {
                setMaterial(this, back.Material);
            }

            // Does not depend on the brake-light step above. Slots 0 to 2 are read below, so a
            // renderer with fewer than three materials is passed over whole, and the triple is
            // never half filled.
            if (row.LightObject(this)?.GetComponent<MeshRenderer>() is { MaterialCount: >= 3 } lamps)
            {
                var m = lamps.Materials;
                // The argument order must stay idle, brake, reverse, because the setters assign by
                // position: for car 4, slot 1 ends up in SparkbrakeLig.
                row.SetTextures(this, m[0].MainTexture, m[1].MainTexture, m[2].MainTexture);
            }
        }

        // Stands outside the row block, so the lamp goes off even when the light object or its
        // materials are missing.
        if (SaveData == CarNumber.Camaro)
        {
            CarMaterial_17.SetActiveIfAlive(false);
        }
    }

    /// <summary>
    /// The delegates take the car as an argument, so one static table serves all instances and
    /// reads the fields only when called. BrakeLight may be null; the other two are called without
    /// a check.
    /// </summary>
    private sealed record LightRow(
        Action<CarControleScriptAndroid, Material?>? BrakeLight,
        Func<CarControleScriptAndroid, GameObject?> LightObject,
        Action<CarControleScriptAndroid, Texture?, Texture?, Texture?> SetTextures);
}
