using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Riding;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// Shows the level's lessons (<see cref="LessonBook"/>) one after another once the rider has the bike,
/// each until it has been done or its time is up; then the card goes for good. Nothing shows in a level
/// without lessons.
/// </summary>
public sealed class LevelLessons : Component, IStart, IUpdate
{
    /// <summary>A lesson stays at least this long, so a rider who already knows it can still read it.</summary>
    public const float AtLeastSeconds = 1.5f;

    /// <summary>How long a held control counts as done: a tap is not yet riding.</summary>
    public const float HeldSeconds = 0.6f;

    public GUIController? level;
    public GameObject? card;
    public Image? icon;
    public Text? titleTxt;
    public Text? lineTxt;

    private IReadOnlyList<LessonStep> _steps = [];
    private int _step = -1;
    private float _shown;
    private float _held;
    private int _lastScore;
    private bool _flipped;

    /// <summary>The lesson on screen, or null.</summary>
    public LessonStep? Showing => _step >= 0 && _step < _steps.Count ? _steps[_step] : null;

    public void Start()
    {
        _steps = LessonBook.For(Prefs.GetInt(PrefKeys.LevelNumber), Prefs);
        card?.SetActive(false);
    }

    public void Update()
    {
        if (level is null || !level || card is null || !card || level.anim)
            return;
        if (_step < 0)
        {
            Begin(0);
            return;
        }
        if (Showing is not { } step)
            return;
        // Nothing more to learn at the finish; a pause or the fail panel only puts the lesson aside.
        if (Rules.BodyTrigger.finish || Open(level.LevelCompletePanel))
        {
            _step = _steps.Count;
            card.SetActive(false);
            return;
        }
        bool covered = Open(level.PausePanel) || Open(level.LevelFailPanel);
        if (card.ActiveSelf == covered)
            card.SetActive(!covered);
        if (covered)
            return;
        float dt = Time.DeltaTime;
        _shown += dt;
        bool done = step.Cue switch
        {
            LessonCue.Throttle => Held(level.isThrottleforward, dt),
            LessonCue.Lean => Held(level.isleftside || level.isRightside, dt),
            LessonCue.Flip => _flipped |= Motorcycle_Controller.score > _lastScore,
            _ => false,
        };
        _lastScore = Motorcycle_Controller.score;
        if ((done && _shown >= AtLeastSeconds) || _shown >= step.AtMostSeconds)
            Begin(_step + 1);
    }

    private static bool Open(GameObject? panel) => panel is not null && panel && panel.ActiveInHierarchy;

    private bool Held(bool now, float dt)
    {
        _held = now ? _held + dt : _held;
        return _held >= HeldSeconds;
    }

    private void Begin(int index)
    {
        _step = index;
        _shown = 0f;
        _held = 0f;
        _lastScore = Motorcycle_Controller.score;
        _flipped = false;
        if (Showing is not { } step)
        {
            card!.SetActive(false);
            return;
        }
        if (icon is not null && icon)
            icon.Sprite = step.Icon;
        if (titleTxt is not null && titleTxt)
            titleTxt.Content = step.Title;
        if (lineTxt is not null && lineTxt)
            lineTxt.Content = step.Line;
        card!.SetActive(true);
    }
}
