using Vantorix.Engine;
using Vantorix.Engine.Animation;
using Vantorix.Engine.UI;
using Vantorix.Game.State;

namespace Vantorix.Game.Menus;

// The rate panel with its stars, and the outside links (store page, more games, privacy).
public sealed partial class MainMenu
{
    /// <summary>Stars from 1 to 3 lead to the thank-you button, 4 and 5 to the store page.</summary>
    public const int StarsForStorePage = 4;

    public static readonly Color StarOff = new(1f, 1f, 1f, 1f);

    public static readonly Color StarOn = new(1f, 0.92156863f, 0.015686275f, 1f);

    public GameObject ratePanel = null!;

    public GameObject rateAnimated = null!;

    /// <summary>The star images, from the first star.</summary>
    public List<Image> starBtns = new();

    /// <summary>Shown for a low rating.</summary>
    public GameObject thankuBtn = null!;

    /// <summary>Shown for a high rating: opens the store page.</summary>
    public GameObject rateBtn = null!;

    /// <summary>The main panel's rate button; disabled once the player has rated.</summary>
    public Button rateEnabled = null!;

    public void rateUS() => Guarded(enableRatePanel);

    public void enableRatePanel()
    {
        Guarded(() =>
        {
            Show(ratePanel, true);
            AdCalls.ShowLargeBanner(this);
            rateAnimated.RestartTweens();
            setStarsUI(0);
        });
        Invoke(nameof(adsDelay), 0.2f);
    }

    /// <summary>Star button number index (1 for the first star).</summary>
    public void starClicked(int index) => Guarded(() => setStarsUI(index));

    public void setStarsUI(int index) => Guarded(() =>
    {
        if (index <= 0)
        {
            // Only 0 comes here from the panel; a negative number is treated alike.
            foreach (Image star in starBtns)
                star.Color = StarOff;
            Show(thankuBtn, false);
            Show(rateBtn, false);
            return;
        }
        for (int i = 0; i < starBtns.Count; i++)
            starBtns[i].Color = i < index ? StarOn : StarOff;
        bool high = index >= StarsForStorePage;
        Show(thankuBtn, !high);
        Show(rateBtn, high);
    });

    public void thankuClicked() => Guarded(() =>
    {
        Show(ratePanel, false);
        AdCalls.HideLargeBanner(this);
        rateBtnStatus();
    });

    public void rateClicked() => Guarded(() =>
    {
        if (NetworkReachable)
        {
            OpenOutsideLink(Settings.StorePageUrl);
            Prefs.SetInt(PrefKeys.Rated, PrefKeys.Yes);
            rateBtnStatus();
        }
        Show(ratePanel, false);
        AdCalls.HideLargeBanner(this);
    });

    public void closeRatePanel() => Guarded(() =>
    {
        Show(ratePanel, false);
        AdCalls.ShowSmallBanner(this);
        AdCalls.ShowSmallBannerBL(this);
        AdCalls.HideLargeBanner(this);
    });

    public void rateBtnStatus() => Guarded(() => rateEnabled.Interactable = !IsYes(Prefs.GetInt(PrefKeys.Rated)));

    public void moreGames() => Guarded(() => OpenOutsideLink(Settings.DeveloperPageUrl));

    public void privacyPolicy() => Guarded(() => OpenOutsideLink(Settings.PrivacyPolicyUrl));
}
