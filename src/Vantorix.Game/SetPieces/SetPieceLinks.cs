using Vantorix.Engine;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;

namespace Vantorix.Game.SetPieces;

/// <summary>
/// The set pieces' ways to the rest of the level. A missing piece throws, so the operation that
/// needed it ends there, the way set pieces deal with incomplete scenes.
/// </summary>
internal static class SetPieceLinks
{
    public static T Need<T>(T? value, string what) where T : class =>
        value is null || value is EngineObject { IsDestroyed: true } ? throw Missing(what) : value;

    public static GUIController Level() => Need(GUIController.instance, "level controller");

    public static Motorcycle_Controller Bike() => Need(Motorcycle_Controller.instance, "bike controller");

    /// <summary>The level controller's current bike object.</summary>
    public static GameObject BikeObject() => Need(Level().Bike1, "bike object");

    private static InvalidOperationException Missing(string what) => new($"The set piece has no {what}.");
}
