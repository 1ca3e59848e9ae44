using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.Scenes;
using Vantorix.Game.Content.Bikes;
using Vantorix.Game.LevelPlay;
using Vantorix.Game.Riding;

namespace Vantorix.Game.Content;

/// <summary>
/// The test track with one catalogue bike on it, ridden with the arrow keys (Up throttle, Down brake,
/// Left lean back, Right lean forward). Tests and benchmarks build it with their own bike and start.
/// </summary>
public sealed class TestTrackScene : SceneDefinition
{
    public const string SceneName = "TestTrack";
    public const int Index = 3;

    /// <param name="bikeIndex">The catalogue bike to ride; below 0, the bike chosen in the garage.</param>
    public TestTrackScene(int bikeIndex = -1, float startX = 0f, float startHeight = 0f)
    {
        BikeIndex = bikeIndex;
        StartX = startX;
        StartHeight = startHeight;
    }

    public override string Name => SceneName;

    public override int BuildIndex => Index;

    public int BikeIndex { get; }

    public float StartX { get; }

    /// <summary>Height above the ground the bike starts at; above 0 it starts falling.</summary>
    public float StartHeight { get; }

    public override void Build(GameRuntime runtime)
    {
        TestTrackLayout.Build(runtime);
        int index = BikeIndex >= 0 ? BikeIndex : State.BikeSelection.InRange(runtime.Prefs, runtime.Log, BikeCatalogue.Count);
        GameObject bike = runtime.Instantiate(BikeCatalogue.TemplateFor(index), new Vector3(StartX, StartHeight, 0f), Quaternion.Identity);
        GameObject level = runtime.Find("Level")!;
        level.GetComponent<GUIController>()!.Bike1 = bike;
        level.AddComponent<TestTrackKeys>();
    }
}
