using Gym.Tests.Support;
using Gym.Tests.Menus.Home;
using Gym.Tests.Menus.Offers;
using Gym.Tests.Progression.VideoPowerUp;
using Gym.Tests.UI.Shell;
using Microsoft.Extensions.DependencyInjection;
using Platform.UI;
using Tarvolin.Core.Data;
using Tarvolin.Gym.VIP;
using Tarvolin.Menus.Home;
using Tarvolin.Menus.Videos;
using Tarvolin.Progression.VideoPowerUp;
using Tarvolin.UI.Framework.Controls;
using Tarvolin.UI.Shell.Neighbours;
using Tarvolin.UI.Widgets.Purchases;

namespace Gym.Tests.Menus.Videos;

/// <summary>
/// The UI shell with the home screen (its VIP and video bonus blocks served from a container), the VIP video popup
/// and the video power-up menu wired as the scene wires them, over stand-in VIP visitors, videos and no-ads offer
/// and a video power-up controller on a settable clock.
/// </summary>
public sealed class VideoMenusRig : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so the shell, the stubs and the power-up rig
    /// already exist when they are injected here.
    /// </summary>
    public VideoMenusRig()
    {
        Popup = Shell.Scene.CreateObject(WatchVIPVideoPopup.OBJECT_NAME).AddComponent<WatchVIPVideoPopup>();
        RigContainer.Inject(Popup, Shell.Ui, Vips, Videos, Shell.UiSystem, Readings, Shell.Colors, Shell.Save,
            new InAppNoAdsOffer(Packs, InApps, Research, Shell.UiSystem));
        Menu = Shell.Scene.CreateObject(VideoPowerUpMenu.OBJECT_NAME).AddComponent<VideoPowerUpMenu>();
        RigContainer.Inject(Menu, Shell.Ui, Shell.Background, Shell.UiSystem, PowerUp.Controller, Videos,
            new TickWidgetPool(new TickWidgetFactory(Shell.Ui.Theme), 0));
        // The container hands out the very instances injected into the popup and the menu above; a
        // visitor claimed in the popup therefore also disappears for the home screen's button.
        Home = HomeScreenComposition.Create(Shell.Scene, Shell.Ui, Shell.UiSystem, bind: services => services
            .AddSingleton(PowerUp.Controller)
            .AddSingleton<IVIPRewards>(Vips)
            .AddSingleton<IShellGymReadings>(Readings));
        // The screens are registered before the home screen is initialised and shown, because the
        // UI system opens them from these members and not from arguments.
        Shell.UiSystem.watchVIPVideoPopup = Popup;
        Shell.UiSystem.videoPowerUpMenu = Menu;
        Shell.UiSystem.mainMenu = Home;
        Home.Initialize();
        Shell.UiSystem.ShowMainMenuInstantly();
        Shell.Run(0.3f);
    }

    public ShellFixture Shell { get; } = new(new StubReadings());
    /// <summary>
    /// The cast holds because the shell is constructed with a StubReadings. Changing it reaches
    /// both the popup and the home screen, which were given this same object.
    /// </summary>
    public StubReadings Readings => (StubReadings)Shell.Readings;
    public VideoPowerUpRig PowerUp { get; } = new();
    public StubVips Vips { get; } = new();
    public StubVideos Videos { get; } = new();
    public StubPacks Packs { get; } = new();
    public OfferRig.HeldInApps InApps { get; } = new();
    public OfferRig.CountingResearch Research { get; } = new();
    public WatchVIPVideoPopup Popup { get; }
    public VideoPowerUpMenu Menu { get; }
    public GymMainMenu Home { get; }

    public void Press(UiElement element) => Shell.Press(element);

    /// <summary>
    /// Opens through the UI system, as the game does, and lets 0.6 seconds pass so that the popup
    /// can be pressed on return.
    /// </summary>
    public void OpenPopup(string gymId)
    {
        Shell.UiSystem.ShowWatchVIPVideoPopup(gymId);
        Shell.Run(0.6f);
    }

    public void Dispose() => Shell.Dispose();

    /// <summary>A visitor per gym, with a money or gem reward; records claims and departures.</summary>
    public sealed class StubVips : IVIPRewards
    {
        public HashSet<string> Available { get; } = new();
        /// <summary>
        /// A gym that is missing here, or has 0, counts as a money reward; with 12 for "SEASON"
        /// that gym pays gems.
        /// </summary>
        public Dictionary<string, int> Gems { get; } = new();
        public double Money { get; set; } = 1500d;
        public bool RefuseGems { get; set; }
        public List<string> Claimed { get; } = new();
        public List<string> Left { get; } = new();

        public bool IsVIPAvailable(string gymId) => Available.Contains(gymId);
        public bool IsGemsReward(string gymId) => Gems.GetValueOrDefault(gymId) > 0;
        public int GetGemsReward(string gymId) => Gems.GetValueOrDefault(gymId);
        public double CalculateMoneyReward(string gymId) => Money;

        /// <summary>
        /// The visitor is removed before the outcome is decided, so a refused claim leaves none
        /// behind either. A refusal needs both a gem reward and RefuseGems: it calls onFailed and
        /// records nothing, while money is paid whatever the flag says.
        /// </summary>
        public void ClaimVIPReward(string gymId, Action? onPaid = null, Action? onFailed = null)
        {
            Available.Remove(gymId);
            if (IsGemsReward(gymId) && RefuseGems)
            {
                onFailed?.Invoke();
                return;
            }
            Claimed.Add(gymId);
            onPaid?.Invoke();
        }

        /// <summary>
        /// Departures are recorded apart from claims, so a test can tell a visitor sent away from
        /// one that was paid.
        /// </summary>
        public void DeactivateVIP(string gymId)
        {
            Available.Remove(gymId);
            Left.Add(gymId);
        }
    }

    /// <summary>Videos answered at once; records each request's context, after whatever was logged before it.</summary>
    public sealed class StubVideos : IRewardedVideos
    {
        public bool AdsDisabled { get; set; }
        public bool Rewarded { get; set; } = true;
        public List<string> Contexts { get; } = new();
        /// <summary>
        /// Runs before the request is recorded and answered, which lets a test capture the state at
        /// the moment the video would start.
        /// </summary>
        public Action? BeforeVideo { get; set; }

        public void ShowVideo(string context, Action<bool> onVideoShown)
        {
            BeforeVideo?.Invoke();
            Contexts.Add(context);
            // Disabled ads count as a watched video even when Rewarded is false.
            onVideoShown(AdsDisabled || Rewarded);
        }
    }

    /// <summary>The game data's in-app packs: the no-ads pack while <see cref="HasPack"/>, nothing else.</summary>
    public sealed class StubPacks : ICoreStaticRecords
    {
        public bool HasPack { get; set; } = true;
        /// <summary>
        /// Null for each id but the no-ads pack's, and for that one too once HasPack is false, as
        /// if the game data lacked the record.
        /// </summary>
        public InAppStaticModel? GetInApp(string id) => HasPack && id == NoAdsVIPWidget.NO_ADS_SKU ? new InAppStaticModel { id = id } : null;
        public InGameStaticModel? GetInGame(string id) => null;
        public IEnumerable<InAppStaticModel> InAppRecords => [];
        public ConfigurationStaticModel? GetCoreConfiguration() => null;
    }
}
