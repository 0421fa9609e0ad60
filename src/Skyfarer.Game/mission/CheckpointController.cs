using Skyfarer.Engine;

namespace Skyfarer.Game.Mission;

/// <summary>
/// A guided checkpoint chain: one checkpoint on show at a time, in list order, with an arrow
/// pointing at it; each contact moves on to the next, and after the last the arrow goes.
/// </summary>
public sealed class CheckpointController : Component
{
    public Checkpoint[] CheckpointsList = Array.Empty<Checkpoint>();
    public LookAtTargetController? Arrow;
    public Checkpoint? CurrentCheckpoint;
    public int CheckpointId;

    readonly Action activated;

    public CheckpointController() => activated = CheckpointActivated;

    protected override void OnStart()
    {
        if (CheckpointsList.Length == 0) return;
        foreach (var c in CheckpointsList) c.Owner.Hide();
        CheckpointId = 0;
        SetCurrentCheckpoint(CheckpointsList[0]);
    }

    /// <summary>Makes <paramref name="checkpoint"/> the one on show, listened to and pointed at.</summary>
    public void SetCurrentCheckpoint(Checkpoint checkpoint)
    {
        if (CurrentCheckpoint is { } previous)
        {
            previous.Owner.Hide();
            previous.CheckpointActivated -= activated;
        }
        CurrentCheckpoint = checkpoint;
        checkpoint.CheckpointActivated += activated;
        if (Arrow is not null) Arrow.Target = checkpoint.Transform;
        checkpoint.Owner.Show();
    }

    /// <summary>The current checkpoint was reached: on to the next, or, after the last, the chain is done.</summary>
    public void CheckpointActivated()
    {
        CheckpointId++;
        if (CheckpointId < CheckpointsList.Length)
        {
            SetCurrentCheckpoint(CheckpointsList[CheckpointId]);
            return;
        }
        if (CurrentCheckpoint is { } last)
        {
            last.Owner.Hide();
            last.CheckpointActivated -= activated;
        }
        Arrow?.Owner.Hide();
    }
}
