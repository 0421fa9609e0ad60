namespace Skyfarer.Game.Progress;

/// <summary>
/// Every key the game keeps in the persistent store, spelt once. Keys are case-sensitive and must
/// stay exactly as they are: saved games written by earlier builds use these names. Integer keys
/// read as 0 and text keys as empty text when missing, unless a default below says otherwise.
/// </summary>
public static class StoreKeys
{
    // ---- mode flags (exactly one is 1 once a mode has been chosen) ----
    public const string EasyMode = "EasyMode";
    public const string HardMode = "HardMode";
    public const string SimulationMode = "SimulationMode";
    public const string RacingMode = "RacingMode";

    // ---- current level of each mode ----
    public const string LevelID = "LevelID";
    public const string LevelIDHard = "LevelIDHard";
    public const string SimulationLevelID = "SimulationLevelID";
    public const string RacingLevelID = "RacingLevelID";

    // ---- highest unlocked level of each mode ----
    public const string LastLevelPlayed = "LastLevelPlayed";
    public const string LastHardLevelPlayed = "LastHardLevelPlayed";
    public const string LastSimulationLevelPlayed = "LastSimulationLevelPlayed";
    public const string LastRacingLevelPlayed = "LastRacingLevelPlayed";

    // ---- selection and currencies ----
    public const string PlayerID = "PlayerID";
    /// <summary>Prefix of "plane" + aircraft index (1 = unlocked); use <see cref="Plane"/>.</summary>
    public const string PlanePrefix = "plane";
    public const string UnlockCounter = "UnlockCounter";
    public const string TotalScore = "TotalScore";
    public const string TotalDinero = "TotalDinero";
    /// <summary>Prefix of "stars" + level index; the index carries no mode. Use <see cref="Stars"/>.</summary>
    public const string StarsPrefix = "stars";
    public const int StarsDefault = 3;
    public const string LevelDependency = "LevelDependency";

    // ---- mode unlocks and achievement panels ----
    public const string hardmodeIAP = "hardmodeIAP";
    public const string SimulationModeUnlocked = "SimulationModeUnlocked";
    public const string RacingModeUnlocked = "RacingModeUnlocked";
    public const string AchievementUnlocked = "AchievementUnlocked";
    public const string AchievementUnlockedBoeing = "AchievementUnlockedBoeing";
    public const string AchievementUnlockedHeli = "AchievementUnlockedHeli";
    public const string AchievementLevel21 = "AchievementLevel21";

    // ---- daily and timed rewards ----
    public const string BONUSDAY = "BONUSDAY";
    public const string BonusCollected = "BonusCollected";
    /// <summary>Text: local time in <see cref="StoreDateTimes.Pattern"/>.</summary>
    public const string PlayDate = "PlayDate";
    /// <summary>Text: local time in <see cref="StoreDateTimes.Pattern"/>.</summary>
    public const string shareTime = "shareTime";
    /// <summary>Text: local time as its tick count (<see cref="StoreDateTimes.WriteTicks"/>).</summary>
    public const string LastDailyLevelPlayd = "LastDailyLevelPlayd";
    /// <summary>Read with the wheel component's own count as the default.</summary>
    public const string SPIN_COUNT = "SPIN_COUNT";
    public const string COINS_COUNT = "COINS_COUNT";
    public const int CoinsCountDefault = 3000;
    /// <summary>Text: local time in <see cref="StoreDateTimes.Pattern"/>; read with the current time as the default.</summary>
    public const string TIMER_KEY = "TIMER_KEY";
    public const string FreeGiftRewardAvailed = "FreeGiftRewardAvailed";

    // ---- launches, menu and settings ----
    public const string SessionCount = "SessionCount";
    public const string VeryFirstSession = "VeryFirstSession";
    public const string menu = "menu";
    public const string levelTutorial = "levelTutorial";
    public const string GarageTutorial = "GarageTutorial";
    /// <summary>1 = all sound muted.</summary>
    public const string sound = "sound";
    /// <summary>Read with the device group as the default (3 or more read as 1).</summary>
    public const string QualitySettings = "QualitySettings";
    /// <summary>Read with the device group as the default when below 3, else 1.</summary>
    public const string ResolutionScale = "ResolutionScale";
    /// <summary>Music volume in percent, 0–100.</summary>
    public const string MusicVolume = "MusicVolume";
    /// <summary>Volume of every other sound in percent, 0–100.</summary>
    public const string EffectsVolume = "EffectsVolume";
    /// <summary>1 = the game covers the whole display.</summary>
    public const string FullScreen = "FullScreen";
    /// <summary>0 = frames do not wait for the display's refresh (1 when missing).</summary>
    public const string VSync = "VSync";

    // ---- controls and one-time tutorials of the mission HUD ----
    public const string tilt = "tilt";
    public const string btn = "btn";
    public const string isRoll = "isRoll";
    public const string tiltTutorial = "tiltTutorial";
    public const string BtnTutorial = "BtnTutorial";
    public const string BtnTutorial2 = "BtnTutorial2";
    public const string Up = "Up";
    public const string Up2 = "Up2";
    public const string dn = "dn";
    public const string down1 = "down1";
    public const string upPress = "upPress";
    public const string upPress1 = "upPress1";
    public const string downPress = "downPress";
    public const string LvlStartTut = "LvlStartTut";
    public const string off_slider = "off_slider";
    public const string liftUp = "liftUp";
    public const string liftDown = "liftDown";
    public const string joystick = "joystick";
    public const string joystick_off = "joystick_off";

    // ---- daily-video rewards: written, never read ----
    public static readonly string[] DailyVideoRewardKeys = { "33", "32", "43", "42", "63", "62" };

    /// <summary>"plane" + index: 1 marks that aircraft unlocked ("plane0", "plane12").</summary>
    public static string Plane(int aircraftIndex) => Composed(PlanePrefix, aircraftIndex);

    /// <summary>"stars" + level index, shared by every mode ("stars7").</summary>
    public static string Stars(int levelIndex) => Composed(StarsPrefix, levelIndex);

    /// <summary>True for a key <see cref="Composed"/> makes from <paramref name="prefix"/> ("plane3", not "plane03" or "plane").</summary>
    public static bool IsComposed(string key, string prefix) =>
        key.Length > prefix.Length && key.StartsWith(prefix, StringComparison.Ordinal)
        && key.AsSpan(prefix.Length).IndexOfAnyExceptInRange('0', '9') < 0
        && (key[prefix.Length] != '0' || key.Length == prefix.Length + 1);

    /// <summary>Prefix followed by plain decimal digits: no sign, no leading zeros, no separator.</summary>
    static string Composed(string prefix, int index) =>
        index >= 0
            ? prefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"a \"{prefix}\" key needs a non-negative index");
}
