using System.Globalization;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// The music and effects level bars of the settings panel, beside the on/off switches.
public sealed partial class MainMenu
{
    public Image? musicVolumeFill;

    public Text? musicVolumeTxt;

    public Image? effectsVolumeFill;

    public Text? effectsVolumeTxt;

    /// <summary>Moves the music level by <paramref name="delta"/> percent; down to 0 switches the music off.</summary>
    public void musicVolumeStep(int delta) => Guarded(() =>
    {
        SoundLevels.SetMusic(Prefs, SoundLevels.Music(Prefs) + delta);
        SoundLevels.Apply(Runtime);
        setSettings();
    });

    /// <summary>Moves the effects level by <paramref name="delta"/> percent; down to 0 switches the effects off.</summary>
    public void effectsVolumeStep(int delta) => Guarded(() =>
    {
        SoundLevels.SetEffects(Prefs, SoundLevels.Effects(Prefs) + delta);
        SoundLevels.Apply(Runtime);
        sfxBtnClicked(SoundLevels.EffectsOn(Prefs) ? 1 : 0);
    });

    /// <summary>Shows the levels as the switches and the kept levels now say.</summary>
    public void refreshVolumeBars()
    {
        ShowLevel(musicVolumeFill, musicVolumeTxt, SoundLevels.Music(Prefs));
        ShowLevel(effectsVolumeFill, effectsVolumeTxt, SoundLevels.Effects(Prefs));
    }

    private static void ShowLevel(Image? fill, Text? text, int percent)
    {
        if (fill is not null && fill)
            fill.FillAmount = percent / (float)SoundLevels.Full;
        if (text is not null && text)
            text.Content = string.Create(CultureInfo.InvariantCulture, $"{percent} %");
    }
}
