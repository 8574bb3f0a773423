namespace DrivingExam.Platform;

/// <summary>
/// One element as the screens lay out this frame, in drawing order: its colour with tints and group fades
/// applied, the clip it is drawn in, and whether it shows and whether pointers can land on it.
/// </summary>
internal readonly record struct UiDrawItem(Graphic Graphic, Color Color, int Clip, bool Visible, bool Hittable);

/// <summary>The screen area (pixels, from the bottom-left corner) that the masks around an element leave open.</summary>
internal readonly record struct UiClip(Rect ScreenRect);
