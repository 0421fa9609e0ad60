using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Combat;

/// <summary>
/// The player's missiles of a fight level: the missile template, its launch points and the count
/// of targets destroyed. The fire button launches one missile from a launch point drawn at random,
/// then stays unclickable under its refill overlay for <see cref="ReloadSeconds"/>.
/// </summary>
public sealed class FightController : Component
{
    /// <summary>Seconds between shots.</summary>
    public const float ReloadSeconds = 3.5f;

    /// <summary>Targets destroyed so far in this mission. Class-wide: it outlives the scene.</summary>
    public static int targetDestroyed { get => Values.targetDestroyed; set => Values.targetDestroyed = value; }

    sealed class RunValues
    {
        public int targetDestroyed;
    }

    static RunValues Values => ClassWide.Values<RunValues>();

    /// <summary>The player's missile.</summary>
    public Template? missile;
    /// <summary>Launch points.</summary>
    public SceneObject[] missileStartPos = Array.Empty<SceneObject>();

    double reloadedAt;

    protected override void OnCreate() => RegisterCall(TimedCalls.EnableFill, EnableFill);

    protected override void OnStart()
    {
        targetDestroyed = 0;
        UIHandler.ins?.x_fireMissileBtn?.Clicked.Listen(FireMissile);
    }

    protected override void OnDestroy() => UIHandler.ins?.x_fireMissileBtn?.Clicked.StopListening(FireMissile);

    /// <summary>The fire button's click: one missile from a random launch point, then the reload.</summary>
    public void FireMissile()
    {
        if (!IsActiveAndEnabled || missile is null || missileStartPos.Length == 0) return;
        var from = missileStartPos[Runtime.Random.Next(missileStartPos.Length)];
        ShotPool.For(Runtime, missile).Take(from.Transform.Position, Quaternion.Identity);
        var hud = UIHandler.ins;
        hud?.arrowsbtn?.Hide();
        SFXHandler.ins?.PlayByName(SoundNames.Rocket);
        if (hud?.x_fireMissileBtn is { } button) button.Interactable = false;
        hud?.x_fireMissileBtnFill?.Show();
        reloadedAt = Time.Now + ReloadSeconds;
        Schedule(TimedCalls.EnableFill, ReloadSeconds);
    }

    /// <summary>The reload is over: the overlay goes and the fire button can be clicked again.</summary>
    public void EnableFill()
    {
        var hud = UIHandler.ins;
        if (hud?.x_fireMissileBtnFill is { } fill)
        {
            if (fill.Get<Image>() is { } image) image.Enabled = true;
            fill.Hide();
        }
        if (hud?.x_fireMissileBtn is { } button) button.Interactable = true;
    }

    /// <summary>While reloading, the overlay's sweep shows the time still to wait.</summary>
    protected override void OnFrame()
    {
        if (UIHandler.ins?.x_fireMissileBtnFill is not { Active: true } fill || fill.Get<Image>() is not { } image) return;
        image.FillAmount = Math.Clamp((float)((reloadedAt - Time.Now) / ReloadSeconds), 0f, 1f);
    }
}
