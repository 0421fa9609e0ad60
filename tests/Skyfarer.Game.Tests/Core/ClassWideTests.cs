/*
 * Checks that the static members game code uses, such as GameManager.ins and PlayerData.LevelID,
 * resolve to the runtime in charge and not to one shared value. Inside a callback that is the
 * runtime running the frame, which Probe records; outside, it is the runtime made last, as the
 * second test shows.
 */
using Skyfarer.Engine;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Tests.Mission;

namespace Skyfarer.Game.Tests.Core;

public class ClassWideTests
{
    /// <summary>Records, every frame, the class-wide state that game code sees from inside its callbacks.</summary>
    sealed class Probe : Component
    {
        public GameManager? Game;
        public UIHandler? Hud;
        public int Level, Scheme;

        /// <summary>
        /// The values are copied here because the same static reads made from the test body would
        /// not go through the runtime whose frame is running.
        /// </summary>
        protected override void OnFrame()
        {
            Game = GameManager.ins;
            Hud = UIHandler.ins;
            Level = PlayerData.LevelID;
            Scheme = UIHandler.setContol;
        }
    }

    static (MissionScene Scene, Probe Probe) Mission(int level, int scheme)
    {
        var m = new MissionScene(GameMode.Easy, level);
        var probe = new SceneObject("Probe").Add<Probe>();
        m.Extra.Add(probe.Owner);
        m.Start();
        // Written before another scene is made, while this scene's runtime is still the one that
        // static writes reach.
        UIHandler.setContol = scheme;
        return (m, probe);
    }

    [Fact]
    public void TwoRuntimesSideBySideKeepTheirOwnInstancesValuesAndStores()
    {
        var (a, probeA) = Mission(level: 3, scheme: 1);
        var (b, probeB) = Mission(level: 7, scheme: 2);

        for (int i = 0; i < 3; i++)
        {
            // The frames alternate, so a value left behind by one runtime would show up in the
            // other's probe.
            a.Host.RunFrame();
            b.Host.RunFrame();
        }

        Assert.Same(a.Game, probeA.Game);
        Assert.Same(a.Ui, probeA.Hud);
        Assert.Equal((3, 1), (probeA.Level, probeA.Scheme));
        Assert.Same(b.Game, probeB.Game);
        Assert.Same(b.Ui, probeB.Hud);
        Assert.Equal((7, 2), (probeB.Level, probeB.Scheme));
        // Each scene's own tilt lock went to its own tilt instance.
        Assert.NotSame(a.Runtime.ClassWide.Get<TiltInput>(), b.Runtime.ClassWide.Get<TiltInput>());
    }

    [Fact]
    public void AFreshRuntimeStartsWithNoneOfAnEarlierRuntimesState()
    {
        var (earlier, _) = Mission(level: 2, scheme: 1);
        UIHandler.skipLevel = true;
        TiltInput.ins.isLeftRightEnable = true;

        var fresh = new Runtime();

        // The earlier scene still holds its manager, so the nulls below come from switching
        // runtimes and not from clearing the old one.
        Assert.NotNull(earlier.Runtime.ClassWide.Get<GameManager>());
        Assert.Null(GameManager.ins);
        Assert.Null(UIHandler.ins);
        Assert.Equal(0, UIHandler.setContol);
        Assert.False(UIHandler.skipLevel);
        // Unlike the two instances above, the tilt input can be read on a fresh runtime; IsPresent
        // tells that none is there.
        Assert.False(TiltInput.ins.IsPresent);
        Assert.False(TiltInput.ins.isLeftRightEnable);
        Assert.Same(fresh.Store, PlayerData.Store);
    }
}
