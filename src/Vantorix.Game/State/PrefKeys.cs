using System.Globalization;

namespace Vantorix.Game.State;

/// <summary>
/// Every key the game keeps in the preference store, in one place. Keys are case-sensitive
/// (`control` and `Controls` are two keys). Absent keys read as 0 or as the empty string; the only
/// first-run values come from the menu's start-up (<see cref="Bike0"/>-style writes listed there).
/// Numbered keys are the prefix followed directly by the decimal index: "Level" + 10 is "Level10".
/// </summary>
public static class PrefKeys
{
    // Single keys.

    /// <summary>int: the level to play, 1 to 120.</summary>
    public const string LevelNumber = "LevelNumber";

    /// <summary>int: 0-based index of the bike to ride (same order in the garage and the level).</summary>
    public const string SelectedBike = "SelectedBike";

    /// <summary>int: the coin balance.</summary>
    public const string TotalAmount = "TotalAmount";

    /// <summary>int: extra coins on top of the fixed level prize; stays 0.</summary>
    public const string Prize = "Prize";

    /// <summary>int: the tier, 0 easy, 1 difficult.</summary>
    public const string Controls = "Controls";

    /// <summary>int: in the menu the chosen mode 0 to 11; in the level the environment 0 to 2.</summary>
    public const string Mode = "Mode";

    /// <summary>int: non-zero means the level runs against the clock.</summary>
    public const string TimeMode = "TimeMode";

    /// <summary>int: 1 means the level timer starts at twice its time; never reset.</summary>
    public const string DoubleTime = "DoubleTime";

    /// <summary>string: "On" or "Off", background music.</summary>
    public const string Sound = "Sound";

    /// <summary>int: 1 sound effects on, 0 off.</summary>
    public const string Sfx = "sfx";

    /// <summary>int: 1 once the player opened the store page from the rate panel.</summary>
    public const string Rated = "Rated";

    /// <summary>int: 1 means the difficult tier may be chosen.</summary>
    public const string Challenge = "Challenge";

    /// <summary>int: non-zero means tilt steering; nothing writes it.</summary>
    public const string Control = "control";

    /// <summary>Deleted at every menu start; never written or read.</summary>
    public const string Crashed = "crashed";

    /// <summary>string, Unix seconds: when the ad network last saw the game running (paces the app-open ad).</summary>
    public const string AdsLastSeen = "AdsLastSeen";

    /// <summary>int: 1 hides the on-screen riding controls for good (keys, mouse and touch still ride).</summary>
    public const string HideTouchControls = "HideTouchControls";

    /// <summary>int: the music level in percent while music is on (1 to 100); 0 or missing means 100.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>int: the effects level in percent while effects are on (1 to 100); 0 or missing means 100.</summary>
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>int: 1 hides the ghost of the level's best ride; missing or 0 shows it.</summary>
    public const string HideGhost = "HideGhost";

    /// <summary>int: 1 once the save's best times no longer count the intro (older ones were corrected once).</summary>
    public const string BestTimesWithoutIntro = "BestTimesWithoutIntro";

    /// <summary>int: 1 shows the maker's line (the level's shipped ride) as a second ghost; missing or 0 hides it.</summary>
    public const string ShowMakersLine = "ShowMakersLine";

    // Numbered families (prefixes).

    /// <summary>int, n = 0 to 120: 1 means level n+1 is open; Level0 stands for the first level.</summary>
    public const string LevelPrefix = "Level";

    /// <summary>int, i = 0 to bike count − 1: 1 means bike i is owned.</summary>
    public const string BikePrefix = "Bike";

    /// <summary>int, i = 0 to 2: rewarded views collected toward coin offer i.</summary>
    public const string CoinsAdPrefix = "CoinsAd";

    /// <summary>int, i = 0 to 2: rewarded views toward item offer i; 2 means claimed for good.</summary>
    public const string ItemAdPrefix = "ItemAd";

    /// <summary>int, n = 1 to 120: the quickest finish of level n in milliseconds; absent or 0 = not finished yet.</summary>
    public const string BestTimePrefix = "BestTime";

