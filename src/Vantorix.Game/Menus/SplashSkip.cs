using System.Collections.Immutable;
using Vantorix.Engine;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Menus;

/// <summary>
/// Lets the player leave the splash early: once the menu has loaded, any key or a click (or tap) anywhere
/// brings the menu in at once instead of at the end of the hold. Before that, presses do nothing.
/// </summary>
public sealed class SplashSkip : Component, IUpdate
{
    public const string ReadyText = "PRESS ANY KEY OR CLICK";

    private static readonly ImmutableArray<Key> Keys = [.. Enum.GetValues<Key>()];
    private bool _clicked;
    private bool _skipped;

    public SplashLoading? Loader { get; set; }

    /// <summary>The loading caption; it tells the player they may go on once they can.</summary>
    public Text? Caption { get; set; }

    /// <summary>The full-screen button that takes the click; it is wired to <see cref="Clicked"/>.</summary>
    public void Clicked() => _clicked = true;

    /// <summary>True once the menu has loaded and waits only for the hold to end.</summary>
    public bool CanSkip => Loader?.sync is { IsCancelled: false } load && (load.IsDone || load.Progress >= 0.9f);

    public bool Skipped => _skipped;

    public void Update()
    {
        bool clicked = _clicked;
        _clicked = false;
        if (_skipped || !CanSkip)
            return;
        if (Caption is not null)
            Caption.Content = ReadyText;
        if (clicked || AnyKeyPressed())
        {
            _skipped = true;
            Loader!.callScene();
        }
    }

    private bool AnyKeyPressed()
    {
        foreach (Key key in Keys)
        {
            if (Runtime.Input.WasKeyPressed(key))
                return true;
        }
        return false;
    }
}
