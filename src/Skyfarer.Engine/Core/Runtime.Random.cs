namespace Skyfarer.Engine;

public sealed partial class Runtime
{
    /// <summary>The seed every runtime's <see cref="Random"/> starts from.</summary>
    public const int RandomSeed = 1;

    Random? random;

    /// <summary>
    /// The game's random numbers. Seeded the same in every runtime, so the same run draws the same
    /// numbers (a headless run is reproducible to the frame) and two runtimes never share a sequence.
    /// </summary>
    public Random Random => random ??= new Random(RandomSeed);
}
