using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Effects;
using Vantorix.Engine.UI;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// What the player is told while riding a level: the stunt score on the HUD, each flip's points
/// rising from the bike, the finish gate's sign, and at the finish a burst of confetti, a cheer and
/// the ride's time, score and best time on the complete panel. The ride's time counts from the end
/// of the intro to the finish, paused time left out; a better time is kept as the level's best.
/// It only watches the ride: nothing it does reaches the bike or the rules.
/// </summary>
public sealed class LevelFeedback : Component, IStart, ILateUpdate
{
    /// <summary>How long a flip's points stay up, rising and fading.</summary>
    public const float PopupSeconds = 1.4f;

    /// <summary>
    /// Distance the label travels over its lifetime, in the units of the label's Offset.
    /// </summary>
    private const float PopupRise = 50f;

    /// <summary>
    /// Any of these references may be left empty; the feedback that needs it is then skipped.
    /// </summary>
    public GUIController? level;
    public Text? scoreTxt;
    public WorldLabel? popup;
    public Text? popupTxt;
    public WorldLabel? gateSign;
    public Text? rideTimeTxt;
    public Text? stuntScoreTxt;
    public Text? bestTimeTxt;
    public Text? bestCaptionTxt;
    public ParticleSystem? finishBurst;
    public AudioSource? cheer;

    private int _shownScore;
    private float _popupAge = float.PositiveInfinity;
    private bool _rideStarted;
    private bool _introSeen;
    /// <summary>
    /// Set once a frame has seen the finish flag down. The flag is static, so one still up when
    /// this starts must not count as this ride's finish.
    /// </summary>
    private bool _sawRiding;
    private bool _finished;
    private double _rideSeconds;
    private Transform?[] _flipBursts = [];

    /// <summary>Seconds ridden so far (the final time once the finish is reached).</summary>
    public double RideSeconds => _rideSeconds;

    /// <summary>
    /// Stays false until Finish has compared the time, and also when no level number is known.
    /// </summary>
    public bool NewBest { get; private set; }

    public void Start()
    {
        // Starts from the current score, so points already there are not announced as a gain.
        _shownScore = Motorcycle_Controller.score;
        ShowScore();
        _flipBursts = [Runtime.Find("backflip particle")?.Transform, Runtime.Find("frontflip particle")?.Transform];
        if (popup is not null)
            popup.GameObject.SetActive(false);
    }

    public void LateUpdate()
    {
        Transform? bike = BikeBody();
        WatchScore(bike);
        AnimatePopup();
        // Keeps the flip effects on the bike, wherever it is; an effect object not found at the
        // start is skipped.
        foreach (Transform? burst in _flipBursts)
        {
            if (burst is not null && burst && bike is not null)
                burst.Position = bike.Position;
        }
        PinGateSign();
        // Counted before the finish test, so the frame that reaches the finish is still part of
        // the ride's time.
        CountRideTime();
        if (_sawRiding && !_finished && BodyTrigger.finish)
            Finish(bike);
        if (!BodyTrigger.finish)
            _sawRiding = true;
    }

    /// <summary>
    /// Looked up every frame because a respawn replaces the bike. Prefers the chassis, falls back
    /// to the bike's own object, and gives null when there is no level or bike.
    /// </summary>
    private Transform? BikeBody()
    {
        if (level is null || !level || level.Bike1 is not { } bike || !bike)
            return null;
        Motorcycle_Controller? controller = bike.GetComponent<Motorcycle_Controller>();
        return controller?.body is { } body && body ? body.Transform : bike.Transform;
    }

    private void WatchScore(Transform? bike)
    {
        int score = Motorcycle_Controller.score;
        if (score == _shownScore)
            return;
        // From 250 to 400 gives 150, shown as "+150  FRONT FLIP". A drop, such as a reset to 0,
        // only refreshes the HUD.
        int gained = score - _shownScore;
        _shownScore = score;
        ShowScore();
        if (gained > 0 && bike is not null)
            Popup(bike, "+" + gained.ToString(CultureInfo.InvariantCulture) + FlipName(gained));
    }

    /// <summary>
    /// Tells the flip by its points alone, so these numbers must match what the flips award. Two
    /// gains in one frame, 100 and 150, arrive as 250 and get no name.
    /// </summary>
    private static string FlipName(int points) => points switch
    {
        100 => "  BACK FLIP",
        150 => "  FRONT FLIP",
        _ => "",
    };

