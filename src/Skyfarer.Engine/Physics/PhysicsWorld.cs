using System.Numerics;
using Jitter2;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// The physics system over Jitter2: one world step per engine physics step, single-threaded and
/// deterministic: Jitter's repeatable solve order is on, since its default order follows a hash
/// seeded anew in every process, and two runs of the same mission flew apart. Before the step it moves bodies that code moved, puts in the ground near moving bodies, runs the wheels and turns
/// the forces added during the step into velocity changes (so they act in that same step) and
/// applies drag; after it, transforms follow the bodies and trigger and contact callbacks run.
/// </summary>
public sealed partial class PhysicsWorld : IRuntimeSystem, IPhysicsQueries
{
    readonly World world = new();
    readonly List<BodyEntry> movingBodies = new();
    readonly Dictionary<ulong, ColliderEntry> byShape = new();
    readonly List<BodyEntry> dirtyPoses = new();
    readonly PairTable pairTable;
    Runtime? runtime;
    int nextColliderId = 1;
    bool writingPoses;

    public PhysicsWorld()
    {
        world.SubstepCount = 2;
        world.SolveMode = SolveMode.Deterministic;
        // Nearly every leaf of the tree is a ground or building triangle that never moves, put in
        // once, in rows. Jitter's upkeep re-inserted a share of them every step, a tenth of a
        // headless frame, for queries that cost only about a tenth more without it. Moving bodies
        // are re-inserted as they move all the same, and the deterministic solve order does not
        // depend on the tree's shape.
        world.DynamicTree.EnableAutomaticOptimization = false;
        world.BroadPhaseFilter = new TriggerPairFilter(byShape);
        world.PreSubStep += ApplySubstepMotion;
        pairTable = new PairTable(world.DynamicTree);
        rayPre = RayPreFilter;
        rayPost = RayPostFilter;
    }

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Bodies that move (dynamic or kinematic).</summary>
    public int MovingBodyCount => movingBodies.Count;

    /// <summary>Slots of the broad phase's pair table (see <see cref="PairTable"/>).</summary>
    internal int PairTableSlots => pairTable.Slots;

    void IRuntimeSystem.Attached(Runtime rt) => runtime = rt;

    void IRuntimeSystem.PhysicsStep(float dt) => Step(dt);

    /// <summary>One simulation step of <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        SyncMovedPoses();
        LoadGroundNearBodies();
        for (int i = 0; i < movingBodies.Count; i++) RunWheels(movingBodies[i], dt);
        for (int i = 0; i < movingBodies.Count; i++) ApplyPendingMotion(movingBodies[i], dt);
        RecordStepStarts();
        world.Step(dt, false);
        pairTable.Trim();
        WritePoses();
        RecordStepEnds();
        UpdateTriggers();
        DispatchContacts();
    }
}
