using DrivingExam.Game.Car.Parts;
using DrivingExam.Platform;

namespace DrivingExam.Game.Tests.Car.Parts;

/// <summary>A headless world with part buttons built as a scene would: animators whose states carry short clips, button images and sprites.</summary>
internal sealed class PartFixture : IDisposable
{
    public World World { get; } = World.CreateHeadless();

    public Sprite On { get; } = Sprite.Create(Texture2D.Solid(4, 4, Color.Green, "On"));

    public Sprite Off { get; } = Sprite.Create(Texture2D.Solid(4, 4, Color.Gray, "Off"));

    public Sprite Untouched { get; } = Sprite.Create(Texture2D.Solid(4, 4, Color.Black, "Untouched"));

    /// <summary>A part toggle with its sprites and two button images that show <see cref="Untouched"/> at first.</summary>
    public T Toggle<T>()
        where T : PartToggle, new()
    {
        var toggle = World.CreateObject(typeof(T).Name).AddComponent<T>();
        toggle.Dooron = On;
        toggle.Dooroff = Off;
        toggle.Doorobject = Image("Image1");
        toggle.Doorobject2 = Image("Image2");
        return toggle;
    }

    public Image Image(string name)
    {
        var image = World.CreateObject(name).AddComponent<Image>();
        image.Sprite = Untouched;
        return image;
    }

    /// <summary>An animator that knows every named state (half-second clips) and the "speed" parameter.</summary>
    public Animator Animator(string name, params string[] states)
    {
        var controller = new AnimatorController(name).AddFloat(SpeedCar.SpeedParameter);
        controller.AddState("Closed");
        foreach (var state in states.Distinct())
        {
            var clip = new AnimationClip(state).SetCurve("", "localPosition.x", AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
            controller.AddState(state, clip).SpeedParameter = SpeedCar.SpeedParameter;
        }

        var animator = World.CreateObject(name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public static string State(Animator animator) => animator.GetCurrentStateInfo().Name;

    public void Dispose() => World.Dispose();
}
