using Vantorix.Engine;
using Vantorix.Engine.Ads;
using Vantorix.Engine.Devices;
using Vantorix.Game.Content;
using Vantorix.Game.LevelPlay;

namespace Vantorix.Game.Ads;

/// <summary>
/// Owns every ad placement of the game: seven banner slots, two interstitials, the rewarded ad with its
/// rewarded-interstitial fallback, and the app-open ad. Created once, kept across scene loads, reached through
/// <see cref="Instance"/>; menus and the level controller call its show and hide operations by name.
/// </summary>
public sealed partial class Ads_Manager : Component, IAwake, IStart, ILevelAds
{
    public static Ads_Manager? Instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly PerRuntime<Ads_Manager?> InstanceSlot = new(null);

    // Unit ids; the application id is only kept, the network takes it from the app's own configuration.
    public string appID = "";
    public string appOpnId = "";
    public string bannerID = "";
    public string bannerID2 = "";
    public string interstitialID = "";
    public string interstitialID1 = "";
    public string rewardedID = "";
    public string adunit = "";

    /// <summary>Swaps the banner, interstitial and app-open ids for the network's test ids at the first frame.</summary>
    public bool enableTestMode;

    public AdPosition bannerSmallPosition;
    public AdPosition bannerSmallPositionBL = AdPosition.BottomLeft;
    public AdPosition bannerSmallPositionBR = AdPosition.BottomRight;
    public AdPosition bannerSmallPositionTR = AdPosition.TopRight;
    public AdPosition bannerSmallPositionLevels = AdPosition.TopLeft;
    public AdPosition bannerLargePosition = AdPosition.BottomRight;
    public AdPosition bannerLargePositionBL = AdPosition.BottomLeft;

    public IBannerView? smallbannerView;
    public IBannerView? smallbannerViewBL;
    public IBannerView? smallbannerViewBR;
    public IBannerView? smallbannerViewTR;
    public IBannerView? smallbannerViewLevels;
    public IBannerView? largebannerView;
    public IBannerView? largebannerViewBL;
    public IInterstitialAd? interstitial;
    public IInterstitialAd? interstitial1;
    public IRewardedAd? rewardedAd;
    public IRewardedInterstitialAd? rewardedInterstitialAd;
    public IAppOpenAd? adAppOpen;

    public bool SmallBannerOnceLoaded;
    public bool SmallBannerOnceLoadedBL;
    public bool SmallBannerOnceLoadedBR;
    public bool SmallBannerOnceLoadedTR;
    public bool SmallBannerOnceLoadedLevels;
    public bool LargeBannerOnceLoaded;
    public bool LargeBannerOnceLoadedBL;
    public bool isAdInitialized;
    public bool reqRewardedAdVideo = true;
    public bool isShowingAd;

    public Ads_Manager() => ApplyUnitIds(new AdUnitSettings());

    private IAdSdk Sdk => Runtime.Services.Get<IAdSdk>();

    private bool IsReachable => Runtime.Services.Get<INetworkReachability>().IsReachable;

    public void Awake()
    {
        Runtime.Services.Find<IDisplaySleep>()?.NeverSleep();
        if (!IsNullOrDestroyed(Instance) && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        Scenes.DontDestroyOnLoad(GameObject);
    }

    public void Start()
    {
        // A second manager has destroyed itself in Awake; only the live one starts the network.
        if (Instance != this)
            return;
        if (enableTestMode)
        {
            AdTestUnitIds test = Sdk.TestUnitIds;
            bannerID = test.Banner;
            bannerID2 = test.Banner;
            interstitialID = test.Interstitial;
            interstitialID1 = test.Interstitial;
            appOpnId = test.AppOpen;
        }
        bool reachable;
        try
        {
            reachable = IsReachable;
        }
        catch (Exception error)
        {
            LogIssue(error);
            return;
        }
        if (!reachable)
        {
            isAdInitialized = false;
            return;
        }
        // A show operation that ran before this first frame may have initialised already; the sequence runs once.
        if (isAdInitialized)
            return;
        try
        {
            InitializeAds();
        }
        catch (Exception)
        {
            // The first-frame start is silent: the first show operation tries again.
        }
    }

    /// <summary>Starts the network and requests every slot; runs at most once per run of the app.</summary>
    public void InitializeAds()
    {
        isAdInitialized = true;
        IAdSdk sdk = Sdk;
        sdk.Initialize(_ => { });
        sdk.AppStateNotifier.AppStateChanged += OnAppStateChanged;
        try
        {
            RequestBanner();
            RequestBannerBL();
            RequestBannerBR();
            RequestBannerTR();
            RequestBannerLevels();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        try
        {
            RequestLargeBanner();
            RequestLargeBannerBL();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        try
        {
            reqRewardedAdVideo = true;
            RequestReward();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        try
        {
            RequestInterstitial();
            RequestInterstitial1();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        try
        {
            RequestRewardedInterstitial();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        LoadAd();
    }

    /// <summary>True when the ads are initialised; otherwise starts the initialisation and says false, so the caller shows nothing this time.</summary>
    public bool CheckInitialization()
    {
        if (isAdInitialized)
            return true;
        try
        {
            InitializeAds();
        }
        catch (Exception error)
        {
            LogIssue(error);
        }
        return false;
    }

    public AdRequest CreateAdRequest() => new();

    internal void ApplyUnitIds(AdUnitSettings ids)
    {
        appID = ids.AppId;
        appOpnId = ids.AppOpenId;
        bannerID = ids.BannerId;
        bannerID2 = ids.BannerId2;
        interstitialID = ids.InterstitialId;
        interstitialID1 = ids.InterstitialId1;
        rewardedID = ids.RewardedId;
        adunit = ids.RewardedInterstitialId;
    }

    private void LogIssue(Exception error) => Log.Log("Issue" + error.Message);

    private static T Require<T>(T? adObject, string what) where T : class =>
        adObject ?? throw new InvalidOperationException($"The {what} has not been requested.");
}
