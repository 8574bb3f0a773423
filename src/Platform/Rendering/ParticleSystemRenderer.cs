namespace DrivingExam.Platform;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as camera-facing squares, alpha-blended:
/// the material's texture (a soft round dot when it has none) tinted by the material colour (times "_TintColor") and each particle's colour.
/// </summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? system;

    public ParticleSystem? System
    {
        get
        {
            if (system is null || system.IsDestroyed)
            {
                system = GetComponent<ParticleSystem>();
            }

            return system;
        }
    }
}
