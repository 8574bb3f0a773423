/*
 * Start finds the texts, stores their scales and shrinks them to zero, so they stay hidden until a
 * forward play. Play gives each text its own random duration and delay, so they do not move in
 * step.
 */
using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>Scales every 3D text under its object up to its scene scale, or down to nothing.</summary>
public sealed class TextMeshAnim : MeshAnimBase
{
    public Transform[] textTf = [];
    public Vector3[] scales = [];
    public int count;

    protected override void Start()
    {
        textTf = [.. GetComponentsInChildren<TextMesh>().Select(t => t.Transform)];
        count = textTf.Length;
        scales = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            // Stored before the text is zeroed, because this is the only record of the size that a
            // forward play returns to.
            scales[i] = textTf[i].LocalScale;
            textTf[i].LocalScale = Vector3.Zero;
        }
    }

    public override void StartAnimation(bool forward) => Play(forward);

    public void PlayForward() => Play(forward: true);

    public void PlayBackward() => Play(forward: false);

    private void Play(bool forward)
    {
        for (var i = 0; i < count; i++)
        {
            var (duration, delay) = Draw();
            World.Tweens.Scale(textTf[i], forward ? scales[i] : Vector3.Zero, duration).SetDelay(delay);
        }
    }
}
