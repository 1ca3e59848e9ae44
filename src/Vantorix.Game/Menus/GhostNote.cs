using Vantorix.Engine;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Menus;

/// <summary>The level page's line on the ghost: whether the best ride rides beside the player, read afresh each time the page shows.</summary>
public sealed class GhostNote : Component, IOnEnable
{
    public const string On = "GHOST ON  ·  your best ride rides beside you";
    public const string Off = "GHOST OFF  ·  switch it on in Settings";

    public Text? label;

    public void OnEnable()
    {
        if (label is not null && label)
            label.Content = GhostSwitch.Shown(Prefs) ? On : Off;
    }
}
