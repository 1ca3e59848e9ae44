using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;

namespace Vantorix.Game.Tests.Support;

public static class KeyTaps
{
    /// <summary>Presses and lets go of a key within one frame, then runs the frames that act on it.</summary>
    public static void TapKey(this HeadlessHost host, Key key, int frames = 2)
    {
        host.Runtime.Ui.PressKey(key);
        host.Runtime.Ui.ReleaseKey(key);
        host.RunFrames(frames);
    }
}
