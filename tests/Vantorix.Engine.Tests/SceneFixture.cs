using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests;

/// <summary>A headless runtime on an empty scene at 60 frames per second, with objects made on demand.</summary>
internal sealed class SceneFixture : IDisposable
{
    public SceneFixture()
    {
        Host = new HeadlessHost(new InMemoryPreferenceStore(), Log);
        Host.Register(new DelegateSceneDefinition("Empty", 0, _ => { }));
        Host.Start("Empty");
    }

    public HeadlessHost Host { get; }

    public MemoryLog Log { get; } = new();

    public GameRuntime Runtime => Host.Runtime;

    public GameObject Create(string name = "Object") => Runtime.CreateGameObject(name);

    public void Dispose() => Host.Dispose();
}
