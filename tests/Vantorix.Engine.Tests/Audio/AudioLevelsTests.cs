/*
 * Checks how the scene-wide music level, effects level and mute feed into a source's
 * EffectiveVolume, and that muting silences a source without pausing it.
 */
using System.Numerics;
using Vantorix.Engine.Audio;

namespace Vantorix.Engine.Tests.Audio;

public class AudioLevelsTests
{
    /// <summary>
    /// The IsMusic flag decides which level counts: with music at 0.5 and effects at 0.25, an
    /// effect is heard at 0.25. Mute brings both kinds to zero even at full level.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 1f, false, 0.5f)]
    [InlineData(false, 0.5f, 0.25f, false, 0.25f)]
    [InlineData(true, 0f, 1f, false, 0f)]
    [InlineData(true, 1f, 1f, true, 0f)]
    [InlineData(false, 1f, 1f, true, 0f)]
    public void Music_and_effects_follow_their_own_levels_and_the_minimised_mute(bool music, float musicLevel, float effectsLevel, bool muted, float heard)
    {
        using var scene = new SceneFixture();
        AudioSource source = scene.Create("Speaker").AddComponent<AudioSource>();
        source.IsMusic = music;
        scene.Runtime.Audio.MusicVolume = musicLevel;
        scene.Runtime.Audio.EffectsVolume = effectsLevel;
        scene.Runtime.Audio.Muted = muted;

        Assert.Equal(heard, source.EffectiveVolume(Vector3.Zero), 4);
    }

    [Fact]
    public void A_minimised_mute_silences_without_holding_the_sound_back()
    {
        using var scene = new SceneFixture();
        AudioSource source = scene.Create("Speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = scene.Runtime.Audio.Clip(ClipNames.Engine);
        source.Loop = true;
        source.Play();

        scene.Runtime.Audio.Muted = true;
        // Under mute the source goes on playing and the global Paused flag stays false, so
        // unmuting restores full volume without another Play.
        scene.Host.RunSeconds(0.5);

        Assert.True(source.IsPlaying);
        Assert.False(scene.Runtime.Audio.Paused);
        scene.Runtime.Audio.Muted = false;
        Assert.Equal(1f, source.EffectiveVolume(Vector3.Zero));
    }
}
