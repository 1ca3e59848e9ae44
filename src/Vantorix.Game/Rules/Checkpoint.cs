using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Physics;
using Vantorix.Game.Camera;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using Vantorix.Game.State;

namespace Vantorix.Game.Rules;

/// <summary>
/// A place on the course where a crashed bike comes back. Passing it makes it the last point and
/// remembers the stunt score; <see cref="Reset"/> puts a fresh bike there with that score.
/// </summary>
public sealed class Checkpoint : Component, IStart, ITriggerEnterHandler
{
    /// <summary>The tag of the bike collider that counts as passing.</summary>
    public string tagToCheck = "Player";

    /// <summary>An optional flag or arch whose animation plays when the checkpoint is passed.</summary>
    public GameObject? animObjects;

    public AudioSource? audioSource;

    /// <summary>The checkpoint passed most recently, in this or an earlier level.</summary>
    public static Transform? lastPoint { get => LastPointSlot.Value; set => LastPointSlot.Value = value; }
    private static readonly PerRuntime<Transform?> LastPointSlot = new(null);

    /// <summary>The selected bike's template, used for respawning.</summary>
    public static Template? moto { get => MotoSlot.Value; set => MotoSlot.Value = value; }
    private static readonly PerRuntime<Template?> MotoSlot = new(null);

    /// <summary>The stunt score when the last point was passed.</summary>
    public static int scoreAtLastPoint { get => ScoreAtLastPointSlot.Value; set => ScoreAtLastPointSlot.Value = value; }
    private static readonly PerRuntime<int> ScoreAtLastPointSlot = new(0);

    public void Start()
    {
        try
        {
            audioSource = GetComponent<AudioSource>();
            moto = ChosenTemplate(Runtime);
        }
        catch (Exception)
        {
            // The respawn keeps the template it had.
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        try
        {
            if (lastPoint == Transform)
                return;
            if (!other.CompareTag(tagToCheck))
                return;
            lastPoint = Transform;
            if (animObjects is not null && animObjects)
                animObjects.GetComponent<Animation>()!.Play();
            if (audioSource is not null && audioSource && GUIController.instance!.isSfxSound)
                audioSource.Play();
            scoreAtLastPoint = Motorcycle_Controller.score;
        }
        catch (Exception)
        {
            // The point is taken; the score stays as it was.
        }
    }

    /// <summary>
    /// Creates the replacement bike at the last point with the score it had there, hands it to the
    /// level controller with the HUD flags cleared (controls still held press again on the next frame),
    /// and undoes a set piece's camera move.
    /// Before any checkpoint of the level was passed the bike comes back at its start position.
    /// </summary>
    public static void Reset()
    {
        try
        {
            GUIController level = GUIController.instance is { } found && found
                ? found
                : throw new InvalidOperationException("No level controller.");
            GameRuntime runtime = level.Runtime;
            Vector3 position;
            bool fromCheckpoint = lastPoint is not null && lastPoint;
            if (fromCheckpoint)
                position = lastPoint!.Position;
            else if (PlayerActivate.instance is { } start && start && start.bikeStartPos is not null && start.bikeStartPos)
                position = start.bikeStartPos.Position;
            else
                return;
            Template template = moto ?? ChosenTemplate(runtime);

            GameObject bike = runtime.Instantiate(template, position, Quaternion.Identity);
            if (fromCheckpoint)
                Motorcycle_Controller.score = scoreAtLastPoint;
            level.Bike1 = bike;
            level.isleftside = false;
            level.isRightside = false;
            level.isThrottleforward = false;
            level.isBrakebackward = false;
            level.ReassertHeldControlsNextFrame();

            SmoothFollow follow = runtime.FindWithTag("MainCamera")!.GetComponent<SmoothFollow>()!;
            if (follow.secondValue == level.camDistance)
                return;
            follow.secondValue = level.camDistance;
            follow.MinLeft = level.camHeight;
        }
        catch (Exception)
        {
            // Whatever was done before the failing step stays done.
        }
    }

    private static Template ChosenTemplate(GameRuntime runtime)
    {
        Template[] templates = PlayerActivate.instance!.playerBikeTemplates;
        return templates[BikeSelection.InRange(runtime.Prefs, runtime.Log, templates.Length)];
    }
}
