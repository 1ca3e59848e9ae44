using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

/// <summary>The settings switch for the ghost of the best ride: its caption says the state, a press flips it.</summary>
public sealed class GhostSwitch : Component, IOnEnable
{
    public Text? caption;

    public static bool Shown(Engine.Storage.IPreferenceStore prefs) => prefs.GetInt(PrefKeys.HideGhost) != PrefKeys.Yes;

    public void OnEnable() => Refresh();

    public void toggleGhost()
    {
        Prefs.SetInt(PrefKeys.HideGhost, Shown(Prefs) ? PrefKeys.Yes : 0);
        Refresh();
    }

    public void Refresh()
    {
        if (caption is not null && caption)
            caption.Content = Shown(Prefs) ? "GHOST OF BEST RIDE: ON" : "GHOST OF BEST RIDE: OFF";
    }
}
