/*
 * Checks what the menu scene does as it starts: which preferences it writes, how stored settings
 * reach its buttons, labels and music volume, and how it treats the time scale, focus and the
 * app-open ad. Some tests seed an in-memory store before starting a MenuRig on it, the others
 * begin with nothing stored, and the results are read from the store, the widgets and the log.
 * Where something must change between loading the scene and the menu's first frame, the test
 * drives the host itself instead of calling the rig's Start.
 */
using Vantorix.Engine.Storage;
using Vantorix.Game.Menus;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class MenuStartTests
{
    [Fact]
    public void FirstStart_LeavesExactlyTheFiveFirstRunKeys()
    {
        using MenuRig rig = new MenuRig().Start();

        // The whole key table is probed, so a start that writes one known key too many fails here
        // just like one that skips a key. Sorting both lists below makes the order of the table
        // irrelevant.
        string[] present = AllKeys().Where(rig.Store.HasKey).ToArray();
        // The best-time mark comes first, so the times a fresh save stores are never taken for old ones.
        Assert.Equal(new[] { "Bike0", "BestTimesWithoutIntro", "Level0", "Sound", "sfx" }.Order(StringComparer.Ordinal), present.Order(StringComparer.Ordinal));
        Assert.Equal(1, rig.Store.GetInt("Bike0"));
        Assert.Equal(1, rig.Store.GetInt("Level0"));
        Assert.Equal("On", rig.Store.GetString("Sound"));
        Assert.Equal(1, rig.Store.GetInt("sfx"));
        Assert.Empty(rig.IssueLines);
    }

    /// <summary>
    /// The stored music and effects settings and balance (null: never stored, as on a first start), and
    /// what the menu shows for them: the music button that switches it off, the effects button that
    /// switches them off, the music volume and the balance.
    /// </summary>
    public static TheoryData<string?, int?, int, bool, bool, float, string> StoredSettings() => new()
    {
        { null, null, 0, true, true, 1f, "0" },
        { "Off", 0, 730, false, false, 0f, "730" },
        { "On", 0, 5, true, false, 1f, "5" },
        { "Off", 1, 12, false, true, 0f, "12" },
    };

    [Theory]
    [MemberData(nameof(StoredSettings))]
    public void Start_ShowsTheStoredSettingsAndBalance(string? sound, int? sfx, int coins, bool musicOffShown, bool effectsOffShown, float volume, string balance)
    {
        var store = new InMemoryPreferenceStore();
        // A null leaves the key absent, which is what a first start looks like; storing an empty
        // value would be a different case.
        if (sound is not null)
            store.SetString("Sound", sound);
        if (sfx is int effects)
            store.SetInt("sfx", effects);
        // Zero coins are left unstored as well, so the first row also proves that a missing
        // balance is shown as "0".
        if (coins != 0)
            store.SetInt("TotalAmount", coins);

        using MenuRig rig = new MenuRig(store).Start();

        Assert.Equal((musicOffShown, !musicOffShown), (rig.Menu.soundOffBtn.ActiveSelf, rig.Menu.soundOnBtn.ActiveSelf));
        Assert.Equal((effectsOffShown, !effectsOffShown), (rig.Menu.sfxOffBtn.ActiveSelf, rig.Menu.sfxOnBtn.ActiveSelf));
        Assert.Equal(volume, rig.MusicSource.Volume);
        Assert.Equal([balance, balance, balance], new[] { rig.Menu.coinsTxt.Content, rig.Menu.AmountText.Content, rig.Menu.AmountText1.Content });
        Assert.Equal(120, MainMenu.totalLevels);
    }

    [Fact]
    public void SecondStart_RewritesBike0_KeepsTheOtherSettings_AndForgetsCrashed()
    {
        // Bike0 is not seeded, so the 1 read back below can only come from this start. Sound and
        // sfx are seeded with the opposite of the first-run values "On" and 1, so a start that
        // reset them would be noticed.
        var store = new InMemoryPreferenceStore();
        store.SetInt("Level0", 1);
        store.SetString("Sound", "Off");
        store.SetInt("sfx", 0);
        store.SetInt("crashed", 1);

        using MenuRig rig = new MenuRig(store).Start();

        Assert.Equal(1, store.GetInt("Bike0"));
        Assert.Equal("Off", store.GetString("Sound"));
        Assert.Equal(0, store.GetInt("sfx"));
        Assert.False(store.HasKey("crashed"));
    }

    [Fact]
    public void AnUnknownSoundValue_LeavesTheMusicButtonsAndVolumeAlone()
    {
        var store = new InMemoryPreferenceStore();
        store.SetString("Sound", "Loud");
        using var rig = new MenuRig(store);
        rig.Host.Start("LevelSelection");
        // Neither 0 nor 1, the volumes for music off and on, so applying either setting in the
        // coming frame would show.
        rig.MusicSource.Volume = 0.55f;

        rig.Host.RunFrame();

        Assert.Equal("Loud", store.GetString("Sound"));
        // Both buttons stay active because no setting was recognised; "On" or "Off" would leave
        // just one of them showing.
        Assert.True(rig.Menu.soundOnBtn.ActiveSelf);
        Assert.True(rig.Menu.soundOffBtn.ActiveSelf);
        Assert.Equal(0.55f, rig.MusicSource.Volume);
        Assert.Equal(1, store.GetInt("sfx"));
    }

    [Fact]
    public void SetUp_RestoresTheTimeScaleAfterAPausedLevel()
    {
        using var rig = new MenuRig();
        rig.Runtime.Time.TimeScale = 0f;
        rig.Start();
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
    }

    [Fact]
    public void AppOpenAd_IsAskedForOnTheFirstMenuStartOfARunOnly()
    {
        using MenuRig rig = new MenuRig().Start();
        Assert.True(SplashLoading.splashbool);

        // The flag is static and outlives the scene, so this second menu start finds it set and
        // must not ask again.
        rig.Runtime.Scenes.LoadScene("LevelSelection");
        rig.Host.RunFrames(2);

        Assert.Single(rig.Log.Lines, l => l.Contains("ShowAppOpenAd", StringComparison.Ordinal));
    }

    [Fact]
    public void LosingFocus_StopsTimeAndSound_RegainingRestoresBoth()
    {
        using MenuRig rig = new MenuRig().Start();

        rig.Runtime.SetApplicationFocus(false);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        Assert.True(rig.Runtime.Audio.Paused);

        rig.Runtime.SetApplicationFocus(true);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.False(rig.Runtime.Audio.Paused);
    }

    [Fact]
    public void WithoutAMusicObject_TheEffectsSettingIsStillInitialised()
    {
        using MenuRig rig = new MenuRig();
        rig.Host.Start("LevelSelection");
        // The music object has to go after the scene has built it but before the frame in which
        // the menu applies its settings.
        rig.Runtime.DestroyImmediate(soundManager.instance!.GameObject);

        rig.Host.RunFrame();

        Assert.Equal(1, rig.Store.GetInt("sfx"));
        Assert.Contains(rig.Log.Lines, l => l.Contains("no music object", StringComparison.Ordinal));
    }

    /// <summary>
    /// Expands the key table into concrete names: a plain entry gives its own name, a family gives
    /// its name followed by each index.
    /// </summary>
    private static IEnumerable<string> AllKeys()
    {
        foreach (PrefKeyInfo info in PrefKeys.Table)
        {
            if (!info.IsFamily)
            {
                yield return info.Name;
                continue;
            }
            // Both ends are included, so a family "Level" from 0 to 2 would give Level0, Level1
            // and Level2.
            for (int i = info.FirstIndex!.Value; i <= info.LastIndex!.Value; i++)
                yield return info.Name + i;
        }
    }
}
