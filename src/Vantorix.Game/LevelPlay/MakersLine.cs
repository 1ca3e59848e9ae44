using Vantorix.Engine;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Automation;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// The maker's line while riding: the level's shipped ride as a second ghost, all in one cool colour
/// and tagged MAKER'S LINE, so it reads apart from the pink ghost of the player's own best ride.
/// Shown while <see cref="MakersLineSetting"/> says so; the pause panel's switch turns it on and off mid-ride.
/// </summary>
public sealed class MakersLine : Component, IStart, IUpdate, ILateUpdate
{
    /// <summary>Cyan: apart from the pink of the player's own ghost and from every world's colours.</summary>
    public static readonly Color Tint = Color.FromHex("#4FE3FF");
    public const float Opacity = 0.5f;

    private double _openedAt;
    private double _paused;
    private GhostTrack? _line;
    private GhostRider? _ghost;
    private bool _tinted;
    private bool? _captionShows;
    private bool _lineUnavailable;

    /// <summary>The pause panel switch's caption.</summary>
    public Text? caption;

    /// <summary>The caption is laid out in two lines (the name, then ON or OFF).</summary>
    public bool twoLineCaption;

    /// <summary>The tag that rides above the ghost.</summary>
    public WorldLabel? tag;

    /// <summary>Where the lines are read from; the shipped ones by default.</summary>
    public string? directory;

    /// <summary>The ghost that rides the line, once it has been put in the level.</summary>
    public GhostRider? Ghost => _ghost;

    public void Start()
    {
        // The ghost's poses count from the scene's opening, as the shipped ride's inputs do.
        _openedAt = Time.UnscaledTime - Time.UnscaledDeltaTime;
        Refresh();
    }

    /// <summary>The pause panel's switch.</summary>
    public void toggleMakersLine()
    {
        MakersLineSetting.Flip(Prefs);
        Refresh();
    }

    public void Update()
    {
        // The line keeps to the level's own clock: while the game stands still (paused, or the
        // window lost its focus) the ghost waits with it rather than ride on ahead of the player.
        if (Time.TimeScale == 0f || (GUIController.instance is { PausePanel: { } pause } && pause && pause.ActiveInHierarchy))
            _paused += Time.UnscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        bool shown = MakersLineSetting.Shown(Prefs);
        // The caption changes only with the setting; a line that cannot be read is tried once, not every frame.
        if (caption is not null && caption && _captionShows != shown)
        {
            caption.Content = twoLineCaption ? MakersLineSetting.Caption(Prefs).Replace(": ", "\n", StringComparison.Ordinal) : MakersLineSetting.Caption(Prefs);
            _captionShows = shown;
        }
        if (shown && _ghost is null && !_lineUnavailable)
        {
            _ghost = AddGhost();
            _lineUnavailable = _ghost is null;
        }
        GameObject? root = _ghost?.Root;
        if (root is not null && root)
        {
            if (!_tinted)
                TintParts(root);
            if (root.ActiveSelf != shown)
                root.SetActive(shown);
        }
        if (tag is not null && tag)
        {
            bool tagged = shown && root is not null && root;
            tag.Follow = tagged ? root!.Transform : null;
            if (tag.GameObject.ActiveSelf != tagged)
                tag.GameObject.SetActive(tagged);
        }
    }

    private GhostRider? AddGhost()
    {
        int level = Prefs.GetInt(PrefKeys.LevelNumber);
        if (level is < 1 or > LevelLayout.LevelCount || MakerLines.Load(level, Log, directory) is not { } line)
            return null;
        _line = line;
        GhostRider ghost = Runtime.CreateGameObject("MakersLineGhost").AddComponent<GhostRider>();
        ghost.track = line;
        return ghost;
    }

    /// <summary>
    /// The ghost builds its look and keeps its own clock, which starts when it is put in; turned on
    /// mid-ride, that clock would be late. So the line's pose is set here, after every frame's
    /// work, on the level's clock: from the scene's opening, less the time the game stood still, on
    /// a first start's clock (after a restart the intro is shorter).
    /// </summary>
    public void LateUpdate()
    {
        if (_line is null || _ghost?.Root is not { } root || !root)
            return;
        if (_line.Sample(Time.UnscaledTime - _openedAt - _paused + GUIController.IntroShift) is { } pose)
        {
            root.Transform.Position = pose.Position;
            root.Transform.Rotation = pose.Rotation;
        }
    }

    private void TintParts(GameObject root)
    {
        foreach (MeshRenderer part in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            part.Material.Color = Tint.WithAlpha(Opacity);
            part.Material.Transparent = true;
        }
        _tinted = true;
    }
}
