using Vantorix.Engine;
using Vantorix.Engine.Mathematics;
using Vantorix.Game.Riding;
using Vantorix.Game.Rules;

namespace Vantorix.Game.LevelPlay;

/// <summary>
/// Without the riding assist nothing holds a wheelie down but the rider, and from a wheelie that has
/// begun to climb the bike goes over backwards within about a second. This sign, beside the lean
/// arrows, says so while there is still time: it shows once the front wheel has been up with the nose
/// climbing for a moment, and stays until the nose is back down.
/// </summary>
public sealed class WheelieWarning : Component, IUpdate
{
    /// <summary>Nose-up pitch, in degrees, from which a wheelie counts: ten above the bike's resting attitude.</summary>
    public const float FromPitch = 15f;

    /// <summary>Beyond this the bike is over already and the sign would only tell what the player sees.</summary>
    public const float ToPitch = 100f;

    /// <summary>How long the wheelie must last before the sign shows, so a bump does not flash it.</summary>
    public const float ShowAfterSeconds = 0.1f;

    /// <summary>How long the sign stays once the wheelie is over, so it does not flicker at the edge.</summary>
    public const float LingerSeconds = 0.3f;

    public GUIController? level;
    public GameObject? sign;

    private float _lifting;
    private float _sinceLifted = float.MaxValue;

    /// <summary>Whether the sign is up.</summary>
    public bool Showing => sign is not null && sign && sign.ActiveSelf;

    /// <summary>A wheelie worth warning of: rear wheel down, front wheel up, nose in the climbing range.</summary>
    public static bool IsWheelie(float pitchDegrees, bool frontDown, bool rearDown) =>
        rearDown && !frontDown && pitchDegrees >= FromPitch && pitchDegrees <= ToPitch;

    public void Update()
    {
        if (sign is null || !sign)
            return;
        float dt = Time.DeltaTime;
        if (Lifting())
        {
            _lifting += dt;
            if (_lifting >= ShowAfterSeconds)
                _sinceLifted = 0f;
        }
        else
        {
            _lifting = 0f;
            _sinceLifted = _sinceLifted == float.MaxValue ? _sinceLifted : _sinceLifted + dt;
        }
        bool show = _sinceLifted <= LingerSeconds;
        if (sign.ActiveSelf != show)
            sign.SetActive(show);
    }

    private bool Lifting()
    {
        // Only where the assist is off: where it is on, its wheelie limiter does this job.
        if (level is null || !level || level.setControls || level.anim)
            return false;
        if (Motorcycle_Controller.instance is not { body: { } chassis } || !Motorcycle_Controller.isControllable || Motorcycle_Controller.crashed)
            return false;
        return IsWheelie(Rotations.PitchDegrees(chassis.Rotation), Triggers.isFrontWheel, Triggers.isrearWheel);
    }
}
