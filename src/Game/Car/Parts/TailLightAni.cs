/*
 * Shrinks a texture's horizontal scale on the renderer of its own object, frame by frame. Enabling
 * starts the scale at 1, and each update lowers it by the frame time times scrollSpeed.
 */
using System.Numerics;
using DrivingExam.Game.Shared;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Parts;

/// <summary>A tail-light strip that shrinks from full width and restarts at 0.578, not at 1.</summary>
public sealed class TailLightAni : Behaviour
{
    public const string TextureProperty = "_MainTex";
    public const float Restart = 0.578f;
    public const float Shortest = 0.02f;

    public float scrollSpeed;
    public Renderer? rend;
    public float offset;

    protected override void OnEnable()
    {
        rend = GetComponent<Renderer>();
        offset = 1f;
    }

    protected override void Update()
    {
        // Tested before the subtraction, so a written scale can fall below the limit: from 0.021 a
        // step of 0.01 writes 0.011, and the next frame only resets to 0.578.
        if (offset < Shortest)
        {
            offset = Restart;
            return;
        }

        offset -= Time.DeltaTime * scrollSpeed;
        if (rend.IsAlive())
        {
            rend.Material.SetTextureScale(TextureProperty, new Vector2(offset, 1f));
        }
    }
}
