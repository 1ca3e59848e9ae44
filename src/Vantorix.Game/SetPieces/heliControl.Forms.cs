using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;
using AnimationClips = Vantorix.Engine.Animation.Animation;

namespace Vantorix.Game.SetPieces;

public sealed partial class heliControl
{
    /// <summary>A wheel entered the zone; <paramref name="obj"/> is the zone's own object.</summary>
    public void checkHeliAnim(GameObject obj)
    {
        try
        {
            if (isOpen)
                Launch(obj);
            else if (isClose)
                Board(obj);
            else if (isDefaultCam)
                ReturnToMainCamera();
        }
        catch (Exception)
        {
            // An incomplete helicopter does what it could up to its first missing piece.
        }
    }

    /// <summary>The bike starts inside: the ramp opens and the bike is let down it.</summary>
    private void Launch(GameObject zone)
    {
        TakeControlAway();
        ColliderOf(zone).Enabled = false;
        Invoke(nameof(startBikeInStart), LaunchDelay);
        openHeli();
    }

    /// <summary>The bike rode in: it is hidden and carried while the helicopter flies, and let out after landing.</summary>
    private void Board(GameObject zone)
    {
        closeHeli();
        ColliderOf(zone).Enabled = false;
        TakeControlAway();
        GameObject bike = SetPieceLinks.BikeObject();
        bike.SetActive(false);
        bike.Transform.SetParent(Need(parentObject, "carrier").Transform);
        Invoke(nameof(unparentBike), LandingDelay);
        Invoke(nameof(moveHeli), TakeOffDelay);
        Invoke(nameof(openHeli), LandingDelay);
        Need(MainCam, "main camera").SetActive(false);
        Need(heliCam, "helicopter camera").SetActive(true);
        isMoveStart = false;
    }

    /// <summary>
    /// The spin flags cleared here are this zone's own: a camera-return zone never runs a spin, so
    /// the landing spin of the flight zone goes on and hands control back as usual.
    /// </summary>
    private void ReturnToMainCamera()
    {
        enableCamera();
        isMove = false;
        isMoveStart = false;
    }

    /// <summary>The ramp opens.</summary>
    public void openHeli()
    {
        try
        {
            ClipsOf(ramp, "ramp").Play(OpenClip);
        }
        catch (Exception)
        {
            // No ramp to open.
        }
    }

    /// <summary>The ramp closes.</summary>
    public void closeHeli()
    {
        try
        {
            ClipsOf(ramp, "ramp").Play(CloseClip);
        }
        catch (Exception)
        {
            // No ramp to close.
        }
    }

    /// <summary>The helicopter flies.</summary>
    public void moveHeli()
    {
        try
        {
            ClipsOf(animObject, "helicopter").Play(FlightClip);
        }
        catch (Exception)
        {
            // No helicopter to fly.
        }
    }

    /// <summary>The bike of a launch zone is let go, its rear wheel spinning.</summary>
    public void startBikeInStart()
    {
        try
        {
            if (isMoveStart)
                return;
            SetPieceLinks.Bike().unPauseBike();
            isMoveStart = true;
        }
        catch (Exception)
        {
            // No bike to let go.
        }
    }

    /// <summary>After landing: the bike leaves the carrier, still hidden, and is let go with its rear wheel spinning.</summary>
    public void unparentBike()
    {
        try
        {
            GameObject bike = SetPieceLinks.BikeObject();
            bike.Transform.SetParent(null);
            bike.SetActive(false);
            Invoke(nameof(enablePlayer), ShowBikeDelay);
            SetPieceLinks.Bike().unPauseBike();
            isMove = true;
        }
        catch (Exception)
        {
            // No bike to let out.
        }
    }

    /// <summary>The bike is shown again.</summary>
    public void enablePlayer()
    {
        try
        {
            SetPieceLinks.BikeObject().SetActive(true);
        }
        catch (Exception)
        {
            // No bike to show.
        }
    }

    /// <summary>Back from the helicopter camera to the main camera; the listed colliders come on.</summary>
    public void enableCamera()
    {
        try
        {
            Need(MainCam, "main camera").SetActive(true);
            Need(heliCam, "helicopter camera").SetActive(false);
            foreach (GameObject other in _colliders)
                ColliderOf(other).Enabled = true;
        }
        catch (Exception)
        {
            // The cameras stay as they are from the missing piece on.
        }
    }

    /// <summary>Hides the HUD, locks the controls and freezes the bike.</summary>
    private static void TakeControlAway()
    {
        GUIController level = SetPieceLinks.Level();
        Need(level.dashBoard_Panel, "dashboard").SetActive(false);
        level.noControls = true;
        Motorcycle_Controller.isControllable = false;
        SetPieceLinks.Bike().pauseBike();
    }

    private static AnimationClips ClipsOf(GameObject? target, string what) =>
        Need(Need(target, what).GetComponent<AnimationClips>(), what + " animation");

    private static BoxCollider ColliderOf(GameObject? target) =>
        Need(Need(target, "object").GetComponent<BoxCollider>(), "box collider");

    private static T Need<T>(T? value, string what) where T : class => SetPieceLinks.Need(value, what);
}
