namespace Vantorix.Engine.Audio;

/// <summary>A tune for the built-in band: beats per minute, one chord (MIDI notes) per bar, and how hard the drums play.</summary>
internal sealed record MusicTune(float Bpm, int[][] Chords, float Drive);
