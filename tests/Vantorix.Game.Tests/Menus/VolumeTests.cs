/*
 * Checks the two sound settings, each kept as a switch plus a percentage, from the stored keys up
 * to the settings panel and the audio output. The theories call SoundLevels directly on an
 * in-memory store, one for reading and one for writing. The facts start the menu scene, press the
 * panel's buttons and compare the text, the store and the audio volumes. The rule behind them is
 * that going down to zero turns the switch off but leaves the last audible level stored, so
 * switching on again can restore it.
 */
using Vantorix.Engine.Storage;
using Vantorix.Game.Content;
using Vantorix.Game.Menus;
using Vantorix.Game.State;
using Vantorix.Game.Tests.Support;

namespace Vantorix.Game.Tests.Menus;

public sealed class VolumeTests
{
    /// <summary>What the sliders read from a save: the switch decides on or off, the kept level how loud.</summary>
    public static TheoryData<string?, int?, int?, int?, int, int> Saves => new()
    {
        // Sound, sfx, MusicVolume, EffectsVolume -> music slider, effects slider
        { null, null, null, null, 100, 100 },
        { "On", 1, 40, 70, 40, 70 },
        { "Off", 0, 40, 70, 0, 0 },
        { "On", 1, -5, 250, 100, 100 },
        { "Odd", 3, 30, 30, 30, 0 },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void The_sliders_read_the_switches_and_the_kept_levels(string? sound, int? sfx, int? music, int? effects, int musicSlider, int effectsSlider)
    {
        var store = new InMemoryPreferenceStore();
        // A null leaves the key out of the store, which differs from storing 0: with no keys at
        // all both sliders read 100.
        if (sound is not null)
            store.SetString(PrefKeys.Sound, sound);
        if (sfx is int s)
            store.SetInt(PrefKeys.Sfx, s);
        if (music is int m)
            store.SetInt(PrefKeys.MusicVolume, m);
        if (effects is int e)
            store.SetInt(PrefKeys.EffectsVolume, e);

        // Stored levels outside the range, -5 and 250, both read as 100. The switches treat odd
        // values differently: the word "Odd" leaves music on at 30, while an sfx of 3 counts as
        // off and gives 0.
        Assert.Equal(musicSlider, SoundLevels.Music(store));
        Assert.Equal(effectsSlider, SoundLevels.Effects(store));
    }

    [Theory]
    [InlineData(60, "On", 1, 60)]
    [InlineData(0, "Off", 0, 80)]
    [InlineData(-30, "Off", 0, 80)]
    [InlineData(400, "On", 1, 100)]
    public void Setting_a_level_writes_the_switch_and_keeps_the_last_audible_level(int percent, string sound, int sfx, int kept)
    {
        var store = new InMemoryPreferenceStore();
        // Starting both levels at 80 shows what survives: 0 and -30 switch off and keep the 80, 60
        // replaces it, and 400 is cut to 100.
        store.SetInt(PrefKeys.MusicVolume, 80);
        store.SetInt(PrefKeys.EffectsVolume, 80);

        SoundLevels.SetMusic(store, percent);
        SoundLevels.SetEffects(store, percent);

        Assert.Equal(sound, store.GetString(PrefKeys.Sound));
        Assert.Equal(sfx, store.GetInt(PrefKeys.Sfx));
        Assert.Equal(kept, store.GetInt(PrefKeys.MusicVolume));
        Assert.Equal(kept, store.GetInt(PrefKeys.EffectsVolume));
    }

    [Fact]
    public void Turning_the_music_down_to_nothing_switches_it_off_and_the_switch_brings_the_last_level_back()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Menu.openSettingPanel();
        // Nothing is stored, so the level starts at 100, and nine steps of 10 bring it to 10 with
        // the switch still on.
        for (int i = 0; i < 9; i++)
            rig.Click("MusicVolumeDown");
        Assert.Equal("10 %", rig.Runtime.Ui.ReadText("MusicVolumeText"));
        Assert.Equal(0.1f, rig.Runtime.Audio.MusicVolume, 4);
        Assert.Equal("On", rig.Store.GetString(PrefKeys.Sound));

        rig.Click("MusicVolumeDown");
        Assert.Equal("0 %", rig.Runtime.Ui.ReadText("MusicVolumeText"));
        Assert.Equal("Off", rig.Store.GetString(PrefKeys.Sound));
        Assert.Equal(0f, soundManager.instance!.GetComponent<Engine.Audio.AudioSource>()!.Volume);
        Assert.True(rig.Menu.soundOnBtn.ActiveSelf);

        // This is the button to press while music is off. It brings back 10 % rather than 0 %,
        // because the step to zero did not overwrite the kept level.
        rig.Click("MusicOffButton");
        Assert.Equal("On", rig.Store.GetString(PrefKeys.Sound));
        Assert.Equal("10 %", rig.Runtime.Ui.ReadText("MusicVolumeText"));
        Assert.Empty(rig.IssueLines);
    }

    [Fact]
    public void The_effects_bar_and_the_effects_switch_move_together()
    {
        using GameRig rig = new GameRig().StartAt(GameScenes.MenuIndex);
        rig.Menu.openSettingPanel();

        rig.Click("EffectsOnButton");
        Assert.Equal(0, rig.Store.GetInt(PrefKeys.Sfx));
        Assert.Equal("0 %", rig.Runtime.Ui.ReadText("EffectsVolumeText"));
        Assert.Equal(0f, rig.Menu.btnclick.Volume);

        // Up from off is one step up from nothing, as a slider would go.
        rig.Click("EffectsVolumeUp");
        rig.Click("EffectsVolumeUp");
        Assert.Equal(1, rig.Store.GetInt(PrefKeys.Sfx));
        // The source's own volume only follows the switch, 0 or 1; the 20 % is applied through the
        // runtime's EffectsVolume.
        Assert.Equal(1f, rig.Menu.btnclick.Volume);
        Assert.Equal("20 %", rig.Runtime.Ui.ReadText("EffectsVolumeText"));
        Assert.Equal(0.2f, rig.Runtime.Audio.EffectsVolume, 4);
        rig.Click("EffectsVolumeDown");
        rig.Click("EffectsVolumeDown");
        Assert.Equal(0, rig.Store.GetInt(PrefKeys.Sfx));
        // Going from 20 through 10 to 0 keeps 10, the last level above zero.
        Assert.Equal(10, rig.Store.GetInt(PrefKeys.EffectsVolume));
    }

    [Fact]
    public void A_new_scene_applies_the_kept_levels_and_only_the_music_follows_the_music_level()
    {
        // Only the levels are stored; the absent switches count as on, so both levels apply at
        // scene start.
        var store = new InMemoryPreferenceStore();
        store.SetInt(PrefKeys.MusicVolume, 30);
        store.SetInt(PrefKeys.EffectsVolume, 60);
        using GameRig rig = new GameRig(store).StartAt(GameScenes.MenuIndex);

        Assert.Equal(0.3f, rig.Runtime.Audio.MusicVolume, 4);
        Assert.Equal(0.6f, rig.Runtime.Audio.EffectsVolume, 4);
        Assert.True(soundManager.instance!.GetComponent<Engine.Audio.AudioSource>()!.IsMusic);
        Assert.False(rig.Menu.btnclick.IsMusic);
    }
}
