namespace DrivingExam.Game.Menus;

/// <summary>Sweeps every ring under its object out to its scene end angle, or back to nothing.</summary>
public sealed class RingMeshAnim : MeshAnimBase
{
    public RingMesh[] ringMeshes = [];
    public float[] endAngles = [];
    public int count;

    protected override void Start()
    {
        ringMeshes = GetComponentsInChildren<RingMesh>();
        count = ringMeshes.Length;
        endAngles = new float[count];
        for (var i = 0; i < count; i++)
        {
            var ring = ringMeshes[i];
            endAngles[i] = ring._angleEnd;

            // The begin angle is not kept: every ring sweeps from 0.
            ring.AngleBegin = 0f;
            ring.AngleEnd = 0f;
        }

        if (animAtStart)
        {
            PlayForwardAnimation();
        }
    }

    public override void StartAnimation(bool forward) => Play(forward);

    public void PlayForwardAnimation() => Play(forward: true);

    public void PlayBackwardAnimation() => Play(forward: false);

    /// <summary>Sweeps back now and out again once the slowest sweep back can have ended.</summary>
    public void StartAnimToAndBack()
    {
        PlayBackwardAnimation();
        Invoke(PlayForwardAnimation, maxDuration + maxDelay);
    }

    private void Play(bool forward)
    {
        for (var i = 0; i < count; i++)
        {
            var (duration, delay) = Draw();
            ringMeshes[i].DoEndAngle(forward ? endAngles[i] : 0f, duration, delay);
        }
    }
}
