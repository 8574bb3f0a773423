using DrivingExam.Platform;

namespace DrivingExam.Platform.Tests.Scenes;

/// <summary>Loads the scene named in <see cref="Target"/> from its next Update, as a game component would.</summary>
internal sealed class Loader : Behaviour
{
    public string? Target { get; set; }

    protected internal override void Update()
    {
        if (Target is not null)
        {
            World.Scenes.LoadScene(Target);
            Target = null;
        }
    }
}
