namespace DrivingExam.Platform;

/// <summary>The 32 named layers of a world.</summary>
public sealed class Layers
{
    public const int Count = 32;

    private readonly string[] names = new string[Count];

    internal Layers()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        for (var i = 0; i < Count; i++)
        {
            names[i] ??= "";
        }
    }

    /// <summary>Names a layer; scene builders name the layers the game's components look up.</summary>
    public void Define(int layer, string name)
    {
        if (layer is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0..31");
        }

        names[layer] = name;
    }

    /// <summary>The layer's number, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name) => name.Length == 0 ? -1 : Array.IndexOf(names, name);

    public string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }
}
