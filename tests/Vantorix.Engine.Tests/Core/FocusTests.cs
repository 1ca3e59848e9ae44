/*
 * Checks that a change of application focus reaches the listeners on two objects, each of which
 * records the values it is given.
 */
namespace Vantorix.Engine.Tests.Core;

public sealed class FocusTests
{
    private sealed class Listener : Component, IApplicationFocus
    {
        public List<bool> Changes { get; } = new();

        public void OnApplicationFocus(bool hasFocus) => Changes.Add(hasFocus);
    }

    [Fact]
    public void FocusChanges_ReachEveryListener_OnceEach()
    {
        using var fixture = new EngineFixture();
        var first = fixture.Add<Listener>("A");
        var second = fixture.Add<Listener>("B");
        fixture.Host.RunFrame();

        fixture.Runtime.SetApplicationFocus(false);
        // The repeated false changes nothing, so it must add no entry: three calls leave the two
        // values false and true.
        fixture.Runtime.SetApplicationFocus(false);
        fixture.Runtime.SetApplicationFocus(true);

        Assert.Equal(new[] { false, true }, first.Changes);
        Assert.Equal(new[] { false, true }, second.Changes);
    }
}
