namespace Skyfarer.Engine;

public abstract partial class Component
{
    Dictionary<string, Action<string>>? namedTextCalls;

    /// <summary>Registers a method an animation event of this name runs with the event's text (a sound's name). Register once, in <c>OnCreate</c>.</summary>
    protected void RegisterCall(string name, Action<string> call) => (namedTextCalls ??= new())[name] = call;

    /// <summary>The call registered under <paramref name="name"/>, if this component has one (animation events use it).</summary>
    internal bool TryResolveCall(string name, out Action call)
    {
        call = null!;
        return namedCalls is not null && namedCalls.TryGetValue(name, out call!);
    }

    /// <summary>The call taking a text registered under <paramref name="name"/>, if this component has one.</summary>
    internal bool TryResolveTextCall(string name, out Action<string> call)
    {
        call = null!;
        return namedTextCalls is not null && namedTextCalls.TryGetValue(name, out call!);
    }
}
