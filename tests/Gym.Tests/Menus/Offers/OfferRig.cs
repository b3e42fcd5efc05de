/*
 * Builds the offer menus on top of the home rig and hands them stubs for the gym, purchases,
 * research and ads. The data is loaded and changed first, then the home rig is made, because the
 * menus are created in its shell's scene, and last the menus are assigned to the UI system. The
 * stubs are shared: the home screen and the menus look at the same gym, so one flag set by a test
 * reaches both. Tests change the stubs' properties, press buttons through Buy or the home rig, and
 * read back what the stubs recorded.
 */
using Gym.Tests.Support;
using Gym.Tests.Gym.Support;
using Gym.Tests.Menus.Home;
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Data;
using Tarvolin.Gym.Configuration;
using Tarvolin.Menus.Offers;
using Tarvolin.Progression.Research;
using Tarvolin.Server;
using Tarvolin.Services.Purchases;

namespace Gym.Tests.Menus.Offers;

/// <summary>
/// The home screen with the three offer menus and the promotion video wired as the scene wires them, on the
/// bundle's packs; the purchase system holds each purchase until the test ends it.
/// </summary>
public sealed class OfferRig : IDisposable
{
    public OfferRig(Action<GymGameStaticModel>? changeData = null)
    {
        Data = GymBundle.Load();
        // Has to run before the menus are injected below, so that they are given the changed
        // packs, for example with one removed.
        changeData?.Invoke(Data);
        // Property initialisers run before the constructor body, so Gym already exists here and
        // can be registered as the home screen's offer gym.
        Home = new HomeRig(services => services.AddSingleton<IOfferGym>(Gym));
        NoAds = Add<NoAdsMenu>(NoAdsMenu.OBJECT_NAME);
        Statue = Add<GoldenStatueMenu>(GoldenStatueMenu.OBJECT_NAME);
        Manager = Add<GeneralManagerMenu>(GeneralManagerMenu.OBJECT_NAME);
        SeasonSale = Shell.Scene.CreateObject(SeasonSaleMenu.OBJECT_NAME).AddComponent<SeasonSaleMenu>();
        // Does not go through Add, because this menu takes one more dependency, the slot holding
        // the sale on offer.
        RigContainer.Inject(SeasonSale, Shell.Ui, Shell.Background, Shell.UiSystem, Data, InApps, Gym, Research, OfferedSale);
        Promotion = Shell.Scene.CreateObject(VideoPromotionMenu.OBJECT_NAME).AddComponent<VideoPromotionMenu>();
        RigContainer.Inject(Promotion, Shell.Ui, Shell.Background, Shell.UiSystem, Ads);
        // The UI system opens these menus through its own fields, so a menu left unassigned here
        // could not be reached by its Show method.
        Shell.UiSystem.noAdsMenu = NoAds;
        Shell.UiSystem.goldenStatueMenu = Statue;
        Shell.UiSystem.generalManagerMenu = Manager;
        Shell.UiSystem.videoPromotionMenu = Promotion;
        Shell.UiSystem.seasonSalesMenu = SeasonSale;
    }

    public GymGameStaticModel Data { get; }
    public HomeRig Home { get; }
    public UI.Shell.ShellFixture Shell => Home.Shell;
    public StubOfferGym Gym { get; } = new();
    public HeldInApps InApps { get; } = new();
    public CountingResearch Research { get; } = new();
    public StubPromotionAds Ads { get; } = new();
    public NoAdsMenu NoAds { get; }
    public GoldenStatueMenu Statue { get; }
    public GeneralManagerMenu Manager { get; }
    public VideoPromotionMenu Promotion { get; }
    public SeasonSaleMenu SeasonSale { get; }
    public Tarvolin.Progression.SeasonSales.SeasonSaleButtonSlot OfferedSale { get; } = new();

    public bool WaitingShown => Shell.UiSystem.waitingServerResponsePopup!.IsVisible;
    public bool ErrorShown => Shell.UiSystem.labelPopup!.IsVisible;

    /// <summary>Presses the offer's buy button and lets the half-second wait run out, so the purchase is asked for.</summary>
    public void Buy(OfferMenu offer)
    {
        Home.Press(offer.BuyButton!.Element);
        Shell.Run(0.2f);
    }

