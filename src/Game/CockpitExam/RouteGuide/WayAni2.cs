using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>A route stripe scrolling across at its own speed, forward or back, in one of the stripes' colours.</summary>
public class WayAni2 : Behaviour
{
    public float mytimerSign;
    public float SpeedT;
    public Renderer? WalkR;

    /// <summary>1 forward, 0 backward, anything else holds the stripe still.</summary>
    public int chkW;

    // The stripes' palette, by index, on a 0..255 scale.
    private static readonly (byte R, byte G, byte B)[] Palette =
    [
        (255, 210, 13), (145, 36, 33), (137, 185, 13), (251, 122, 220), (19, 19, 19), (0, 227, 255), (156, 157, 162),
        (33, 40, 96), (255, 0, 0), (255, 255, 255), (255, 97, 0), (111, 0, 255), (0, 123, 255),
    ];

    protected override void Start() => WalkR = GetComponent<Renderer>();

    protected override void Update()
    {
        var direction = chkW switch
        {
            1 => 1f,
            0 => -1f,
            _ => 0f,
        };
        if (direction == 0f)
        {
            return;
        }

        mytimerSign += direction * Time.DeltaTime * SpeedT;
        if (WalkR.IsAlive())
        {
            WalkR.Material.SetTextureOffset(Material.MainTextureProperty, new Vector2(0f, mytimerSign));
        }
    }

    /// <summary>Paints the stripe in colour c of the palette; an index outside it changes nothing.</summary>
    public void UpdateMaskInfoNew(int c)
    {
        if (c < 0 || c >= Palette.Length || !WalkR.IsAlive())
        {
            return;
        }

        var (r, g, b) = Palette[c];
        WalkR.Material.SetColor(Material.ColorProperty, new Color(r / 255f, g / 255f, b / 255f, 1f));
    }
}
