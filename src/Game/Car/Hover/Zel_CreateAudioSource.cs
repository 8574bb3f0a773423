/*
 * Builds a child of the given object at its position and rotation, so the sound follows it, and
 * returns the child's source for the caller to adjust.
 */
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Hover;

/// <summary>Makes a child object with a fully 3D audio source.</summary>
public static class Zel_CreateAudioSource
{
    public static AudioSource NewAudioSource(GameObject go, string audioName, float minDistance, float volume, AudioClip? audioClip, bool loop, bool playNow, bool destroyAfterFinished)
    {
        var child = go.World.CreateObject(audioName, go.Transform);
        child.Transform.SetPositionAndRotation(go.Transform.Position, go.Transform.Rotation);
        var source = child.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = minDistance;
        source.Volume = volume;
        source.Clip = audioClip;
        source.Loop = loop;
        if (playNow)
        {
            source.Play();
        }

        if (destroyAfterFinished)
        {
            // The delay is the clip's length counted from this call, whether or not playback was
            // started; without a clip it is zero.
            go.World.Destroy(child, audioClip?.Length ?? 0f);
        }

        return source;
    }
}
