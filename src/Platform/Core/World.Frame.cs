/*
 * Drives one frame of the world through a fixed order of phases. Step brings in input, starts
 * waiting behaviours, runs as many fixed steps as the clock allows, and then the update,
 * animation, service, audio, destroy and drawing phases. RunUpdates serves the three behaviour
 * lists kept by the lifecycle code and sends exceptions to ReportException.
 */
namespace DrivingExam.Platform;

public sealed partial class World
{
    /// <summary>
    /// One frame: input and pointer events; fixed steps (FixedUpdate, physics, contact calls); Update; due delayed calls and routines;
    /// animation; LateUpdate; service callbacks and tweens; audio; end-of-frame destroys; particles and drawing; a requested scene load.
    /// </summary>
    public void Step(float unscaledDeltaTime)
    {
        // Checked before the try, so a refused nested call does not clear the running frame's flag
        // in the finally.
        if (InFrame)
        {
            throw new InvalidOperationException("A frame step cannot start inside another");
        }

        InFrame = true;
        try
        {
            Time.BeginFrame(unscaledDeltaTime);
            InputSource.Poll(Input);
            Input.BeginFrame();
            ProcessPointerEvents();
            FlushStarts();

            while (Time.TryBeginFixedStep())
            {
                try
                {
                    RunFixedUpdates();
                    Physics.Step(Time.FixedDeltaTime);
                }
                finally
                {
                    Time.InFixedStep = false;
                }

                Routines.RunAfterFixedStep();
            }

            // Runs again so that behaviours enabled during the fixed steps get Start before this
            // frame's Update.
            FlushStarts();
            RunUpdates(updaters, UpdateKind.Update);
            DelayedCalls.RunDue();
            Routines.RunDue();
            Animation.Step();
            RunUpdates(lateUpdaters, UpdateKind.Late);
            RunServices();
            Audio.Step();
            // Comes before rendering, so objects due now are not drawn once more.
            ProcessDestroys();
            Rendering.Update();
            Renderer.Render(this);
            Scenes.EndOfFrame();
        }
        finally
        {
            InFrame = false;
            Time.InFixedStep = false;
        }
    }

    private void RunFixedUpdates() => RunUpdates(fixedUpdaters, UpdateKind.Fixed);

    private void RunUpdates(List<Behaviour> list, UpdateKind kind)
    {
        // Components added meanwhile join in the next frame, after their Start.
        var count = list.Count;
        // The second bound covers a list that shrinks while callbacks run.
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case UpdateKind.Update:
                        b.Update();
                        break;
                    case UpdateKind.Fixed:
                        b.FixedUpdate();
                        break;
                    default:
                        b.LateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                // Rethrows when ThrowOnComponentException is set, which ends the frame; otherwise
                // the next behaviour still runs.
                ReportException(b, e);
            }
        }
    }

    private enum UpdateKind
    {
        Update,
        Fixed,
        Late,
    }
}
