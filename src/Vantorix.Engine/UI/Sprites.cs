/*
 * Names the built-in icons an image can show, both as constants and as one list to go through.
 */
namespace Vantorix.Engine.UI;

/// <summary>The names of the icons the window can draw without any image file.</summary>
public static class Sprites
{
    public const string Circle = "circle";
    public const string ArrowLeft = "arrow-left";
    public const string ArrowRight = "arrow-right";
    public const string ArrowUp = "arrow-up";
    public const string ArrowDown = "arrow-down";
    public const string Pause = "pause";
    public const string Play = "play";
    public const string Lock = "lock";
    public const string Star = "star";
    public const string Coin = "coin";
    public const string Home = "home";
    public const string Restart = "restart";
    public const string Close = "close";
    public const string Check = "check";
    public const string Gear = "gear";
    public const string Sound = "sound";
    public const string Mute = "mute";
    public const string Hand = "hand";
    public const string Gradient = "gradient";
    public const string Clock = "clock";

    /// <summary>
    /// Written out by hand, not collected from the constants: a new name has to be added in both
    /// places, or code that goes through this list will miss it. The constants are compiled into
    /// the code that uses them, so renaming a value means rebuilding its callers too.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Circle, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Pause, Play, Lock, Star, Coin, Home, Restart, Close, Check, Gear, Sound,
        Mute, Hand, Gradient, Clock,
    ];
}
