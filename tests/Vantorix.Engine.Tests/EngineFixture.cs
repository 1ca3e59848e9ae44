/*
 * Starts a headless host on a single scene so that a test can add components and run frames at
 * once; disposing the fixture disposes the host.
 */
using Vantorix.Engine;
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests;

/// <summary>A headless host with one empty scene named "Test", frames of 0.02 s by default.</summary>
internal sealed class EngineFixture : IDisposable
{
    public EngineFixture(float frameSeconds = 0.02f, Action<GameRuntime>? build = null)
    {
        // Log is set by its property initialiser, which runs before this body; the scene is
        // registered before Start asks for it by name.
        Host = new HeadlessHost(new InMemoryPreferenceStore(), Log, frameSeconds);
        Host.Register(new DelegateSceneDefinition("Test", 0, build ?? (_ => { })));
        Host.Start("Test");
    }

    public MemoryLog Log { get; } = new();

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public T Add<T>(string name = "Object") where T : Component, new() =>
        Runtime.CreateGameObject(name).AddComponent<T>();

    public void Dispose() => Host.Dispose();
}