    // Values.

    public const string SoundOn = "On";
    public const string SoundOff = "Off";

    /// <summary>The value flags hold when set.</summary>
    public const int Yes = 1;

    /// <summary>What `ItemAd&lt;i&gt;` holds once the offer is claimed.</summary>
    public const int ItemClaimed = 2;

    public static string Level(int n) => Numbered(LevelPrefix, n);

    public static string Bike(int i) => Numbered(BikePrefix, i);

    public static string CoinsAd(int i) => Numbered(CoinsAdPrefix, i);

    public static string ItemAd(int i) => Numbered(ItemAdPrefix, i);

    public static string BestTime(int level) => Numbered(BestTimePrefix, level);

    /// <summary>The whole table: every key and family with its type and read default.</summary>
    public static IReadOnlyList<PrefKeyInfo> Table { get; } =
    [
        new(LevelPrefix, PrefKeyType.Int, "0", "1 = level n+1 is open (n = 10·i also opens mode i); only 1 is ever written", 0, LevelLayout.LevelCount),
        new(LevelNumber, PrefKeyType.Int, "0", "the level to play, 1 to 120"),
        new(SelectedBike, PrefKeyType.Int, "0", "0-based index of the bike to ride"),
        new(BikePrefix, PrefKeyType.Int, "0", "1 = bike i is owned; Bike0 is written 1 at every menu start", 0, 3),
        new(TotalAmount, PrefKeyType.Int, "0", "the coin balance"),
        new(Prize, PrefKeyType.Int, "0", "extra coins on top of the 50-coin level prize; stays 0"),
        new(Controls, PrefKeyType.Int, "0", "tier: 0 easy, 1 difficult"),
        new(Mode, PrefKeyType.Int, "0", "menu: chosen mode 0 to 11; level: environment 0 to 2"),
        new(TimeMode, PrefKeyType.Int, "0", "non-zero = timed level"),
        new(DoubleTime, PrefKeyType.Int, "0", "1 = level timer starts at twice its time"),
        new(Sound, PrefKeyType.String, "", "\"On\" or \"Off\": background music"),
        new(Sfx, PrefKeyType.Int, "0", "1 = sound effects on, 0 = off"),
        new(Rated, PrefKeyType.Int, "0", "1 = the store page was opened from the rate panel"),
        new(Challenge, PrefKeyType.Int, "0", "1 = the difficult tier may be chosen"),
        new(CoinsAdPrefix, PrefKeyType.Int, "0", "rewarded views toward coin offer i; back to 0 when it pays", 0, 2),
        new(ItemAdPrefix, PrefKeyType.Int, "0", "rewarded views toward item offer i; 2 = claimed", 0, 2),
        new(Control, PrefKeyType.Int, "0", "non-zero = tilt steering; never written"),
        new(Crashed, PrefKeyType.Any, "", "deleted at every menu start; never read"),
        new(BestTimePrefix, PrefKeyType.Int, "0", "quickest finish of level n in milliseconds; 0 = none yet", 1, LevelLayout.LevelCount),
        new(HideTouchControls, PrefKeyType.Int, "0", "1 = the on-screen riding controls stay hidden"),
        new(MusicVolume, PrefKeyType.Int, "0", "music level 1 to 100 % while music is on; 0 or missing = 100"),
        new(EffectsVolume, PrefKeyType.Int, "0", "effects level 1 to 100 % while effects are on; 0 or missing = 100"),
        new(HideGhost, PrefKeyType.Int, "0", "1 = no ghost of the best ride beside the player"),
        new(BestTimesWithoutIntro, PrefKeyType.Int, "0", "1 = the best times count from the end of the intro (older saves corrected once)"),
        new(ShowMakersLine, PrefKeyType.Int, "0", "1 = the maker's line rides beside the player as a second ghost"),
        .. RidingKeys.Controls.Select(c => new PrefKeyInfo(RidingKeys.PrefKeyOf(c), PrefKeyType.Int, "0", $"the key bound to {c} (a key number); 0 or unusable = the default")),
    ];

    private static string Numbered(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}