    public void Dispose() => Home.Dispose();

    /// <summary>
    /// Creates an offer menu on its own scene object and gives it the dependencies that the three
    /// plain offers have in common.
    /// </summary>
    private T Add<T>(string name) where T : OfferMenu
    {
        var menu = Shell.Scene.CreateObject(name).AddComponent<T>();
        RigContainer.Inject(menu, Shell.Ui, Shell.Background, Shell.UiSystem, Data, InApps, Gym, Research);
        return menu;
    }

    /// <summary>
    /// A gym reduced to settable flags. It also keeps two records, the number of video questions
    /// and the ids of the gyms whose visuals were refreshed.
    /// </summary>
    public sealed class StubOfferGym : IOfferGym
    {
        public bool AdsDisabled { get; set; }
        public bool HasGoldenStatue { get; set; }
        public bool HasGeneralManager { get; set; }
        public bool NoAdsMode { get; set; }
        public bool EnoughVideos { get; set; }
        public int VideoCountAsked { get; private set; }
        public int MaxTimePremiumManager => 36000;
        public List<string> RefreshedVisuals { get; } = new();

        public bool HasSeenEnoughAdsForNoAds()
        {
            // Counts the question before answering, so a test can tell "not asked" from "asked and
            // answered no".
            VideoCountAsked++;
            return EnoughVideos;
        }

        public void RefreshGymVisuals(string gymId) => RefreshedVisuals.Add(gymId);
    }

    /// <summary>Keeps the purchase open until <see cref="End"/>, as the store and the server would.</summary>
    public sealed class HeldInApps : IInAppSystem
    {
        /// <summary>
        /// The callback of the purchase in process, or null when none is held. A second Purchase
        /// before End would replace it, and the first callback would never run.
        /// </summary>
        private Action<PURCHASE_RESULT>? _onPurchase;

        public List<(string Pack, string Context)> Asked { get; } = new();
        public InAppStaticModel? InApp { get; private set; }
        public PURCHASE_RESULT LastPurchaseResult { get; private set; } = PURCHASE_RESULT.SUCCESS;

        /// <summary>
        /// Records the request and returns without calling back, which leaves the menu waiting for
        /// as long as a test needs.
        /// </summary>
        public void Purchase(InAppStaticModel inApp, string context, Action<PURCHASE_RESULT> onPurchase)
        {
            InApp = inApp;
            Asked.Add((inApp.id, context));
            LastPurchaseResult = PURCHASE_RESULT.IN_PROCESS;
            _onPurchase = onPurchase;
        }

        /// <summary>
        /// The offers are expected to use the other overload; throwing makes a test fail at once if
        /// this one is reached.
        /// </summary>
        public void Purchase(InAppStaticModel inApp, string context, Action<CallInApp> onPurchaseEnds) => throw new NotSupportedException();

        public void End(PURCHASE_RESULT result)
        {
            // The result is set before the callback runs, so code inside the callback already
            // reads the final value.
            LastPurchaseResult = result;
            var onPurchase = _onPurchase;
            // Cleared before the call, so a purchase started from inside the callback keeps its
            // own callback, and a second End calls nothing.
            _onPurchase = null;
            onPurchase?.Invoke(result);
        }
    }

    /// <summary>
    /// Counts refreshes without doing any research work, which lets tests tell the offers that
    /// reapply researches from the one that does not.
    /// </summary>
    public sealed class CountingResearch : IPremiumResearchRefresh
    {
        public int Refreshes { get; private set; }
        public void RefreshAll() => Refreshes++;
    }

    /// <summary>
    /// Counts the calls made by the promotion video. BannerShowing changes only when a test sets
    /// it; checking the banner leaves it alone.
    /// </summary>
    public sealed class StubPromotionAds : IPromotionAds
    {
        public bool BannerShowing { get; set; }
        public int BannerChecks { get; private set; }
        public int InterstitialStamps { get; private set; }
        public void CheckBanner() => BannerChecks++;
        public void UpdateLastInterstitialTime() => InterstitialStamps++;
    }
}
