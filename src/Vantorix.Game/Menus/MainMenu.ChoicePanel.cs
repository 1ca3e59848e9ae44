using System.Globalization;
using Vantorix.Engine;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// The choice panel: the two-view unlock of one mode, or of the difficult tier with mode 6 (choice 0).
// The views are counted by class-wide counters that last for the run and are never saved; a mode's flag
// stays pending from the panel's opening until its second view, even when the panel is closed.
public sealed partial class MainMenu
{
    public const int ModeUnlockViews = 2;

    public static int challengeCounter { get => ChallengeCounterSlot.Value; set => ChallengeCounterSlot.Value = value; }
    private static readonly PerRuntime<int> ChallengeCounterSlot = new(0);
    public static int saharaCounter { get => SaharaCounterSlot.Value; set => SaharaCounterSlot.Value = value; }
    private static readonly PerRuntime<int> SaharaCounterSlot = new(0);
    public static int impossibleCounter { get => ImpossibleCounterSlot.Value; set => ImpossibleCounterSlot.Value = value; }
    private static readonly PerRuntime<int> ImpossibleCounterSlot = new(0);
    public static int islandCounter { get => IslandCounterSlot.Value; set => IslandCounterSlot.Value = value; }
    private static readonly PerRuntime<int> IslandCounterSlot = new(0);
    public static int wrekedCounter { get => WrekedCounterSlot.Value; set => WrekedCounterSlot.Value = value; }
    private static readonly PerRuntime<int> WrekedCounterSlot = new(0);
    public static int campaignCounter { get => CampaignCounterSlot.Value; set => CampaignCounterSlot.Value = value; }
    private static readonly PerRuntime<int> CampaignCounterSlot = new(0);
    public static int KnockCounter { get => KnockCounterSlot.Value; set => KnockCounterSlot.Value = value; }
    private static readonly PerRuntime<int> KnockCounterSlot = new(0);
    public static int classicCouner { get => ClassicCounerSlot.Value; set => ClassicCounerSlot.Value = value; }
    private static readonly PerRuntime<int> ClassicCounerSlot = new(0);
    public static int ChampCounter { get => ChampCounterSlot.Value; set => ChampCounterSlot.Value = value; }
    private static readonly PerRuntime<int> ChampCounterSlot = new(0);
    public static int victoryCounter { get => VictoryCounterSlot.Value; set => VictoryCounterSlot.Value = value; }
    private static readonly PerRuntime<int> VictoryCounterSlot = new(0);
    public static int trophyCounter { get => TrophyCounterSlot.Value; set => TrophyCounterSlot.Value = value; }
    private static readonly PerRuntime<int> TrophyCounterSlot = new(0);

    public bool challenge_mode;
    public bool sahara_mode;
    public bool impossible_mode;
    public bool island_mode;
    public bool wreckage_mode;
    public bool campaign_mode;
    public bool knock_mode;
    public bool classic_mode;
    public bool champ_mode;
    public bool victory_mode;
    public bool trophy_mode;

    public Text challengeModeText = null!;
    public Text saharaModeText = null!;
    public Text impossibleModeText = null!;
    public Text islandlandModeText = null!;
    public Text WreckedModeText = null!;
    public Text campaignModeText = null!;
    public Text knockModeText = null!;
    public Text classicModeText = null!;
    public Text ChampModeText = null!;
    public Text victoryModeText = null!;
    public Text trophyModeText = null!;

    public GameObject economySetterPanel = null!;

    /// <summary>Entry m is the choice panel's content for choice index m (entry 0: the difficult tier).</summary>
    public List<GameObject> economyEntities = new();

    /// <summary>The choice whose entry the panel shows.</summary>
    public int modetempindex;

    private IReadOnlyList<ModeUnlockSlot>? _modeUnlocks;

