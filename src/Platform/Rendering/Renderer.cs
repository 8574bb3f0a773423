namespace DrivingExam.Platform;

/// <summary>
/// Something the back end draws with materials. <see cref="SharedMaterials"/> are the materials as assigned, shared
/// with other renderers; <see cref="Material"/> and <see cref="Materials"/> hand out this renderer's own copies,
/// made on first access, so a colour change through them stays on this object.
/// </summary>
public abstract class Renderer : Behaviour
{
    private readonly List<Material> ownInstances = new();
    private Material[] materials = [];

    /// <summary>The material slots as assigned; the array read out is a copy.</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])materials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Any(m => m is null))
            {
                throw new ArgumentException($"A material slot of the renderer on '{Name}' is empty", nameof(value));
            }

            materials = (Material[])value.Clone();
        }
    }

    /// <summary>Slot 0 as assigned; setting it on a renderer without slots gives it one.</summary>
    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => SetSlot0(value);
    }

    /// <summary>This renderer's own copy of slot 0, made from the shared one the first time (a new lit material when there is none).</summary>
    public Material Material
    {
        get
        {
            if (materials.Length == 0)
            {
                var created = new Material(ShaderKind.Lit, "Default (Instance)");
                ownInstances.Add(created);
                materials = [created];
            }

            return Instance(0);
        }

        set => SetSlot0(value);
    }

    /// <summary>This renderer's own copies of every slot; assigning an array sets the slots to it.</summary>
    public Material[] Materials
    {
        get
        {
            for (var i = 0; i < materials.Length; i++)
            {
                Instance(i);
            }

            return (Material[])materials.Clone();
        }

        set => SharedMaterials = value;
    }

    public int MaterialCount => materials.Length;

    // Read by the back end every frame without copying.
    internal IReadOnlyList<Material> Slots => materials;

    protected internal override void OnEnable() => World.Rendering.Add(this);

    protected internal override void OnDisable() => World.Rendering.Remove(this);

    internal override void OnRemoved() => World.Rendering.Remove(this);

    private Material Instance(int slot)
    {
        var m = materials[slot];
        if (!ownInstances.Contains(m))
        {
            m = new Material(m) { Name = m.Name + " (Instance)" };
            ownInstances.Add(m);
            materials[slot] = m;
        }

        return m;
    }

    private void SetSlot0(Material? value)
    {
        if (value is null)
        {
            // Slots are never empty: clearing the only one leaves the renderer without materials.
            materials = materials.Length <= 1
                ? []
                : throw new ArgumentNullException(nameof(value), $"Slot 0 of the renderer on '{Name}' cannot be emptied while it has {materials.Length} slots");
            return;
        }

        if (materials.Length == 0)
        {
            materials = [value];
        }
        else
        {
            materials[0] = value;
        }
    }
}
