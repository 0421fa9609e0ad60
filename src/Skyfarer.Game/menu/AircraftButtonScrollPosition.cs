using Skyfarer.Engine;

namespace Skyfarer.Game.Menu;

/// <summary>On each aircraft button of the garage: the position of the aircraft row's content that brings the button into view.</summary>
public sealed class SpecificScrollValue : Component
{
    public float specificScrollValue;
}
