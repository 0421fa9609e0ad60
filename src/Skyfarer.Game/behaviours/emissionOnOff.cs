using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Behaviours;

/// <summary>
/// A blinking light: after a random start (so a row of them does not blink together), every 0.6 s
/// its material's glow swaps between two colours and its first child (the light's halo) comes on
/// and goes off with it.
/// </summary>
public sealed class emissionOnOff : Blinker
{
    public const float BlinkSeconds = 0.6f;
    public const float FirstDelayMin = 0.1f, FirstDelayMax = 0.7f;

    public Material? emitionMaterial;
    /// <summary>The two glow colours it swaps between.</summary>
    public Color[] emitionColor = { Color.Black, Color.White };

    protected override IEnumerator<Wait> Blink()
    {
        yield return Wait.Seconds(FirstDelayMin + (float)Runtime.Random.NextDouble() * (FirstDelayMax - FirstDelayMin));
        int index = 0;
        bool lit = false;
        while (true)
        {
            yield return Wait.Seconds(BlinkSeconds);
            index = 1 - index;
            if (emitionMaterial is { } material && index < emitionColor.Length) material.Emission = emitionColor[index];
            lit = !lit;
            if (Transform.ChildCount > 0) Transform.GetChild(0).Owner.Active = lit;
        }
    }
}
