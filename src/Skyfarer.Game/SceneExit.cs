using Skyfarer.Engine;

namespace Skyfarer.Game;

/// <summary>
/// The one way the game leaves a scene: the time scale and the physics step go back to play
/// values (a pause, a frozen tutorial or a slow motion must not carry over, nor stretch the wait),
/// the loading panel shows, a short wait of game time passes, and the next scene loads in the
/// background held at 0.9 until a frame later lets it become active.
/// </summary>
public static class SceneExit
{
    /// <summary>The physics step of normal play.</summary>
    public const float StandardPhysicsStep = 0.02f;

    /// <summary>
    /// Starts the exit to <paramref name="scene"/> as a routine of <paramref name="owner"/>
    /// (which ends with the scene it leaves). <paramref name="panel"/>, when given, is shown first;
    /// <paramref name="wait"/> seconds of game time pass before the load begins.
    /// </summary>
    public static Routine Load(Component owner, string scene, SceneObject? panel = null, float wait = 0f)
    {
        var time = owner.Runtime.Time;
        time.Scale = 1f;
        time.PhysicsStep = StandardPhysicsStep;
        panel?.Show();
        return owner.StartRoutine(Exit(owner.Runtime, scene, wait));
    }

    static IEnumerator<Wait> Exit(Runtime runtime, string scene, float wait)
    {
        if (wait > 0f) yield return Wait.Seconds(wait);
        var load = runtime.Loader.LoadInBackground(scene);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            yield return Wait.Frame;
            if (load.Progress >= 0.9f) load.AllowActivation = true;
        }
    }
}
