/*
 * Carries out in the game what tutorial scripts ask for, by forwarding to the currency, menu,
 * marketing, vending, customer, bike and review systems. Systems are fetched through delegates at
 * the moment of the call, so building this object does not build them. Currency and menus must be
 * there; for the others a null from the delegate turns the call into a no-op, a zero or a null
 * result. Methods that take a callback run it at once when their target is absent, so that a
 * waiting script can go on.
 */
using Platform.Scenes;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Utilities;
using Tarvolin.Gym.Vending;
using Tarvolin.Menus.Composition;
using Tarvolin.People.Bikes;
using Tarvolin.People.Customers;
using Tarvolin.Progression.Marketing;
using Tarvolin.Tutorial.Runner;
using Tarvolin.UI.Shell.GameUi;

namespace Tarvolin.Tutorial.Composition;

/// <summary>The action kinds' hands on the Game scene; what the scene lacks is logged and passed over.</summary>
public sealed class GymTutorialGameActions : ITutorialGameActions
{
    private readonly Func<CurrencySystem> _currency;
    private readonly Func<GymUISystem> _ui;
    private readonly Scene _scene;
    private readonly Func<MarketingSystem?> _marketing;
    private readonly Func<VendingMachineSystem?> _vending;
    private readonly Func<ITutorialCustomers?> _customers;
    private readonly Func<BikeSystem?> _bikes;
    private readonly Func<ReviewSystem?> _review;

    // Taken at each use, as the tutorial is made before most of what it acts on.
    public GymTutorialGameActions(Func<CurrencySystem> currency, Func<GymUISystem> ui, Scene scene, Func<MarketingSystem?> marketing,
        Func<VendingMachineSystem?> vending, Func<ITutorialCustomers?> customers, Func<BikeSystem?> bikes, Func<ReviewSystem?> review)
    {
        _currency = currency;
        _ui = ui;
        _scene = scene;
        _marketing = marketing;
        _vending = vending;
        _customers = customers;
        _bikes = bikes;
        _review = review;
    }

    public double GetMoney(string gymId) => _currency().GetMoney(gymId);

    /// <summary>
    /// The argument order turns round here: the gym id comes first in this method, the amount first
    /// in the currency system.
    /// </summary>
    public void AddMoney(string gymId, double amount) => _currency().AddMoney(amount, gymId);

    /// <summary>
    /// Without a marketing system the cost is 0, which a caller cannot tell from a free campaign.
    /// </summary>
    public double GetCampaignCost(MarketingType kind) => _marketing()?.GetCampaignCost(kind) ?? 0d;

    public void FillVendingMachines() => _vending()?.SpawnVendingMachines(0f);

    public void ShowSeasonInfoPopup(Action onClosed)
    {
        // Either the scene object or its GymMenus component may be missing; in both cases onClosed
        // runs before this method returns.
        if (_scene.Find(GymMenus.OBJECT_NAME)?.GetComponent<GymMenus>() is { } menus) menus.ShowSeasonInfoPopup(onClosed);
        else onClosed();
    }

    public void SetPeopleSpawning(bool enabled)
    {
        if (enabled) _customers()?.EnablePeopleSpawn();
        else _customers()?.DisablePeopleSpawn();
    }

    public void SetBikeSpawning(bool enabled)
    {
        if (enabled) _bikes()?.EnableBikeSpawn();
        else _bikes()?.DisableBikeSpawn();
    }

    public void ShowMainMenu() => _ui().ShowMainMenu();

    public void HideMainMenu() => _ui().HideMainMenuInstantly();

    public void ShowHeader() => _ui().ShowHeader();

    public void HideHeader() => _ui().HideHeader();

    public void HideCurrentMenu() => _ui().HideTopMostMenu();

    public void AskForReview(Action onAnswered)
    {
        if (_review() is { } review) review.AskForReview(onAnswered);
        else onAnswered();
    }

    /// <summary>
    /// Gives the person's scene object, or null when there is no customer system or it spawned
    /// nobody, so callers must handle null.
    /// </summary>
    public SceneObject? SpawnPerson(string gymId) => _customers()?.SpawnPerson(gymId)?.VisualObject;
}
