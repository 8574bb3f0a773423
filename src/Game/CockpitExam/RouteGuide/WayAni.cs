using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.CockpitExam;

/// <summary>A route stripe whose texture scrolls along its length by one texture width a second.</summary>
public class WayAni : Behaviour
{
    public float mytimerSign;
    public Renderer? WalkR;

    protected override void Start() => WalkR = GetComponent<Renderer>();

    protected override void Update()
    {
        mytimerSign += Time.DeltaTime;
        if (WalkR.IsAlive())
        {
            WalkR.Material.SetTextureOffset(Material.MainTextureProperty, new Vector2(mytimerSign, 0f));
        }
    }
}
