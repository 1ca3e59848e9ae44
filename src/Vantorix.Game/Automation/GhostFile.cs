/*
 * Loads the poses kept for a level's best ride and hands them to a new GhostRider object; a
 * missing, unreadable or empty file gives null instead.
 */
using System.Text.Json;
using Vantorix.Engine;
using Vantorix.Engine.Storage;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;

namespace Vantorix.Game.Automation;

/// <summary>Puts the ghost of the level's best ride into the level, unless the player has switched ghosts off.</summary>
public static class GhostFile
{
    public static GhostRider? AddGhost(GameRuntime runtime, ReplayFolder folder, int level)
    {
        // A level outside 1 to LevelCount is turned away before a path is built from it.
        if (runtime.Prefs.GetInt(PrefKeys.HideGhost) == PrefKeys.Yes || level is < 1 or > LevelLayout.LevelCount)
            return null;
        string path = folder.BestGhostOf(level);
        // Having no ghost yet is ordinary, so this returns quietly before the read below could log
        // it as a failure.
        if (FileKinds.Of(path) == FileKind.Missing)
            return null;
        GhostTrack track;
        try
        {
            track = GhostTrack.Parse(BoundedFile.ReadAllText(path, GhostTrack.MaxFileBytes, "a ghost file"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            runtime.Log.Log($"The ghost of level {level} could not be read from '{path}', so this ride has none: {error.Message}");
            return null;
        }
        // A file can parse and still hold nothing to replay; returning here leaves no idle object
        // in the scene.
        if (track.Count == 0)
            return null;
        GhostRider ghost = runtime.CreateGameObject(nameof(GhostRider)).AddComponent<GhostRider>();
        ghost.track = track;
        return ghost;
    }
}
