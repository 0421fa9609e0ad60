using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine;

public abstract partial class Component
{
    Dictionary<string, Action>? namedCalls;

    /// <summary>Registers the method a timed call of this name runs. Register once, in the constructor or <c>OnCreate</c>.</summary>
    protected void RegisterCall(string name, Action call) => (namedCalls ??= new())[name] = call;

    internal Action ResolveCall(string name) =>
        namedCalls is not null && namedCalls.TryGetValue(name, out var a)
            ? a
            : throw new InvalidOperationException($"{GetType().Name} has no timed call named '{name}' (register it with RegisterCall)");

    /// <summary>Runs the named call after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Schedule(string name, float delay) => Runtime.ScheduleCall(this, name, delay, 0f);

    /// <summary>Runs the named call after <paramref name="delay"/> and then every <paramref name="period"/> seconds.</summary>
    public void ScheduleRepeating(string name, float delay, float period) =>
        Runtime.ScheduleCall(this, name, delay, period > 0f ? period : throw new ArgumentOutOfRangeException(nameof(period), period, "period must be positive"));

    /// <summary>Cancels every pending call of this name.</summary>
    public void Cancel(string name) => Owner.Runtime?.CancelTimedCall(this, name);

    /// <summary>Cancels every pending call of this component.</summary>
    public void CancelAll() => Owner.Runtime?.CancelAllTimedCalls(this);

    public bool IsPending(string name) => Owner.Runtime?.IsTimedCallPending(this, name) ?? false;

    /// <summary>If a call of this name is pending, cancels it and schedules nothing; otherwise schedules it.</summary>
    public void ToggleSchedule(string name, float delay)
    {
        if (IsPending(name)) Cancel(name);
        else Schedule(name, delay);
    }
}

public sealed partial class Runtime
{
    struct TimedCall
    {
        public Component Owner;
        public string Name;
        public Action Call;
        public double Due;
        /// <summary>Scaled time when scheduled: a call fires only once game time has moved on from it, so nothing fires while time stands still at scale 0.</summary>
        public double ScheduledAt;
        public float Period;
        public bool Cancelled;
    }

    // Room for the calls a busy mission has pending at once, so scheduling one in flight does not grow the list.
    readonly FlatList<TimedCall> timedCalls = new(64);
    bool runningTimedCalls;

    internal void ScheduleCall(Component c, string name, float delay, float period)
    {
        var call = c.ResolveCall(name);
        timedCalls.Add(new TimedCall { Owner = c, Name = name, Call = call, Due = Time.Now + Math.Max(0f, delay), ScheduledAt = Time.Now, Period = period });
    }

    internal void CancelTimedCall(Component c, string name)
    {
        for (int i = 0; i < timedCalls.Count; i++)
            if (timedCalls[i].Owner == c && timedCalls[i].Name == name) timedCalls[i].Cancelled = true;
    }

    internal void CancelAllTimedCalls(Component c)
    {
        for (int i = 0; i < timedCalls.Count; i++)
            if (timedCalls[i].Owner == c) timedCalls[i].Cancelled = true;
    }

    internal bool IsTimedCallPending(Component c, string name)
    {
        foreach (var t in timedCalls)
            if (!t.Cancelled && t.Owner == c && t.Name == name) return true;
        return false;
    }

    void RunDueTimedCalls()
    {
        if (timedCalls.Count == 0 || runningTimedCalls) return;
        runningTimedCalls = true;
        try
        {
            var now = Time.Now;
            // Calls scheduled by a call run next frame at the earliest: walk the count fixed here.
            int n = timedCalls.Count;
            for (int i = 0; i < n; i++)
            {
                var t = timedCalls[i];
                if (t.Cancelled || t.Due > now + 1e-9 || now <= t.ScheduledAt) continue;
                if (t.Period > 0f)
                {
                    // A repeating call fires once per frame at most and keeps its rhythm.
                    var next = t.Due + t.Period;
                    while (next <= now) next += t.Period;
                    t.Due = next;
                }
                else t.Cancelled = true;
                timedCalls[i] = t;
                if (t.Owner.IsDestroyed) continue;
                Guard(t.Owner, t.Call);
            }
            timedCalls.RemoveAll(static t => t.Cancelled || t.Owner.IsDestroyed);
        }
        finally { runningTimedCalls = false; }
    }
}
