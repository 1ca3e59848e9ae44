namespace Vantorix.Game.Menus;

// Points where the menu's own flow hands over to the reward offers (store, choice panel, no-ad
// notice). The reward-offer part of the controller fills them in; without it they do nothing.
public sealed partial class MainMenu
{
    /// <summary>Set-up: refresh the store's item texts, then its coin texts.</summary>
    partial void refreshOfferTexts();

    /// <summary>The no-ad notice (buy-by-ad without network).</summary>
    partial void showNoAdNotice();

    /// <summary>Too few coins for a bike: the reward store as it was last left.</summary>
    partial void showStoreAsLeft();

    /// <summary>The difficult tier has just opened: close the choice panel.</summary>
    partial void closeChoicePanel();

    /// <summary>The difficult tier has just opened: forget its pending two-view unlock.</summary>
    partial void clearChallengeUnlockFlag();

    /// <summary>The store button of the main panel.</summary>
    partial void openStoreFromMainPanel();

    /// <summary>The unlock button of a locked-mode panel (mode index) or of the locked tier (0).</summary>
    partial void openUnlockChoice(int modeIndex);

    /// <summary>What the main panel's store button calls.</summary>
    public void storeButtonClicked() => openStoreFromMainPanel();

    /// <summary>What the unlock buttons of the locked-mode panels (mode index) and the locked tier (0) call.</summary>
    public void unlockButtonClicked(int modeIndex) => openUnlockChoice(modeIndex);
}
