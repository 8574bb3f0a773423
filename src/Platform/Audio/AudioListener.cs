namespace DrivingExam.Platform;

/// <summary>
/// The ears of the scene, usually on the camera that shows it. One listener is active: the one enabled last
/// among those still enabled. The global pause and volume are on <see cref="AudioSystem"/>.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => World.Audio.AddListener(this);

    protected internal override void OnDisable() => World.Audio.RemoveListener(this);

    internal override void OnRemoved() => World.Audio.RemoveListener(this);
}