    private void ShowScore()
    {
        if (scoreTxt is not null)
            scoreTxt.Content = "SCORE " + _shownScore.ToString(CultureInfo.InvariantCulture);
    }

    private void Popup(Transform at, string text)
    {
        if (popup is null || popupTxt is null)
            return;
        popup.Follow = at;
        popup.Point = at.Position;
        popupTxt.Content = text;
        popup.GameObject.SetActive(true);
        // Restarts the life of the single label, so a new text replaces one still fading.
        _popupAge = 0f;
        // Applies the starting offset and full opacity at once; otherwise the label could appear
        // where the last popup ended, faded out.
        AnimatePopup();
    }

    private void AnimatePopup()
    {
        if (popup is null || popupTxt is null || float.IsPositiveInfinity(_popupAge))
            return;
        _popupAge += Time.DeltaTime;
        float t = Math.Clamp(_popupAge / PopupSeconds, 0f, 1f);
        // The offset runs from -70 at the start to -120 at the end.
        popup.Offset = new System.Numerics.Vector2(0f, -70f - PopupRise * t);
        // Opaque for the first 60% (0.84 s), then fades evenly: at t = 0.8 the opacity is 0.5.
        popupTxt.Color = popupTxt.Color.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
        if (t >= 1f)
        {
            _popupAge = float.PositiveInfinity;
            popup.GameObject.SetActive(false);
        }
    }

    private void PinGateSign()
    {
        // Searches each frame until a gate is found, then leaves the sign pinned to it.
        if (gateSign is null || (gateSign.Follow is { } pinned && pinned))
            return;
        if (Runtime.FindWithTag("Finish") is { } gate)
            gateSign.Follow = gate.Transform.Find("Banner") ?? gate.Transform;
    }

    /// <summary>
    /// The clock starts in the frame the intro hands the controls over and counts from the next one, so
    /// a ride's time is the finish's moment less the hand-over's. The controls are up in the scene's
    /// first frame too, before the intro puts them away: only their return after the intro counts.
    /// </summary>
    private void CountRideTime()
    {
        if (level is null || !level || _finished)
            return;
        if (!_rideStarted)
        {
            bool controlsUp = level.dashBoard_Panel is { } hud && hud && hud.ActiveInHierarchy;
            _introSeen |= level.anim || !controlsUp;
            _rideStarted = _introSeen && !level.anim && controlsUp;
            return;
        }
        bool paused = level.PausePanel is { } pause && pause && pause.ActiveInHierarchy;
        if (!paused)
            _rideSeconds += Time.DeltaTime;
    }

    private void Finish(Transform? bike)
    {
        _finished = true;
        // A course of the player's own keeps its best time with the course, not in a level's key.
        int levelNumber = level is not null && level && !Editor.OwnCourseRide.IsRiding(Runtime) ? level.CurrentLevel : 0;
        int ms = RideTimes.ToMilliseconds(_rideSeconds);
        OldBestTimes.CorrectOnce(Prefs, Log);
        int best = levelNumber > 0 ? Prefs.GetInt(PrefKeys.BestTime(levelNumber)) : 0;
        NewBest = levelNumber > 0 && RideTimes.Beats(ms, best);
        if (NewBest)
        {
            best = ms;
            Prefs.SetInt(PrefKeys.BestTime(levelNumber), ms);
        }
        if (rideTimeTxt is not null)
            rideTimeTxt.Content = RideTimes.Format(ms);
        if (stuntScoreTxt is not null)
            stuntScoreTxt.Content = Motorcycle_Controller.score.ToString(CultureInfo.InvariantCulture);
        if (bestTimeTxt is not null)
            bestTimeTxt.Content = best > 0 ? RideTimes.Format(best) : "-";
        if (bestCaptionTxt is not null)
            bestCaptionTxt.Content = NewBest ? "NEW BEST!" : "Best";

        if (bike is not null)
        {
            if (finishBurst is not null)
            {
                finishBurst.Transform.Position = bike.Position + new System.Numerics.Vector3(0f, 1.5f, 0f);
                finishBurst.Emit(90);
            }
            Popup(bike, "FINISH!");
        }
        if (cheer is not null && level is not null && level && level.isSfxSound)
            cheer.Play();
    }
}
