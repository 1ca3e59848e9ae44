using System.Collections;
using Vantorix.Engine;
using Vantorix.Engine.Timing;

namespace Vantorix.Game.Camera;

/// <summary>
/// Scripted moves of the follow camera for the floating-barrel set pieces: closer, lower and turned
/// on the way in, back to where it was on the way out. Each number is stepped by a fixed increment
/// every 0.01 s until it reaches its target, then set onto the target exactly.
/// A new move of a number takes over from a move of that number still running, so an exit soon
/// after an entry is not held back by the entry.
/// </summary>
public sealed class CameraControl : Component, IAwake, IStart
{
    public const float DistanceStep = 0.1f;
    public const float HeightStep = 0.1f;
    public const float StopWindow = 0.2f;
    public const float AngleStep = 0.6f;
    public const float BlendStep = 0.0001f;
    public const float StepWait = 0.01f;

    public const float BarrelDistance = -7f;
    public const float BarrelHeight = 3f;
    public const float BarrelAngle = -35f;
    public const float BarrelBlend = -0.01f;
    public const float ExitBlend = 0.01f;

    /// <summary>The level's camera mover.</summary>
    public static CameraControl? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<CameraControl?> InstanceSlot = new(null);

    /// <summary>The main camera's follower.</summary>
    public SmoothFollow? _cam;

    private float defaultDistance;
    private float defaultHeight;
    private float defaultSecondValue;

    // Every move of a number gets the next number here; a step of an older move ends quietly.
    private int distanceMove;
    private int heightMove;
    private int angleMove;

    public void Awake() => _instance = this;

    public void Start()
    {
        try
        {
            defaultDistance = _cam!.distance;
        }
        catch (Exception)
        {
            // No camera: the exit falls back to a distance of 0.
        }
    }

    /// <summary>The bike is floated on a barrel: remember the camera, then move it in.</summary>
    public void floatingBarrelCamera()
    {
        try
        {
            SmoothFollow cam = Cam();
            defaultDistance = cam.distance;
            defaultHeight = cam.height;
            defaultSecondValue = cam.secondValue;
            setCamDistance(BarrelDistance);
            setCamheight(BarrelHeight);
            StartCoroutine(setFirstAngle(BarrelAngle, BarrelBlend));
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>The barrel ride is over: move the camera back to what was remembered.</summary>
    public void floatingBarrelCameraOut()
    {
        try
        {
            setCamDistance(defaultDistance);
            setCamheight(defaultHeight);
            StartCoroutine(setFirstAngleOut(defaultSecondValue, ExitBlend));
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void setCamDistance(float value)
    {
        try
        {
            StartCoroutine(value < Cam().distance ? lerpDistanceFar(value) : lerpDistanceNear(value));
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    public void setCamheight(float value)
    {
        try
        {
            StartCoroutine(value > Cam().height ? lerpHeightFar(value) : lerpHeightNear(value));
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
    }

    /// <summary>Steps the distance down until it is 0.2 past the target, then sets the target.</summary>
    public IEnumerator lerpDistanceFar(float distance) => DistanceSteps(distance, ++distanceMove, down: true);

    /// <summary>Steps the distance up until it is 0.2 past the target, then sets the target.</summary>
    public IEnumerator lerpDistanceNear(float distance) => DistanceSteps(distance, ++distanceMove, down: false);

    /// <summary>Steps the height up until it is within 0.2 of the target, then sets the target.</summary>
    public IEnumerator lerpHeightFar(float height) => HeightSteps(height, ++heightMove, up: true);

    /// <summary>Steps the height down until it is within 0.2 of the target, then sets the target.</summary>
    public IEnumerator lerpHeightNear(float height) => HeightSteps(height, ++heightMove, up: false);

    /// <summary>Turns the camera down to the angle, easing its pull toward the blend on the way.</summary>
    public IEnumerator setFirstAngle(float value, float value2) => AngleInSteps(value, value2, ++angleMove);

    /// <summary>Turns the camera back up to the angle, easing its pull toward the blend on the way.</summary>
    public IEnumerator setFirstAngleOut(float value, float value2) => AngleOutSteps(value, value2, ++angleMove);

    private IEnumerator DistanceSteps(float distance, int move, bool down)
    {
        if (move != distanceMove)
            yield break;
        SmoothFollow cam = Cam();
        bool going = down ? cam.distance > distance - StopWindow : cam.distance < distance + StopWindow;
        if (!going)
        {
            cam.distance = distance;
            yield break;
        }
        cam.distance += down ? -DistanceStep : DistanceStep;
        yield return new WaitForSeconds(StepWait);
        StartCoroutine(DistanceSteps(distance, move, down));
    }

    private IEnumerator HeightSteps(float height, int move, bool up)
    {
        if (move != heightMove)
            yield break;
        SmoothFollow cam = Cam();
        bool going = up ? cam.height < height - StopWindow : cam.height > height + StopWindow;
        if (!going)
        {
            cam.height = height;
            yield break;
        }
        cam.height += up ? HeightStep : -HeightStep;
        yield return new WaitForSeconds(StepWait);
        StartCoroutine(HeightSteps(height, move, up));
    }

    private IEnumerator AngleInSteps(float value, float value2, int move)
    {
        if (move != angleMove)
            yield break;
        SmoothFollow cam = Cam();
        if (!(cam.secondValue > value))
        {
            cam.secondValue = value;
            cam.MinLeft = value2;
            yield break;
        }
        cam.secondValue -= AngleStep;
        if (cam.MinLeft > value2)
            cam.MinLeft -= BlendStep;
        yield return new WaitForSeconds(StepWait);
        StartCoroutine(AngleInSteps(value, value2, move));
    }

    private IEnumerator AngleOutSteps(float value, float value2, int move)
    {
        if (move != angleMove)
            yield break;
        SmoothFollow cam = Cam();
        if (!(cam.secondValue < value))
        {
            cam.secondValue = value;
            yield break;
        }
        cam.secondValue += AngleStep;
        if (cam.MinLeft < value2)
            cam.MinLeft += BlendStep;
        yield return new WaitForSeconds(StepWait);
        StartCoroutine(AngleOutSteps(value, value2, move));
    }

    private SmoothFollow Cam() =>
        _cam is not null && _cam ? _cam : throw new InvalidOperationException("The camera mover has no follow camera.");

    private void LogIssue(Exception error) => Log.Log("Issue" + error.Message);
}
