/*
 * Start stores each strip's length and collapses it to zero, and Play later tweens every strip to
 * its stored length or to zero; until Start has run, count is 0 and Play does nothing.
 */
namespace DrivingExam.Game.Menus;

/// <summary>Grows every strip under its object to its scene length, or back to nothing.</summary>
public sealed class RectMeshAnim : MeshAnimBase
{
    public RectMesh[] rectMeshes = [];
    public float[] lengths = [];
    public int count;

    protected override void Start()
    {
        rectMeshes = GetComponentsInChildren<RectMesh>();
        count = rectMeshes.Length;
        lengths = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Must be read before the next line zeroes it, or the forward animation would have 0
            // as its target.
            lengths[i] = rectMeshes[i].m_Length;
            rectMeshes[i].length = 0f;
        }
    }

    public override void StartAnimation(bool forward) => Play(forward);

    public void PlayForwardAnimation() => Play(forward: true);

    public void PlayBackwardAnimation() => Play(forward: false);

    private void Play(bool forward)
    {
        for (var i = 0; i < count; i++)
        {
            var (duration, delay) = Draw();
            rectMeshes[i].DoLength(forward ? lengths[i] : 0f, duration, delay);
        }
    }
}
