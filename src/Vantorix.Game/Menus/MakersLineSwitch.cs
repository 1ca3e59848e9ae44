using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

/// <summary>The level page's switch for the maker's line: its caption says the state, a press flips it.</summary>
public sealed class MakersLineSwitch : Component, IOnEnable
{
    public Text? caption;

    public void OnEnable() => Refresh();

    public void toggleMakersLine()
    {
        MakersLineSetting.Flip(Prefs);
        Refresh();
    }

    public void Refresh()
    {
        if (caption is not null && caption)
            caption.Content = MakersLineSetting.Caption(Prefs);
    }
}
