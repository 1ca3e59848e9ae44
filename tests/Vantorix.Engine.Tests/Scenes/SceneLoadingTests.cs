/*
 * Checks when scene loads take effect, what they clear and what outlives them. NewHost registers
 * two scenes: First makes a Controller and a Survivor, Second only a plain object, so moving
 * between them shows which objects are gone. Both components publish themselves in static fields,
 * which outlast a scene and even a test. A requested load is carried out by running frames, while
 * an immediate one is done when the call returns.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Scenes;
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    /// <summary>The class-wide current-instance pattern the game's controllers use.</summary>
    private sealed class Controller : Component, IAwake
    {
        public static Controller? instance;

        /// <summary>
        /// Overwrites whatever was there, so each load of First makes the field point to the newest
        /// controller.
        /// </summary>
        public void Awake() => instance = this;
    }

    /// <summary>Kept alive across loads; a later copy destroys itself.</summary>
    private sealed class Survivor : Component, IAwake
    {
        public static Survivor? instance;

        public void Awake()
        {
            // The comparison with null is the engine's own and also holds for a destroyed object,
            // so a dead survivor is replaced. ReferenceEquals tests plain identity, so an instance
            // never takes itself for a duplicate.
            if (instance != null && !ReferenceEquals(instance, this))
            {
                Destroy(GameObject);
                // Without this return the duplicate would go on to take over the field and mark
                // itself to be kept.
                return;
            }
            instance = this;
            Scenes.DontDestroyOnLoad(GameObject);
        }
    }

    /// <summary>
    /// Builds a new host that has not started yet; the caller picks the first scene and disposes of
    /// the host. The objects are made inside the scene callbacks, so every load of First creates
    /// both again.
    /// </summary>
    private static HeadlessHost NewHost()
    {
        var host = new HeadlessHost(new InMemoryPreferenceStore(), new MemoryLog());
        host.Register(new DelegateSceneDefinition("First", 0, rt =>
        {
            rt.CreateGameObject("Controller").AddComponent<Controller>();
            rt.CreateGameObject("Survivor").AddComponent<Survivor>();
        }));
        host.Register(new DelegateSceneDefinition("Second", 1, rt => rt.CreateGameObject("Plain")));
        return host;
    }

    /// <summary>
    /// What a scene leaves behind in the clock and the world must not reach the next one: the part of
    /// a physics step carried over from its last frame (which shifted every later step of the new
    /// scene) and a gravity zone's gravity.
    /// </summary>
    [Fact]
    public void ALoad_StartsTheFixedStepClockAndTheWorldGravityAfresh()
    {
        using HeadlessHost host = NewHost();
        host.Start("First");
        host.RunFrames(3);
        // Leaves 0.015 s waiting, which is three quarters of a 0.02 s step and would make the next
        // scene's first step come early.
        host.Runtime.Time.FixedAccumulator = 0.015;
        host.Runtime.Physics.Gravity = new System.Numerics.Vector3(0f, -5f, 0f);

        host.Runtime.Scenes.LoadSceneImmediately("Second");

        // Read with no frame in between, so the reset must be part of the load itself.
        Assert.Equal(0.0, host.Runtime.Time.FixedAccumulator);
        Assert.Equal(Vantorix.Engine.Physics.PhysicsWorld.DefaultGravity, host.Runtime.Physics.Gravity);
    }

    [Fact]
    public void ACurrentInstanceField_ReadsAsAbsent_AfterItsSceneIsUnloaded()
    {
        using HeadlessHost host = NewHost();
        host.Start("First");
        Assert.True(Controller.instance != null);

        host.Runtime.Scenes.LoadScene("Second");
        Assert.True(Controller.instance != null, "a load waits for the end of the frame");
        host.RunFrame();

        // The field still holds a reference to the old controller. Both the comparison with null
        // and the conversion to bool must report it as absent, because callers use either form.
        Assert.True(Controller.instance == null);
        Assert.False(Controller.instance);
        Assert.Equal("Second", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void AnObjectKeptAliveAcrossLoads_Survives_AndALaterDuplicateDestroysItself()
    {
        // The field is static and may hold a survivor from another test, so it is cleared before
        // this host creates its own.
        Survivor.instance = null;
        using HeadlessHost host = NewHost();
        host.Start("First");
        Survivor first = Survivor.instance!;

        host.Runtime.Scenes.LoadScene("Second");
        host.RunFrame();
        host.Runtime.Scenes.LoadScene("First");
        // The first frame performs the load, which creates a second survivor that destroys itself
        // on waking; the further frame gives that destruction time to finish before the survivors
        // are counted.
        host.RunFrames(2);

        Assert.Same(first, Survivor.instance);
        Assert.True(first.GameObject != null);
        Assert.Single(host.Runtime.FindObjectsOfType<Survivor>());
    }

    [Fact]
    public void AnAsynchronousLoad_WaitsWithActivationHeldBack_ThenSwitchesWhenAllowed()
    {
        using HeadlessHost host = NewHost();
        host.Start("First");
        SceneLoadOperation load = host.Runtime.Scenes.LoadSceneAsync("Second");
        load.AllowSceneActivation = false;

        // Far longer than the load needs, so only the held-back activation can keep it waiting;
        // progress stops at 0.9 until then.
        host.RunSeconds(5);

        Assert.Equal("First", host.Runtime.Scenes.ActiveScene.Name);
        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress, 3);

        load.AllowSceneActivation = true;
        // One frame after permission is enough for the switch, and IsDone turns true only with it.
        host.RunFrame();

        Assert.True(load.IsDone);
        Assert.Equal("Second", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void ADirectLoad_AbandonsAHeldBackLoad_SoLaterLoadsAreNotBlocked()
    {
        using HeadlessHost host = NewHost();
        host.Start("First");
        SceneLoadOperation stale = host.Runtime.Scenes.LoadSceneAsync("Second");
        stale.AllowSceneActivation = false;

        // The immediate load cancels the waiting one. If that stayed in line, the next request
        // could never finish, because nobody will allow its activation.
        host.Runtime.Scenes.LoadSceneImmediately("First");
        SceneLoadOperation next = host.Runtime.Scenes.LoadSceneAsync("Second");
        host.RunSeconds(1);

        Assert.True(stale.IsCancelled);
        Assert.True(next.IsDone);
        Assert.Equal("Second", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Reload_BuildsTheActiveSceneAfresh()
    {
        using HeadlessHost host = NewHost();
        host.Start("First");
        // Keeps the old reference, as the reload overwrites the static field.
        Controller before = Controller.instance!;

        host.Runtime.Scenes.ReloadActiveScene();
        host.RunFrame();

        // NotSame compares identity and shows that a new controller was made, while the next check
        // uses the engine's comparison to show that the old one was destroyed.
        Assert.NotSame(before, Controller.instance);
        Assert.True(before == null);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void LoadingAnUnknownScene_Throws_WithTheName(string name)
    {
        using HeadlessHost host = NewHost();
        host.Start("First");

        // The exception comes from the request itself, before any frame runs. The name is expected
        // in quotes, so that even an empty one is visible in the message as ''.
        var error = Assert.Throws<ArgumentException>(() => host.Runtime.Scenes.LoadScene(name));
        Assert.Contains($"'{name}'", error.Message, StringComparison.Ordinal);
    }
}
