using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Menus;
using static Vantorix.Game.Ads.UiNodes;

namespace Vantorix.Game.Content.Menu;

/// <summary>
/// The menu's reward panels: the store with its coins and items tabs and the two two-view offers, the
/// choice panel of the two-view unlocks, and the no-ad notice. Built under the menu's canvas; every field
/// of the controller they stand for is filled in and every button wired.
/// </summary>
public static partial class MenuOfferPanels
{
    internal static readonly Color PanelShade = MenuPalette.Night.WithAlpha(0.96f);
    internal static readonly Color CardColor = MenuPalette.PanelLight;
    internal static readonly Color Gold = MenuPalette.Gold;
    internal static readonly Color Ink = MenuPalette.Night;
    internal static readonly Color Soft = MenuPalette.TextSoft;
    internal static readonly Color Green = MenuPalette.Green;

    /// <summary>Names of the modes by index, for the choice panel.</summary>
    public static readonly ImmutableArray<string> ModeNames =
    [
        "Rookie", "Sahara", "Impossible", "Island", "Wreckage", "Campaign",
        "Challenge", "Knockout", "Classic", "Champion", "Victory", "Trophy",
    ];

    public static void Build(GameRuntime runtime, Transform parent, MainMenu menu)
    {
        BuildStore(runtime, parent, menu);
        BuildChoicePanel(runtime, parent, menu);
        BuildNoAdNotice(runtime, parent, menu);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Image Card(GameRuntime runtime, Transform parent, string name, int slot, int slots)
    {
        const float width = 214f;
        const float gap = 16f;
        float left = -(slots * width + (slots - 1) * gap) / 2f + width / 2f;
        return Box(runtime, parent, name, At(new Vector2(0.5f, 0.5f), new Vector2(left + slot * (width + gap), 0f), new Vector2(width, 330f)), CardColor, 16f);
    }
}
