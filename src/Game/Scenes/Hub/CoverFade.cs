using DrivingExam.Platform;

namespace DrivingExam.Game.Scenes;

/// <summary>The loading cover's fade: once switched on, the cover darkens to black over half a second.</summary>
internal sealed class CoverFade : Behaviour
{
    private const float Seconds = 0.5f;

    public Image? Cover;

    protected override void Update()
    {
        if (Cover.IsAlive())
        {
            var c = Cover.Color;
            Cover.Color = c with { A = MathF.Min(1f, c.A + World.Time.UnscaledDeltaTime / Seconds) };
        }
    }
}
