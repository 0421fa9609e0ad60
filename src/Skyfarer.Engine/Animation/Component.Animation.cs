namespace Skyfarer.Engine;

public abstract partial class Component
{
    /// <summary>The call registered under <paramref name="name"/>, if this component has one (animation events use it).</summary>
    internal bool TryResolveCall(string name, out Action call)
    {
        call = null!;
        return namedCalls is not null && namedCalls.TryGetValue(name, out call!);
    }
}
