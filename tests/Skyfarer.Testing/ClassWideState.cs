using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Services;
using Skyfarer.Game.Settings;

namespace Skyfarer.Testing;

/// <summary>
/// The game's class-wide instances and flags, cleared between tests. A scene only claims an
/// instance whose previous holder no longer exists, and a test's abandoned runtime keeps its
/// objects alive, so every test that builds a scene starts from here. One list, so a new
/// class-wide instance is forgotten everywhere at once.
/// </summary>
public static class ClassWideState
{
    public static void Forget()
    {
        GameManager.ins = null;
        GameManagerCM.ins = null;
        GameManagerHM.ins = null;
        GameManagerSM.ins = null;
        GameManagerRM.ins = null;
        PlayerController.ins = null;
        UIHandler.ins = null;
        UIHandler.setContol = 0;
        UIHandler.skipLevel = false;
        SFXHandler.ins = null;
        AeroplaneController.ins = null;
        AeroplaneUserControl4Axis.ins = null;
        AeroplaneAudio.ins = null;
        HelicopterController.ins = null;
        ControlPanel.ins = null;
        TiltInput.ins = new TiltInput();
        OwnAnalytics.instance = null;
        AnalyticsManager.ForgetAll();
    }
}
