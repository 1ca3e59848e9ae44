using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

/// <summary>The medal count of a mode card ("3/10 medals"), read afresh whenever the card is shown.</summary>
public sealed class ModeMedalCount : Component, IOnEnable
{
    public int mode;

    public Text? label;

    public void OnEnable() => Refresh();

    public void Refresh()
    {
        if (label is null || !label)
            return;
        int count = LevelMedals.CountInMode(Prefs, mode, ReferenceRideTimes.Shipped(Log));
        label.Content = string.Create(CultureInfo.InvariantCulture, $"{count}/{LevelLayout.LevelsPerMode} medals");
    }
}
