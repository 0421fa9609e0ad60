namespace Skyfarer.Content.Pilot;

/// <summary>Where the test pilot is in its flight.</summary>
public enum PilotPhase
{
    /// <summary>Full throttle down the runway, nose up at rotation speed, climbing out.</summary>
    TakeOff,
    /// <summary>Flying the waypoints at their heights.</summary>
    EnRoute,
    /// <summary>Flying to the final approach fix of the landing runway.</summary>
    Approach,
    /// <summary>On the extended centre line, down the glide path.</summary>
    Final,
    /// <summary>Throttle closed, nose up over the runway until the wheels touch.</summary>
    Flare,
    /// <summary>On the wheels, braking to a stop.</summary>
    Rollout,
    /// <summary>Stopped on the runway, or the route ended without a runway to land on.</summary>
    Done,
}
