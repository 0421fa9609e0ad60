using Skyfarer.Engine;

namespace Skyfarer.Game.Wheel;

/// <summary>
/// The chance in the rewards: where the wheel stops and which daily gift comes up. The runtime's
/// own random numbers start from the same seed in every run, so every launch of the game would
/// turn the wheel the same way; these start from the local clock the first time a run draws
/// instead, so each launch draws afresh, while a run on a set clock (tests, --now) draws the
/// same every time.
/// </summary>
public static class RewardDraws
{
    sealed class Draws
    {
        public Random? random;
    }

    public static Random Random
    {
        get
        {
            var runtime = Runtime.Current ?? throw new InvalidOperationException("rewards are drawn only while a game runtime runs");
            return runtime.ClassWide.GetOrAdd<Draws>().random ??= new Random(Seed(runtime.Platform.Clock.Now));
        }
    }

    static int Seed(DateTime moment) => unchecked((int)moment.Ticks ^ (int)(moment.Ticks >> 32));
}
