using System.Numerics;

namespace Skyfarer.Engine.Input;

/// <summary>A named float value in the virtual-axis registry.</summary>
public sealed class VirtualAxis
{
    public VirtualAxis(string name) => Name = name;
    public string Name { get; }
    public float Value { get; set; }
}

/// <summary>A named button in the virtual-axis registry.</summary>
public sealed class VirtualButton
{
    internal VirtualButton(string name) => Name = name;
    public string Name { get; }
    public bool Held { get; set; }
}

/// <summary>
/// The application-wide registry of named axes and buttons and the virtual pointer. It belongs to
/// the runtime, so it outlives every scene. Reading or setting a name that is not registered
/// registers it at 0. A component may register an axis object of its own (the tilt input does);
/// if the name is taken, its registration is refused and its writes reach no one.
/// </summary>
public sealed class VirtualAxes : IAxisSource
{
    readonly Dictionary<string, VirtualAxis> axes = new();
    readonly Dictionary<string, VirtualButton> buttons = new();
    internal VirtualAxes() { }

    /// <summary>The virtual pointer position (the tilt input can drive any of its three coordinates).</summary>
    public Vector3 Pointer { get; set; }

    public bool IsRegistered(string name) => axes.ContainsKey(name);

    /// <summary>Registers an axis object; false (and nothing changes) if the name is already registered.</summary>
    public bool Register(VirtualAxis axis) => axes.TryAdd(axis.Name, axis);

    /// <summary>Removes the axis of that name, whoever registered it.</summary>
    public void Unregister(string name) => axes.Remove(name);

    /// <summary>The registered axis of that name, registering a new one at 0 if there is none.</summary>
    public VirtualAxis Axis(string name)
    {
        if (!axes.TryGetValue(name, out var a)) axes.Add(name, a = new VirtualAxis(name));
        return a;
    }

    public float AxisValue(string name) => Axis(name).Value;
    public void SetAxisValue(string name, float value) => Axis(name).Value = value;

    public VirtualButton Button(string name)
    {
        if (!buttons.TryGetValue(name, out var b)) buttons.Add(name, b = new VirtualButton(name));
        return b;
    }

    public bool IsHeld(string name) => Button(name).Held;
    public void SetHeld(string name, bool held) => Button(name).Held = held;
}
