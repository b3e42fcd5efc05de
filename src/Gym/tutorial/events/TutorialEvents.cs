/*
 * Every subscription is made in the constructor through On, which wraps the handler in a check for
 * a running script, made anew for each event. A handler then passes a name to the tutorial system
 * through Send, calls one of its start methods, or does both in that order. Some names are a
 * prefix joined with a menu name, gym id or statue id, so renaming a menu object also changes the
 * name that is sent.
 */
using Platform.Scenes;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Events;
using Tarvolin.People.Street;
using Tarvolin.Services.Ads.Policy;
using Tarvolin.Tutorial.Runner;
using Tarvolin.Tutorial.Systems;
using N = Tarvolin.Tutorial.Runner.TutorialEventNames;

namespace Tarvolin.Tutorial.Events;

/// <summary>
/// Turns the game's bus events into tutorial event names for the playing script, and runs the start triggers that
/// hang on them. Most handlers run only while a script plays; the season pass menu's opening, money added and a
/// prestige are heard always. Subscribed for the life of the scene's container.
/// </summary>
public sealed class TutorialEvents
{
    public const string SEASON_PASS_MENU = "SeasonPassMenu";

    private readonly TutorialSystem _tutorial;

    public TutorialEvents(IMessageBusGlobalSubscriber bus, TutorialSystem tutorial)
    {
        _tutorial = tutorial;
        On<PeoplePayInEntryEvent>(bus, true, _ => Send(N.PAY_IN_CHECKOUT));
        // Heard without a running script, because opening the season pass menu can itself start
        // one. The open name goes out first, then the start is tried.
        On<MenuOpentEvent>(bus, false, e =>
        {
            var name = MenuName(e.Menu);
            Send(N.UI_OPEN + name);
            if (name == SEASON_PASS_MENU) _tutorial.TryToStartSeasonPassTutorial();
        });
        // The running check is made once, before the handler, so the money tutorial is still tried
        // if sending the close name ends the script.
        On<MenuClosedEvent>(bus, true, e =>
        {
            Send(N.UI_CLOSE + MenuName(e.Menu));
            _tutorial.TryToStartMoneyRelatedTutorial();
        });
        // One upgrade sends two names: the first carries only the generator's id, the second also
        // the level reached.
        On<ProductUpgradedEvent>(bus, true, e =>
        {
            Send(N.ProductUpgraded(e.Generator.Id));
            Send(N.ProductUpgradedTo(e.Generator.Id, e.Level));
        });
        On<ParkingUpgradedEvent>(bus, true, _ => Send(N.PARKING_UPGRADED));
        On<LockerUpgradedEvent>(bus, true, _ => Send(N.LOCKER_UPGRADED));
        On<ParkingMarketingUpgradedEvent>(bus, true, _ => Send(N.PARKING_MARKETING_UPGRADED));
        On<HireEmployeeEvent>(bus, true, _ => Send(N.EMPLOYEE_HIRED));
        On<VendingMachineClaimedEvent>(bus, true, _ => Send(N.VENDING_CLAIMED));
        On<MoneyAddedEvent>(bus, false, _ => _tutorial.TryToStartMoneyRelatedTutorial());
        On<ShopBuildEvent>(bus, true, _ => Send(N.SHOP_BUILD));
        On<PeopleBuyProductStartedEvent>(bus, true, _ => Send(N.ZONE_START));
        On<PeopleBuyProductFinishedEvent>(bus, true, _ => Send(N.ZONE_FINISH));
        On<PeopleArrivedToZoneEvent>(bus, true, _ => Send(N.ZONE_ARRIVED));
        On<PeopleEntryStartedEvent>(bus, true, _ => Send(N.CHECKOUT_START));
        On<PeopleEntryFinishedEvent>(bus, true, _ => Send(N.CHECKOUT_FINISH));
        On<PeopleEntryArrivedEvent>(bus, true, _ => Send(N.ARRIVE_TO_ENTRY));
        On<PeopleLockerRoomStartedEvent>(bus, true, _ => Send(N.LOCKER_ROOM_START));
        On<PeopleLockerRoomFinishedEvent>(bus, true, _ => Send(N.LOCKER_ROOM_FINISH));
        On<PeopleLockerRoomArrivedEvent>(bus, true, _ => Send(N.ARRIVE_TO_LOCKER_ROOM));
        On<RadioTabSelectedEvent>(bus, true, _ => Send(N.RADIO_SELECTED));
        On<CampaignPurchasedEvent>(bus, true, _ => Send(N.CAMPAIGN_PURCHASED));
        On<EvolutionTutorialFinishedEvent>(bus, true, _ => _tutorial.OnEvolutionTutorialFinished());
        On<EliteHiredEvent>(bus, true, _ => Send(N.ELITE_HIRED));
        On<EliteStartTrainingEvent>(bus, true, _ => Send(N.ELITE_START_TRAINING));
        On<StreetUpgradedEvent>(bus, true, e => Send(N.STREET_UPGRADED + e.Model.gymId));
        On<GymPrestigedEvent>(bus, false, e => Send(N.PRESTIGED + e.gymId));
        On<StatueActivatedEvent>(bus, true, e => Send(N.STATUE_ACTIVATED + e.statueId));
    }

    /// <summary>
    /// Accepts a component or a scene object. Null, another type, or a component without a scene
    /// object gives an empty name, so the event sent is then the bare open or close prefix.
    /// </summary>
    public static string MenuName(object? menu) => menu switch
    {
        Component component => component.SceneObject?.Name ?? "",
        SceneObject sceneObject => sceneObject.Name,
        _ => "",
    };

    /// <summary>
    /// Pass false for onlyWhilePlaying when the event may have to start a tutorial, since the check
    /// would otherwise drop it while none runs.
    /// </summary>
    private void On<T>(IMessageBusGlobalSubscriber bus, bool onlyWhilePlaying, Action<T> handler) where T : IMessageBusEvent =>
        bus.Subscribe<T>(e =>
        {
            if (onlyWhilePlaying && !_tutorial.IsAnyTutorialRunning) return;
            handler(e);
        });

    private void Send(string eventName) => _tutorial.SendEvent(eventName);
}
