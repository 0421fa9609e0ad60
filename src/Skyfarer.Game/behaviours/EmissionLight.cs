using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Behaviours;

/// <summary>
/// Lights that blink in real time: every second the glow of every material in the list goes on
/// or off, together, also while the game is paused. One routine does the toggling (a new timer
/// every frame would pile up).
/// </summary>
public sealed class EmissionLight : Blinker
{
    public const float BlinkSeconds = 1f;

    public Material[] _lightMaterials = Array.Empty<Material>();
    /// <summary>The lights are on now.</summary>
    public bool isOn;

    protected override IEnumerator<Wait> Blink()
    {
        while (true)
        {
            yield return Wait.RealSeconds(BlinkSeconds);
            isOn = !isOn;
            foreach (var material in _lightMaterials)
            {
                if (isOn) material.Keywords.Add(Material.EmissionKeyword);
                else material.Keywords.Remove(Material.EmissionKeyword);
            }
        }
    }
}
