namespace Skyfarer.Game.Services;

/// <summary>Result of the mobile analytics service's start-up check of what it needs.</summary>
public enum DependencyStatus
{
    /// <summary>Unknown or failed for another reason; the state before the check has answered.</summary>
    UnavailableOther,
    /// <summary>Everything needed is there: the service may be initialised.</summary>
    Available,
    /// <summary>The place events are kept cannot be written.</summary>
    UnavailablePermission,
}
