using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Mission;

/// <summary>
/// Gameplay controller of the player aircraft: decides what the aircraft's contacts mean. Holds
/// the respawn pose recorded at the last checkpoint, the finish-effect anchor and the crash latch.
/// </summary>
public sealed partial class PlayerController : Component
{
    /// <summary>The running controller: taken before the first frame if empty or left over from an earlier scene.</summary>
    public static PlayerController? ins { get => ClassWide.Get<PlayerController>(); set => ClassWide.Set(value); }

    /// <summary>Where the finish effect is spawned.</summary>
    public Transform? checkPointPartical_pos;
    /// <summary>Local rotation recorded at the last checkpoint (respawn pose).</summary>
    public Quaternion referenceRotation = Quaternion.Identity;
    /// <summary>World position recorded at the last checkpoint.</summary>
    public Vector3 referencePosition;

    bool failed;

    /// <summary>Latch: the aircraft has crashed in this mission, which decides the mission as failed.</summary>
    public bool isFailed
    {
        get => failed;
        set
        {
            failed = value;
            if (value && Owner.Runtime is { } rt) MissionContext.Current?.Outcome.Decide(MissionResult.Failed, "the aircraft crashed", rt.Time.RealNow);
        }
    }

    protected override void OnStart() => ClassWide.Claim(this);
}
