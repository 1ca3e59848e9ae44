using Vantorix.Engine;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Rules;

namespace Vantorix.Game.SetPieces;

/// <summary>
/// A scripted set piece started by a trigger zone tagged "AnimTrigger" or "Coin": doors and platforms
/// that move along a path, lifts that carry the bike, floating barrels, shattering glass, props that
/// appear, vanish or turn see-through, and the coins along the track. The options chosen for the zone
/// run in a fixed order each time a wheel enters it; one zone may combine several.
/// </summary>
public sealed partial class AnimTriggers : Component, IAnimTriggerZone
{
    /// <summary>Distance at which a path point counts as reached.</summary>
    public const float PointReach = 1.2f;

    /// <summary>Scaled seconds between two steps of a path move.</summary>
    public const float PathStepWait = 0.01f;

    public const float PauseBikeDelay = 0.2f;

    /// <summary>Seconds after which a zone that took control away once may fire again.</summary>
    public const float DisableOnceRearm = 5f;

    public const float CoinRemoveDelay = 1.5f;
    public const float GlassPieceMass = 1000f;
    public const float GlassPieceLife = 2f;
    public const float GlassRemoveDelay = 2.5f;

    // Scene data.

    /// <summary>The object the set piece acts on.</summary>
    public GameObject? animObject;

    /// <summary>The bike's parent while it is carried.</summary>
    public GameObject? parentObject;

    /// <summary>Another zone whose tweens are re-armed.</summary>
    public GameObject? resetBoolObject;

    /// <summary>An object whose box collider is switched on.</summary>
    public GameObject? activeColliderObject;

    /// <summary>Other zones whose path move with orientation is started.</summary>
    public GameObject[] animPointsMultiple = [];

    /// <summary>Objects given the see-through material (or given their own back).</summary>
    public GameObject[] transparentObjects = [];

    /// <summary>The points of a path move; the pieces of a shattering glass.</summary>
    public Transform[] animPoints = [];

    /// <summary>Where <see cref="animObject"/> is put back to.</summary>
    public Transform? resetObjPos;

    public AudioSource? _audio;

    public Material? transparentMat;

    /// <summary>Units per second of a path move.</summary>
    public float speed;

    /// <summary>Seconds for which control is taken away.</summary>
    public float disableControlTime;

    /// <summary>Seconds for which the bike stays carried.</summary>
    public float unparentTime;

    /// <summary>Seconds before a path move starts; 0 starts it at once.</summary>
    public float moveWait;

    /// <summary>Id of the tweens to restart.</summary>
    public string tweenTag = "";

    // The options, in the order they run.
    public bool isActiveObject;
    public bool resetAnimBool;
    public bool isActiveCollider;
    public bool resetControlBool;
    public bool isParentPlayer;
    public bool isUnparentPlayer;
    public bool isDisableControl;
    public bool isDisableOnce;
    public bool disableColliderOnTrigger;
    public bool resetPos;
    public bool moveAnim;
    public bool moveExact;
    public bool barrelCam;
    public bool barrelCamOut;
    public bool customAnim;
    public bool isPhysicsForce;
    public bool tweenAnim;
    public bool isTweenTag;
    public bool isDeactiveObject;
    public bool isAudio;
    public bool isCoin;
    public bool glassAnim;
    public bool isTransparentObject;
    public bool isUntranparent;

    // Index of the next path point.
    private int currentPosition;

    // A tween of this zone was started and not re-armed since.
    private bool isAnimPlaying;

    // The zone's sound has played.
    private bool isAudiPlayedOnce;

    internal int CurrentPosition => currentPosition;

    internal bool IsAnimPlaying => isAnimPlaying;

    internal bool IsAudiPlayedOnce => isAudiPlayedOnce;
}
