using System.Collections;
using Vantorix.Engine;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Timing;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;

namespace Vantorix.Game.SetPieces;

public sealed partial class AnimTriggers
{
    /// <summary>The carried bike is let go: it gets no parent.</summary>
    public void unparentBike()
    {
        try
        {
            SetPieceLinks.BikeObject().Transform.SetParent(null);
        }
        catch (Exception)
        {
            // No bike to let go.
        }
    }

    /// <summary>Freezes the bike's bodies while control is away.</summary>
    public void pasueBike()
    {
        try
        {
            SetPieceLinks.Bike().pauseBike();
        }
        catch (Exception)
        {
            // No bike to freeze.
        }
    }

    /// <summary>Gives control back after <see cref="disableControlTime"/>.</summary>
    public void enableControls()
    {
        try
        {
            GUIController level = SetPieceLinks.Level();
            Need(level.dashBoard_Panel, "dashboard").SetActive(true);
            level.noControls = false;
            Motorcycle_Controller.isControllable = true;
            SetPieceLinks.Bike().unPauseBike();
        }
        catch (Exception)
        {
            // Control comes back only as far as the level allows.
        }
    }

    private void TakeControlAway(GameObject zone)
    {
        GUIController level = SetPieceLinks.Level();
        Need(level.dashBoard_Panel, "dashboard").SetActive(false);
        level.noControls = true;
        Motorcycle_Controller.isControllable = false;
        Invoke(nameof(pasueBike), PauseBikeDelay);
        if (isDisableOnce)
            ColliderOf(zone).Enabled = false;
        Invoke(nameof(enableControls), disableControlTime);
        if (isDisableOnce)
            StartCoroutine(SwitchOnLater(ColliderOf(zone), DisableOnceRearm));
    }

    private static IEnumerator SwitchOnLater(BoxCollider collider, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (collider)
            collider.Enabled = true;
    }
}
