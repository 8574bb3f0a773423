namespace DrivingExam.Platform;

/// <summary>
/// Clips the elements below it to its rectangle, for drawing and for pointers alike. The clip is the rectangle's
/// extent on screen, so a turned mask clips to the box around it.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the mask's own graphic is drawn; hidden, it still clips and still takes pointers.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
