/*
 * Builds two pieces of the menu: the panel that offers to unlock a mode for watching videos, and
 * the notice that no video is available. The methods create the objects under the given parent and
 * store them in fields and lists of MainMenu, whose methods the buttons call. Both pieces are
 * switched off once filled, so neither shows until it is activated.
 */
using System.Numerics;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.Menus;
using static Vantorix.Game.Ads.UiNodes;

namespace Vantorix.Game.Content.Menu;

public static partial class MenuOfferPanels
{
    public const string ChoicePanelName = "ChoicePanel";
    public const string NoAdNoticeName = "NoAdNotice";

    private static void BuildChoicePanel(GameRuntime runtime, Transform parent, MainMenu menu)
    {
        Image panel = Box(runtime, parent, ChoicePanelName, Fill(), PanelShade);
        menu.economySetterPanel = panel.GameObject;
        Image card = Box(runtime, panel.Transform, "ChoiceCard", At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 420f)), CardColor, 20f);
        Transform c = card.Transform;
        var texts = new Dictionary<int, Text>();
        // The entries share one area of the card and would overlap, so each starts inactive. They
        // are added in mode order, so an economyEntities list that starts empty is indexed by mode
        // number.
        for (int m = 0; m < State.LevelLayout.ModeCount; m++)
        {
            // Keeps the bottom 120 free for the two shared buttons, which are 60 high and stand 60
            // above the card's edge.
            GameObject entry = Node(runtime, c, "ChoiceEntry" + Number(m), Fill(0f, 0f, 0f, 120f));
            menu.economyEntities.Add(entry);
            string title = m == 0 ? "UNLOCK THE DIFFICULT TIER" : "UNLOCK " + ModeNames[m].ToUpperInvariant() + " MODE";
            Label(runtime, entry.Transform, "ChoiceTitle", At(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(600f, 50f)), 34f, Gold, bold: true).Content = title;
            Label(runtime, entry.Transform, "ChoiceLine", At(new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(600f, 40f)), 24f, Soft).Content = "Watch 2 videos to unlock";
            Image lockIcon = Box(runtime, entry.Transform, "ChoiceLock", At(new Vector2(0.5f, 0f), new Vector2(-60f, 180f), new Vector2(80f, 80f)), Color.White);
            lockIcon.Sprite = Sprites.Lock;
            lockIcon.RaycastTarget = false;
            Text counter = Label(runtime, entry.Transform, "ChoiceCounter" + Number(m), At(new Vector2(0.5f, 0f), new Vector2(50f, 180f), new Vector2(120f, 80f)), 56f, Color.White, bold: true);
            Label(runtime, entry.Transform, "ChoiceOf", At(new Vector2(0.5f, 0f), new Vector2(130f, 200f), new Vector2(80f, 40f)), 28f, Soft).Content = "/ 2";
            texts[m] = counter;
            entry.SetActive(false);
        }
        AssignCounterTexts(menu, texts);
        // The counter holds the number alone because "/ 2" is a separate label: a slot at 1 reads
        // "1" beside "/ 2".
        foreach (ModeUnlockSlot slot in menu.ModeUnlocks)
            slot.CounterText.Content = Number(slot.Counter);
        // Both buttons belong to the card rather than to an entry and pass no mode number, so
        // MainMenu itself has to know which mode is on offer.
        TapButton(runtime, c, "ChoiceWatch", At(new Vector2(0.5f, 1f), new Vector2(110f, -60f), new Vector2(200f, 60f)), "WATCH", Green, Color.White, 26f, menu.UnlockModesVideoAd);
        TapButton(runtime, c, "ChoiceBack", At(new Vector2(0.5f, 1f), new Vector2(-110f, -60f), new Vector2(200f, 60f)), "BACK", Color.White, Ink, 26f, menu.BackEconomySetter);
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// The keys are mode numbers, so each field must stay paired with its mode's entry. A missing
    /// key throws, so ModeCount must be at least 12 for texts[11] to exist.
    /// </summary>
    private static void AssignCounterTexts(MainMenu menu, Dictionary<int, Text> texts)
    {
        menu.challengeModeText = texts[0];
        menu.saharaModeText = texts[1];
        menu.impossibleModeText = texts[2];
        menu.islandlandModeText = texts[3];
        menu.WreckedModeText = texts[4];
        menu.campaignModeText = texts[5];
        menu.knockModeText = texts[7];
        menu.classicModeText = texts[8];
        menu.ChampModeText = texts[9];
        menu.victoryModeText = texts[10];
        menu.trophyModeText = texts[11];
    }

    private static void BuildNoAdNotice(GameRuntime runtime, Transform parent, MainMenu menu)
    {
        Image notice = Box(runtime, parent, NoAdNoticeName, At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 150f)), new Color(0.12f, 0.12f, 0.16f, 0.97f), 18f);
        notice.OutlineWidth = 3f;
        notice.OutlineColor = Gold;
        // Of the height of 150 the title gets 150 - 20 - 80 = 50 and ends at 70; the line under it
        // starts at 78.
        Label(runtime, notice.Transform, "NoAdTitle", Fill(20f, 20f, 20f, 80f), 32f, Color.White, bold: true).Content = "NO VIDEO AVAILABLE";
        Label(runtime, notice.Transform, "NoAdLine", Fill(20f, 78f, 20f, 20f), 24f, Soft).Content = "Check your connection and try again later.";
        menu.noAd = notice.GameObject;
        notice.GameObject.SetActive(false);
    }
}
