using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>One body part's paint material, the first of its renderer's own materials whose name begins with "Body".</summary>
public sealed class ColorItem : Behaviour
{
    public Material? material;

    /// <summary>Index of the next material to test.</summary>
    public int i;

    // At creation rather than before the first frame, so a click in the same frame already reaches the part.
    protected override void Awake()
    {
        if (GetComponent<Renderer>() is not { } renderer)
        {
            return;
        }

        var materials = renderer.Materials;
        while (material is null && i < materials.Length)
        {
            var candidate = materials[i++];
            if (candidate.Name.StartsWith(CarBodyColor.BodyPrefix, StringComparison.Ordinal))
            {
                material = candidate;
            }
        }
    }

    public void SetTargetColor(Color color) => material?.SetColor(Material.TargetColorProperty, color);

    public void SetOffset(float offset) => material?.SetFloat(Material.WaveOffsetProperty, offset);

    public void SetMainColor(Color color) => material?.SetColor(Material.MainColorProperty, color);
}
