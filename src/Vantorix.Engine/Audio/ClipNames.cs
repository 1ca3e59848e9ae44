/*
 * Holds the string keys under which the synthesized sounds are requested. ClipSynthesizer.Create
 * switches on these constants and AudioSystem.Clip caches by them, both case-sensitively, so a new
 * sound needs a constant here, an entry in All and a case in that switch.
 */
namespace Vantorix.Engine.Audio;

/// <summary>The sounds the game can ask for by name; all are made in code.</summary>
public static class ClipNames
{
    public const string Engine = "engine";
    public const string Crash = "crash";
    public const string Bones = "bones";
    public const string Crowd = "crowd";
    public const string Checkpoint = "checkpoint";
    public const string Coin = "coin";
    public const string Boost = "boost";
    public const string Glass = "glass";
    public const string Helicopter = "helicopter";
    public const string Click = "click";
    public const string Win = "win";
    public const string MenuMusic = "music-menu";
    public const string LevelMusic = "music-level";

    public static IReadOnlyList<string> All { get; } =
        [Engine, Crash, Bones, Crowd, Checkpoint, Coin, Boost, Glass, Helicopter, Click, Win, MenuMusic, LevelMusic];
}