    /// <summary>The eleven two-view unlocks in their reward order: choice 0, 1 to 5, then 7 to 11.</summary>
    public IReadOnlyList<ModeUnlockSlot> ModeUnlocks => _modeUnlocks ??=
    [
        new(0, nameof(challenge_mode), () => challenge_mode, v => challenge_mode = v, () => challengeCounter, v => challengeCounter = v, () => challengeModeText),
        new(1, nameof(sahara_mode), () => sahara_mode, v => sahara_mode = v, () => saharaCounter, v => saharaCounter = v, () => saharaModeText),
        new(2, nameof(impossible_mode), () => impossible_mode, v => impossible_mode = v, () => impossibleCounter, v => impossibleCounter = v, () => impossibleModeText),
        new(3, nameof(island_mode), () => island_mode, v => island_mode = v, () => islandCounter, v => islandCounter = v, () => islandlandModeText),
        new(4, nameof(wreckage_mode), () => wreckage_mode, v => wreckage_mode = v, () => wrekedCounter, v => wrekedCounter = v, () => WreckedModeText),
        new(5, nameof(campaign_mode), () => campaign_mode, v => campaign_mode = v, () => campaignCounter, v => campaignCounter = v, () => campaignModeText),
        new(7, nameof(knock_mode), () => knock_mode, v => knock_mode = v, () => KnockCounter, v => KnockCounter = v, () => knockModeText),
        new(8, nameof(classic_mode), () => classic_mode, v => classic_mode = v, () => classicCouner, v => classicCouner = v, () => classicModeText),
        new(9, nameof(champ_mode), () => champ_mode, v => champ_mode = v, () => ChampCounter, v => ChampCounter = v, () => ChampModeText),
        new(10, nameof(victory_mode), () => victory_mode, v => victory_mode = v, () => victoryCounter, v => victoryCounter = v, () => victoryModeText),
        new(11, nameof(trophy_mode), () => trophy_mode, v => trophy_mode = v, () => trophyCounter, v => trophyCounter = v, () => trophyModeText),
    ];

    /// <summary>The unlock buttons of the locked modes and the locked tier: marks the unlock pending and opens the choice panel.</summary>
    public void OpenChoicePanel(int modeIndex)
    {
        try
        {
            ModeUnlockSlot? slot = ModeUnlocks.FirstOrDefault(s => s.ChoiceIndex == modeIndex);
            if (slot is null)
                return;
            slot.Pending = true;
            modetempindex = modeIndex;
            openEconomySetter();
        }
        catch (Exception)
        {
            // A broken unlock button does nothing visible.
        }
    }

    public void openEconomySetter()
    {
        Show(economySetterPanel, true);
        foreach (GameObject entry in economyEntities)
            Show(entry, false);
        Show(economyEntities[modetempindex], true);
    }

    /// <summary>
    /// The choice panel's watch button; the flag was set when the panel opened. The video counts for the
    /// unlock on show: other offers left pending by videos that never paid are dropped (an unlock's views
    /// so far stay counted, and its flag comes back when its panel opens again).
    /// </summary>
    public void UnlockModesVideoAd()
    {
        ForgetUnpaidOffers();
        if (ModeUnlocks.Any(s => s.Pending && s.ChoiceIndex == modetempindex))
        {
            foreach (ModeUnlockSlot slot in ModeUnlocks)
                slot.Pending = slot.ChoiceIndex == modetempindex;
        }
        AdCalls.ShowRewardedVideoAd(this);
    }

    /// <summary>Closes the choice panel; the pending unlock stays pending.</summary>
    public void BackEconomySetter() => Show(economySetterPanel, false);

    /// <summary>The second view of an unlock: opens the tier (with mode 6) or the mode, then closes the panel.</summary>
    public void UnlockModescond_Ads()
    {
        ModeUnlockSlot? slot = ModeUnlocks.FirstOrDefault(s => s.Pending);
        if (slot is null)
            return;
        if (slot.IsTier)
            UnlockChallenge_Mode();
        else
            openMode(slot.ChoiceIndex);
        BackEconomySetter();
        slot.Pending = false;
    }

    /// <summary>
    /// One earned view toward the unlock in <paramref name="slot"/>: the counter goes up and shows; at the
    /// second view the tier unlock first stores `Challenge`, then the unlock runs and the counter restarts.
    /// </summary>
    public void CountModeUnlockView(ModeUnlockSlot slot)
    {
        slot.Counter++;
        slot.CounterText.Content = slot.Counter.ToString(CultureInfo.InvariantCulture);
        if (slot.Counter != ModeUnlockViews)
            return;
        if (slot.IsTier)
            Prefs.SetInt(PrefKeys.Challenge, PrefKeys.Yes);
        UnlockModescond_Ads();
        slot.Pending = false;
        slot.Counter = 0;
    }

    partial void closeChoicePanel() => BackEconomySetter();

    partial void clearChallengeUnlockFlag() => challenge_mode = false;

    partial void openUnlockChoice(int modeIndex) => OpenChoicePanel(modeIndex);
}
