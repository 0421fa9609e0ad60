using Skyfarer.Engine.Input;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

// The helicopter's lift button, joystick and their first-time tutorials. The scene binds the
// buttons to these; the helicopter's own input step runs the same steps for its keys.
public sealed partial class UIHandler
{
    /// <summary>Lift button: the first time ever, swaps the lift tutorial for the descend one; releases the helicopter once.</summary>
    public void Down_press()
    {
        var store = Runtime.Store;
        if (store.GetInt(StoreKeys.liftDown) == 0)
        {
            HeliUpTutorial?.Hide();
            HeliDownTutorial?.Show();
            HeliDownBtn?.Show();
            store.SetInt(StoreKeys.liftUp, 1);
            store.SetInt(StoreKeys.liftDown, 1);
        }
        if (isLifted) return;
        if (GameManager.ins?.SelectedPlane.Get<RigidBody>() is { } body) body.IsKinematic = false;
        if (HeliJoystickActive?.Get<TouchJoystick>() is { } joystick) joystick.JoyState.Enabled = true;
        isLifted = true;
    }

    /// <summary>Joystick: the first time ever, shows the joystick and its tutorial.</summary>
    public void joyStick_press()
    {
        var store = Runtime.Store;
        if (store.GetInt(StoreKeys.joystick) != 0) return;
        HeliUpTutorial?.Hide();
        HeliDownTutorial?.Hide();
        HeliJoystick?.Show();
        HeliJoyStickTutorial?.Show();
        store.SetInt(StoreKeys.joystick, 1);
    }

    /// <summary>The first time ever, hides the joystick tutorial.</summary>
    public void joyStick_Tutorial_off()
    {
        var store = Runtime.Store;
        if (store.GetInt(StoreKeys.joystick_off) != 0) return;
        BgTutorial?.Hide();
        HeliJoyStickTutorial?.Hide();
        store.SetInt(StoreKeys.joystick_off, 1);
    }
}
