/*
 * Tests AudioSource playback and volume in a scene whose host advances simulated time, reading
 * IsPlaying, PlaybackTime and EffectiveVolume rather than listening to output. The Source helper
 * prepares a source that starts only on Play. Two kinds of pause are covered: one on the single
 * source and one on the scene's audio, which holds all sources. The final test goes through the
 * named clips and checks their sample data.
 */
using System.Numerics;
using Vantorix.Engine.Audio;

namespace Vantorix.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// PlayOnAwake is turned off before the clip is assigned, so the tests control the start
    /// themselves.
    /// </summary>
    private static AudioSource Source(SceneFixture scene, string clip = ClipNames.Coin, bool loop = false)
    {
        AudioSource source = scene.Create("Speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = scene.Runtime.Audio.Clip(clip);
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void AClip_PlaysForItsLength_ThenStopsByItself()
    {
        using var scene = new SceneFixture();
        AudioSource source = Source(scene);
        source.Play();
        Assert.True(source.IsPlaying);
        scene.Host.RunSeconds(source.Clip!.Length * 0.5);
        Assert.True(source.IsPlaying);
        // One and a half clip lengths have now passed, so a clip that does not loop must have
        // ended without a Stop.
        scene.Host.RunSeconds(source.Clip.Length);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopingClip_KeepsPlaying()
    {
        using var scene = new SceneFixture();
        AudioSource source = Source(scene, ClipNames.Engine, loop: true);
        source.Play();
        scene.Host.RunSeconds(5);
        Assert.True(source.IsPlaying);
        // A looping source wraps its position, so the time stays within the clip instead of
        // growing to five seconds.
        Assert.InRange(source.PlaybackTime, 0f, source.Clip!.Length);
    }

    [Fact]
    public void PauseHoldsThePlace_UnPauseGoesOn_StopStartsOver()
    {
        using var scene = new SceneFixture();
        AudioSource source = Source(scene, ClipNames.Crowd);
        source.Play();
        scene.Host.RunSeconds(0.5);
        // A paused source reports IsPlaying as false and IsPaused as true, and keeps its position.
        // UnPause continues from there, while Stop resets the position to zero.
        source.Pause();
        float held = source.PlaybackTime;
        scene.Host.RunSeconds(1);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(held, source.PlaybackTime);
        source.UnPause();
        scene.Host.RunSeconds(0.5);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, held + 0.4f, held + 0.6f);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void TheListenerPause_HoldsEverySource_AndReleasesThemWhereTheyWere()
    {
        using var scene = new SceneFixture();
        AudioSource first = Source(scene, ClipNames.Crowd);
        AudioSource second = Source(scene, ClipNames.Boost);
        first.Play();
        second.Play();
        scene.Host.RunSeconds(0.2);
        // Unlike Pause on a source, the global pause leaves IsPlaying true and only freezes the
        // position, so code that polls IsPlaying does not take the sound for finished.
        scene.Runtime.Audio.Paused = true;
        float held = first.PlaybackTime;
        scene.Host.RunSeconds(3);
        Assert.Equal(held, first.PlaybackTime);
        Assert.True(second.IsPlaying, "a source held by the listener pause still counts as playing");
        scene.Runtime.Audio.Paused = false;
        scene.Host.RunSeconds(0.2);
        Assert.InRange(first.PlaybackTime, held + 0.15f, held + 0.25f);
    }

    [Fact]
    public void TimeScaleZero_DoesNotStopSound()
    {
        using var scene = new SceneFixture();
        AudioSource source = Source(scene, ClipNames.Crowd);
        source.Play();
        // Playback follows unscaled time: a game stopped by a zero time scale still plays its
        // sound, here about 0.5 s of it.
        scene.Runtime.Time.TimeScale = 0f;
        scene.Host.RunSeconds(0.5);
        Assert.True(source.PlaybackTime > 0.4f);
    }

    [Fact]
    public void PlayOnAwake_StartsOnCreation_AndDeactivationStops()
    {
        using var scene = new SceneFixture();
        GameObject speaker = scene.Create("Speaker");
        // The component wakes as it is added, when it has no clip, so nothing starts. Assigning a
        // clip later does not start it either; the object has to be deactivated and activated
        // again for PlayOnAwake to act.
        AudioSource source = speaker.AddComponent<AudioSource>();
        Assert.False(source.IsPlaying, "no clip yet");
        source.Clip = scene.Runtime.Audio.Clip(ClipNames.Engine);
        source.Loop = true;
        speaker.SetActive(false);
        speaker.SetActive(true);
        Assert.True(source.IsPlaying);
        speaker.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PitchSpeedsPlaybackUp()
    {
        using var scene = new SceneFixture();
        AudioSource source = Source(scene, ClipNames.Engine, loop: true);
        // Swaps the clip before Play. Half a second at pitch 2 advances the position by about 1 s,
        // which is what the range expects.
        source.Clip = scene.Runtime.Audio.Clip(ClipNames.Crowd);
        source.Pitch = 2f;
        source.Play();
        scene.Host.RunSeconds(0.5);
        Assert.InRange(source.PlaybackTime, 0.95f, 1.1f);
    }

    /// <summary>
    /// Full volume up to the minimum distance of 1, silence from the maximum of 10 on, and a
    /// straight line between: at 5.5 the result is (10 - 5.5) / (10 - 1) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(5.5f, 0.5f)]
    [InlineData(10f, 0f)]
    [InlineData(50f, 0f)]
    public void LinearRollOff_FadesFromMinToMaxDistance(float distance, float expected)
    {
        using var scene = new SceneFixture();
        AudioSource source = Source(scene);
        source.SpatialBlend = 1f;
        source.RolloffMode = AudioRolloffMode.Linear;
        source.MinDistance = 1f;
        source.MaxDistance = 10f;
        source.Transform.Position = new Vector3(distance, 0f, 0f);
        Assert.Equal(expected, source.EffectiveVolume(Vector3.Zero), 3);
    }

    [Fact]
    public void AFlatSource_IgnoresDistance_AndMuteSilences()
    {
        using var scene = new SceneFixture();
        AudioSource source = Source(scene);
        source.Volume = 0.7f;
        source.RolloffMode = AudioRolloffMode.Linear;
        // SpatialBlend is left at its default, so even 1000 units away, with linear roll-off
        // chosen, the source is heard at its own volume of 0.7.
        source.Transform.Position = new Vector3(1000f, 0f, 0f);
        Assert.Equal(0.7f, source.EffectiveVolume(Vector3.Zero), 3);
        source.Mute = true;
        Assert.Equal(0f, source.EffectiveVolume(Vector3.Zero));
    }

    [Fact]
    public void EveryNamedClip_IsMade_WithSoundInIt()
    {
        using var scene = new SceneFixture();
        foreach (string name in ClipNames.All)
        {
            AudioClip clip = scene.Runtime.Audio.Clip(name);
            Assert.True(clip.Length > 0f, name);
            // Sample count should equal length times sample rate; one sample either way allows for
            // rounding.
            Assert.InRange(clip.Samples.Length, clip.Length * clip.SampleRate - 1f, clip.Length * clip.SampleRate + 1f);
            // At least one sample above 0.1 rules out a silent clip, and the next check keeps all
            // samples within -1 to 1.
            Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.1f);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        }
        // Asking twice for a name returns the same clip object, and an unknown name throws instead
        // of giving silence.
        Assert.Same(scene.Runtime.Audio.Clip(ClipNames.Coin), scene.Runtime.Audio.Clip(ClipNames.Coin));
        Assert.Throws<ArgumentException>(() => scene.Runtime.Audio.Clip("kazoo"));
    }
}
