using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>
/// The reward counter of a results panel: after <see cref="delay"/> seconds it grants 60 coins
/// once, then counts a label up to the coin total at 50 a second with its counting sound, and
/// stops the game once it gets there.
/// </summary>
public sealed class LevelTimer : Component
{
    public const int Grant = 60;
    public const float CountPerSecond = 50f;

    /// <summary>Shown in <see cref="timerbonus"/>.</summary>
    public static int bonus { get => Values.bonus; set => Values.bonus = value; }
    /// <summary>Where the count stops: the coin total once the grant is made, unless something set it before.</summary>
    public static int totalcash { get => Values.totalcash; set => Values.totalcash = value; }

    sealed class RunValues
    {
        public int bonus, totalcash;
    }

    static RunValues Values => ClassWide.Values<RunValues>();

    /// <summary>The grant has been made.</summary>
    public bool once;
    public Label? timerbonus, totalreward;
    /// <summary>The counting value.</summary>
    public float temp;
    /// <summary>Carries the counting sound.</summary>
    public SceneObject? countaudio;
    public bool audioonce;
    /// <summary>Seconds before the counting starts.</summary>
    public float delay = 3f;

    protected override void OnStart()
    {
        Time.Scale = 1f;
        bonus = 0;
        totalcash = 0;
        once = audioonce = false;
        temp = 0f;
    }

    protected override void OnFrame()
    {
        if (delay > 0f) delay -= Time.Delta;
        if (delay <= 0f) Count();
        if (Time.Scale == 0f) CountingSound()?.Stop();
        if (timerbonus is not null) timerbonus.Text = bonus.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The grant, once; then one frame of counting. The count stops at the coin total: nothing else
    /// sets the stop, and a stop left at 0 would pay and freeze the game in the same frame.
    /// </summary>
    void Count()
    {
        if (!once)
        {
            once = true;
            PlayerData.AddScore(Grant);
            if (totalcash <= 0) totalcash = PlayerData.TotalScore;
        }
        if (temp <= PlayerData.TotalScore)
        {
            temp += CountPerSecond * Time.Delta;
            if (!audioonce)
            {
                audioonce = true;
                CountingSound()?.Play();
            }
            ShowCount();
        }
        if (temp < totalcash) return;
        ShowCount();
        Time.Scale = 0f;
    }

    void ShowCount()
    {
        if (totalreward is not null) totalreward.Text = temp.ToString("F0", CultureInfo.InvariantCulture);
    }

    AudioSource? CountingSound() => countaudio?.Get<AudioSource>();
}
