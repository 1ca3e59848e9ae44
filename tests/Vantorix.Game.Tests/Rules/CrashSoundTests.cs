/*
 * Crashes one part of the bike, the rider or a wheel, by passing its trigger handler a collider
 * tagged Ground, then inspects the audio sources on that same part. Calling the handler directly
 * means no physics step has to bring about the contact.
 */
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Physics;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.Tests.Content;

namespace Vantorix.Game.Tests.Rules;

/// <summary>The rider and each wheel carry the three crash sounds, and whichever of them crashes plays all three.</summary>
public sealed class CrashSoundTests
{
    public static TheoryData<string> Carriers => new() { "rider", "wheel" };

    [Theory]
    [MemberData(nameof(Carriers))]
    public void A_crash_plays_the_bones_the_hit_and_the_crowd_from_the_part_that_crashed(string carrier)
    {
        // The effects setting is stored before the level is built, so the sources start out with
        // sound effects on.
        using var level = new RealLevel(1, prepare: prefs => prefs.SetInt("sfx", 1));
        level.PassIntro();
        GameObject bike = level.Gui.Bike1!;
        // The wheel case takes the first Triggers found under the bike, so one wheel stands for
        // both.
        Component part = carrier == "rider" ? bike.GetComponentInChildren<BodyTrigger>()! : bike.GetComponentInChildren<Triggers>()!;
        GameObject ground = level.Runtime.CreateGameObject("Rock");
        ground.Tag = "Ground";
        Collider rock = ground.AddComponent<BoxCollider>();

        if (part is BodyTrigger rider)
            rider.OnTriggerEnter(rock);
        else
            ((Triggers)part).OnTriggerEnter(rock);

        Assert.True(Motorcycle_Controller.crash);
        AudioSource[] sources = part.GameObject.GetComponents<AudioSource>().ToArray();
        AudioClip?[] clips = [level.Runtime.Audio.Clip(ClipNames.Bones), level.Runtime.Audio.Clip(ClipNames.Crash), level.Runtime.Audio.Clip(ClipNames.Crowd)];
        // Compares the sequence, so the part must carry exactly three sources, in the order bones,
        // crash, crowd.
        Assert.Equal(clips, sources.Select(s => s.Clip));
        Assert.All(sources, s => Assert.Equal((false, AudioRolloffMode.Linear, true), (s.PlayOnAwake, s.RolloffMode, s.IsPlaying)));
    }
}
