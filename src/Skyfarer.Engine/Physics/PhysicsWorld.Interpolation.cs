using System.Numerics;
using Jitter2.Dynamics;

namespace Skyfarer.Engine.Physics;

// Bodies that interpolate: between steps their transforms show the pose blended between the last two.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A new frame: interpolating transforms go back to the last step's pose, so that physics
    /// callbacks, component starts and scene changes see the pose the simulation holds.
    /// </summary>
    void IRuntimeSystem.BeginFrame()
    {
        for (int i = 0; i < movingBodies.Count; i++) ShowStepEnd(movingBodies[i]);
    }

    /// <summary>
    /// The frame's steps are done: each interpolating body that moved in its last step shows the pose
    /// that far between that step's start and end, by the share of a step the clock stands beyond it.
    /// A body moved by code since its last step keeps the pose it was given.
    /// </summary>
    void IRuntimeSystem.PhysicsStepsDone()
    {
        if (runtime is null) return;
        float t = runtime.Time.PhysicsStepFraction;
        writingPoses = true;
        try
        {
            for (int i = 0; i < movingBodies.Count; i++)
            {
                var entry = movingBodies[i];
                if (!entry.HasStepPoses || entry.Component is not { Interpolate: true }) continue;
                if (!entry.Body.IsActive || entry.Body.MotionType != MotionType.Dynamic) continue;
                entry.Owner.Transform.SetPositionAndRotation(
                    Vector3.Lerp(entry.StepStartPosition, entry.StepEndPosition, t),
                    Quaternion.Slerp(entry.StepStartRotation, entry.StepEndRotation, t));
                entry.ShowsBlend = true;
            }
        }
        finally { writingPoses = false; }
    }

    /// <summary>Just before the world step: the pose the step starts from (after any move by code).</summary>
    void RecordStepStarts()
    {
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var entry = movingBodies[i];
            if (entry.Component is not { Interpolate: true }) continue;
            var t = entry.Owner.Transform;
            entry.StepStartPosition = t.Position;
            entry.StepStartRotation = t.Rotation;
        }
    }

    /// <summary>Just after the poses are written back: the pose the step ended at.</summary>
    void RecordStepEnds()
    {
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var entry = movingBodies[i];
            if (entry.Component is not { Interpolate: true }) continue;
            var t = entry.Owner.Transform;
            entry.StepEndPosition = t.Position;
            entry.StepEndRotation = t.Rotation;
            entry.HasStepPoses = true;
        }
    }

    /// <summary>A transform that shows a blend goes back to the last step's pose.</summary>
    void ShowStepEnd(BodyEntry entry)
    {
        if (!entry.ShowsBlend) return;
        entry.ShowsBlend = false;
        writingPoses = true;
        try { entry.Owner.Transform.SetPositionAndRotation(entry.StepEndPosition, entry.StepEndRotation); }
        finally { writingPoses = false; }
    }

    /// <summary>Code moved the owner: its pose stands, and no blend is shown until the body has stepped from it.</summary>
    static void ForgetStepPoses(BodyEntry entry)
    {
        entry.HasStepPoses = false;
        entry.ShowsBlend = false;
    }
}
