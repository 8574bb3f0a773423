using DrivingExam.Platform;

namespace DrivingExam.Game.Menus;

/// <summary>The light button's look: its ON/OFF caption crossfades and its ring sweeps back and out again.</summary>
public sealed class ButtonAnim : Behaviour
{
    public TweenText? tweenText;
    public RingMeshAnim? ringMeshAnim;
    public string OnText = "ON";
    public string OffText = "OFF";

    public void Open() => Play(OnText);

    public void Close() => Play(OffText);

    private void Play(string text)
    {
        tweenText?.TweenTo(text);
        ringMeshAnim?.StartAnimToAndBack();
    }
}
