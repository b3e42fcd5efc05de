using Gym.Tests.Support;
using System.Numerics;
using Gym.Tests.Gym.Support;
using Gym.Tests.UI.Framework;
using Microsoft.Extensions.DependencyInjection;
using Platform.Mathematics;
using Platform.UI;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Views;
using Gym.Tests.People.Support;
using Tarvolin.Menus.Main.Area;
using Tarvolin.UI.Widgets.Purchases;
using Tarvolin.Gym.Season;

namespace Gym.Tests.Menus.Area;

/// <summary>
/// A new game's main gym on show with the purchases over it, its money set by the test, and the area
/// menu on the menu stack; the research request and the purchase popups are recorded.
/// </summary>
public sealed class AreaMenuRig : IDisposable
{
    public AreaMenuRig()
    {
        Data = GymBundle.Load();
        var season = new SeasonSystem(Data, Dynamic);
        season.Init();
        Gym = new NewGameModelFactory(Data, new GeneratorModelFactory(new IncomeBonuses(Data)), new RandomSource(1)).CreateMainGym();
        Currency = new CurrencySystem(Data);
        Actions = new ShownGymAreaActions(Currency);
        Currency.SetMoney(0d, GymGeneralModel.MAIN_GYM_ID);
        // What the Game scene gives the gym's view and the area menu, with the game's localisation sheets.
        Ui = new UiFixture(services => new DIEpicResearchWidgetPoolInstaller().InstallBindings(RigContainer.AddTo(services,
                new GymLayoutLibrary(GymBundle.Content), season, Actions, Currency, Data, Dynamic, LevelUp, Feedback, Analytics)),
            Tarvolin.Core.Kernel.LocalizationSheets.Load(GymBundle.Content));

        View = Ui.Scene.CreateObject("MainGym").AddComponent<GymView>();
        View.Init(Gym);
        View.RefreshVisuals();
        Actions.Attach(View);

        Menu = Ui.Scene.CreateObject(AreaMenu.OBJECT_NAME).AddComponent<AreaMenu>();
        Menu.Initialize();
    }

    public UiFixture Ui { get; }

    /// <summary>The menu's UI services, with the game's localisation sheets.</summary>
    public Tarvolin.UI.Framework.UiContext Texts => Ui.Ui;
    public GymGameStaticModel Data { get; }
    public GymGameDynamicModel Dynamic { get; } = new(new Tarvolin.Core.Json.JsonSystem(
        new Tarvolin.Template.Social.ClanMemberJsonCreationConverter(new Tarvolin.Template.Social.ClanMemberFactory())));
    public GymView View { get; }
    public GymModel Gym { get; }
    public CurrencySystem Currency { get; }
    public ShownGymAreaActions Actions { get; }
    public RecordingLevelUp LevelUp { get; } = new();
    public RecordingFeedback Feedback { get; } = new();
    public global::Gym.Tests.Support.RecordingAnalytics Analytics { get; } = new();
    public AreaMenu Menu { get; }

    public double Money => Currency.GetMoney(GymGeneralModel.MAIN_GYM_ID);

    public AreaModel Area(string id) => (AreaModel)Gym.generatorModels[id];

    /// <summary>Opens the menu on an area as the game's UI does, and lets its show end.</summary>
    public void Open(string areaId)
    {
        Menu.SetArea(areaId);
        Ui.Stack.ShowMenu(Menu, hidePrevious: false);
        Ui.Run(0.5f);
    }

    /// <summary>Presses the element, keeps the finger on it for <paramref name="seconds"/>, then lifts it.</summary>
    public void Hold(UiElement element, float seconds)
    {
        var point = UiFixture.CentreOf(element);
        Ui.Host.SetPointer(point, pressed: true);
        Ui.Host.Step();
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            Ui.Host.SetPointer(point, held: true);
            Ui.Host.Step();
        }
        Ui.Host.SetPointer(point, released: true);
        Ui.Host.Step();
        Ui.Host.SetPointer(point);
        Ui.Run(0.4f);
    }

    /// <summary>Whether two screen rectangles share any area (touching edges do not count).</summary>
    public static bool Overlap(Platform.UI.UiRect a, Platform.UI.UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    public void Click(UiElement element)
    {
        Ui.Tap(UiFixture.CentreOf(element));
        Ui.Run(0.3f);
    }

    public void Dispose() => Ui.Dispose();

    /// <summary>Answers each research request with a set result; on success the player's data gets the next level, as the server's reply would.</summary>
    public sealed class RecordingLevelUp : IPremiumResearchLevelUp
    {
        public GymGameDynamicModel? Dynamic { get; set; }
        public bool Succeeds { get; set; }
        public List<string> Requests { get; } = new();

        public void LevelUp(string researchId, int serverTime, Action<bool, int> onFinished)
        {
            Requests.Add(researchId);
            if (!Succeeds)
            {
                onFinished(false, 7);
                return;
            }
            var owned = Dynamic!.premiumResearches.GetValueOrDefault(researchId) ?? new PremiumResearchDynamicModel { templateId = researchId };
            owned.level += 1;
            Dynamic.premiumResearches[researchId] = owned;
            onFinished(true, 0);
        }
    }

    public sealed class RecordingFeedback : IPurchaseFeedback
    {
        public List<string> Shown { get; } = new();
        public void ShowServerResponsePopup() => Shown.Add("waiting");
        public void HideServerResponsePopup(float minTime, Action? onPopupClose) { Shown.Add("hide waiting"); onPopupClose?.Invoke(); }
        public void ShowErrorPopup(string? errorMessage) => Shown.Add("error");
    }
}
