using System.Numerics;
using Vantorix.Engine;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.State;

namespace Vantorix.Game.Rules;

/// <summary>
/// Creates the bike the player selected at the start position and hands it to the level controller.
/// Put it in the level scene before the level controller, so the bike is handed over before the
/// level opening uses it.
/// </summary>
public sealed class PlayerActivate : Component, IAwake, IStart
{
    public static PlayerActivate? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<PlayerActivate?> InstanceSlot = new(null);

    /// <summary>One template per bike, in garage order (indexed by the selected bike).</summary>
    public Template[] playerBikeTemplates = [];

    public Transform? bikeStartPos;

    public GameObject? currentBike;

    public void Awake()
    {
        instance = this;
        try
        {
            Template template = playerBikeTemplates[BikeSelection.InRange(Prefs, Log, playerBikeTemplates.Length)];
            currentBike = Instantiate(template, bikeStartPos!.Position, Quaternion.Identity);
            currentBike.SetActive(true);
        }
        catch (Exception)
        {
            // No bike: the level opens without one.
        }
    }

    public void Start()
    {
        try
        {
            GUIController level = GUIController.instance!;
            level.Bike1 = currentBike;
            level.totalBikes = playerBikeTemplates.Length;
        }
        catch (Exception)
        {
            // No level controller to hand the bike to.
        }
    }
}
