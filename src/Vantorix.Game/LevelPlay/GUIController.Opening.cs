using System.Globalization;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Physics;
using Vantorix.Game.Camera;
using Vantorix.Game.Riding;
using Vantorix.Game.State;

namespace Vantorix.Game.LevelPlay;

/// <summary>The level opening and its four-second intro, in which the rear wheel spins and the rider cannot steer.</summary>
public sealed partial class GUIController
{
    /// <summary>Impulse torque per second of intro on the rear wheel.</summary>
    public const float IntroWheelTorque = -20f;

    /// <summary>The intro hands control over once <see cref="time"/> is down to this.</summary>
    public const float HandOverAt = 1f;

    /// <summary>
    /// The intro after a restart: the bike, dropped onto the start, has stopped bouncing within this
    /// long on every course, and it is all a rider restarting over and over should wait.
    /// </summary>
    public const float QuickIntroSeconds = 1f;

    private Rigidbody? _introHold;

    /// <summary>
    /// Seconds the intro was cut by (0 on a level's first start). What is timed from the scene's opening
    /// (a recorded ride, the ghost's poses) adds it, so it lines up with a ride from a first start.
    /// </summary>
    public float IntroShortenedBy { get; private set; }

    /// <summary><see cref="IntroShortenedBy"/> of the level being played; 0 without one.</summary>
    public static float IntroShift => instance is { } level && level ? level.IntroShortenedBy : 0f;

    public void Start()
    {
        // The ad manager may have come up after this controller woke.
        ConnectRewards();
        if (QuickRestart.Take(Runtime) && time > HandOverAt + QuickIntroSeconds)
        {
            IntroShortenedBy = time - (HandOverAt + QuickIntroSeconds);
            time = HandOverAt + QuickIntroSeconds;
        }
        try
        {
            Time.TimeScale = 1f;
            Time.TargetFrameRate = 60;
            Invoke(nameof(disableControl), 0.1f);
            switch (Prefs.GetInt(PrefKeys.Controls))
            {
                case 0:
                    setControls = true;
                    break;
                case 1:
                    setControls = false;
                    break;
            }
            MainCam = Runtime.FindWithTag("MainCamera");
            if (MainCam is not null)
            {
                SmoothFollow follow = MainCam.GetComponent<SmoothFollow>()!;
                camDistance = follow.secondValue;
                camHeight = follow.MinLeft;
            }
            currentLevel = Prefs.GetInt(PrefKeys.LevelNumber);
            lvlNumber!.Content = currentLevel.ToString(CultureInfo.InvariantCulture);
            if (Prefs.GetInt(PrefKeys.TimeMode) != 0)
                StartTimedLevel();
            else
            {
                isTimeMode = false;
                Show(levelTimerBtn, false);
            }
            isSfxSound = Prefs.GetInt(PrefKeys.Sfx) == 1;
            anim = true;
            Bike1!.GetComponent<Motorcycle_Controller>()!.unPauseBike();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        try
        {
            if (currentLevel == 1)
                planbtn!.GetComponent<Animator>()!.Enabled = true;
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        ILevelAds ads = Ads;
        ads.HideLargeBanner();
        ads.HideLargeBannerBL();
        ads.HideSmallBanner();
        ads.ShowSmallBannerTR();
        ads.ShowSmallBannerGP();
        ads.HideLargeBannerBL();
    }

    public void Update()
    {
        ReassertHeldControls();
        if (!anim)
            return;
        float dt = Time.DeltaTime;
        time -= dt;
        // The bike may be missing; the countdown and the hand-over still run.
        Rigidbody? wheel = Motorcycle_Controller.instance is { } bike && bike ? bike.rearWheel : null;
        bool hasWheel = wheel is not null && wheel;
        if (hasWheel)
            HoldForIntro(Motorcycle_Controller.instance!);
        if (hasWheel)
            wheel!.AddTorque(new Vector3(0f, 0f, IntroWheelTorque * dt), ForceMode.Impulse);
        if (time <= 2f && hasWheel)
            wheel!.FreezeRotation = true;
        if (time <= HandOverAt)
        {
            if (hasWheel)
                wheel!.FreezeRotation = false;
            ReleaseIntroHold();
            Motorcycle_Controller.isControllable = true;
            dashBoard_Panel?.SetActive(true);
            anim = false;
        }
    }

    /// <summary>
    /// The intro spins the rear wheel on the spot: the chassis may settle onto its wheels but not roll
    /// forward, so the bike stands where the course put it when control arrives.
    /// </summary>
    private void HoldForIntro(Motorcycle_Controller bike)
    {
        if (bike.body is not { } chassis || !chassis)
            return;
        // Set every intro frame: the bike's own set-up puts its plane constraints back once it starts.
        _introHold = chassis;
        chassis.Constraints |= RigidbodyConstraints.FreezePositionX;
    }

    private void ReleaseIntroHold()
    {
        if (_introHold is { } chassis && chassis)
            chassis.Constraints &= ~RigidbodyConstraints.FreezePositionX;
        _introHold = null;
    }

    /// <summary>The level being played, read at the opening.</summary>
    public int CurrentLevel => currentLevel;
}
