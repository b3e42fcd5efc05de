using R3;
using Tarvolin.Core.Messaging;
using Tarvolin.Template.Warehouses;

namespace Tarvolin.Server;

/// <summary>
/// Local reads and changes of the user's resource amounts, subscriptions to them, and the
/// premium conversion that buys an amount of a resource at once and tells the server afterwards.
/// </summary>
public class UserController : IDisposable
{
    public const string MAIN_PLAYER_PREFIX = "MAIN_PLAYER-";

    private readonly UserModel _model;
    private readonly IMessageBusGlobalSubscriber _dispatcher;
    private readonly CallFactory _callFactory;
    private readonly IPremiumResourcePricing? _pricing;
    private readonly ICharacterLevels? _characterLevels;
    private readonly List<IDisposable> _localSubscriptions = new();

    public UserController(UserModel model, IMessageBusGlobalSubscriber dispatcher, CallFactory callFactory, IPremiumResourcePricing? pricing = null,
        ICharacterLevels? characterLevels = null)
    {
        _characterLevels = characterLevels;
        _model = model;
        _dispatcher = dispatcher;
        _callFactory = callFactory;
        _pricing = pricing;
    }

    public UserModel Model => _model;

    /// <summary>Shows the model in its view; the user view draws nothing.</summary>
    public void Show()
    {
    }

    public int GetResourceAmount(string resourceName) => _model.GetResource(resourceName)?.Value ?? 0;

    /// <summary>Adds to an existing resource and returns the new amount; an absent resource is not created (0).</summary>
    public int AddResourceAmount(string resourceName, int amount)
    {
        var resource = _model.GetResource(resourceName);
        if (resource is null)
            return 0;
        resource.Value += amount;
        return resource.Value;
    }

    /// <summary>Subtracts from an existing resource, with no lower bound; an absent resource: 0, nothing changed.</summary>
    public int SpendResource(string resourceName, int amount)
    {
        var resource = _model.GetResource(resourceName);
        if (resource is null)
            return 0;
        resource.Value -= amount;
        return resource.Value;
    }

    public IDisposable SubscribeElo(Action<int> lambda) => Remember(_model.elo.Subscribe(lambda));

    public IDisposable? SubscribeLocal(string resourceName, Action<int> lambda) =>
        _model.GetResource(resourceName) is { } resource ? Remember(resource.Subscribe(lambda)) : null;

    public void UnSubscribeLocal(IDisposable subscription)
    {
        _localSubscriptions.Remove(subscription);
        subscription.Dispose();
    }

    public void UnSubscribeLocalAll()
    {
        foreach (var subscription in _localSubscriptions)
            subscription.Dispose();
        _localSubscriptions.Clear();
    }

    /// <summary>
    /// Buys <paramref name="amount"/> of <paramref name="resourceName"/> with <paramref name="premiumResource"/>
    /// when the user holds more than the price (an equal amount is refused, and so is an amount that is
    /// not for sale). The amounts change at
    /// once; a refusal by the server publishes <see cref="SyncErrorEvent"/>, on which the game restarts.
    /// </summary>
    public bool ConvertResourcesFromPremium(string premiumResource, string resourceName, int amount)
    {
        if (_pricing is null)
        {
            Debug.LogError("#User# No premium pricing bound; conversion of " + resourceName + " refused.");
            return false;
        }
        var call = _callFactory.Create<CallUserConvertResource>();
        int price = _pricing.GetPremiumForResource(resourceName, amount);
        // A negative price means the amount is not for sale; spending it would hand out premium currency.
        if (price < 0 || price >= GetResourceAmount(premiumResource))
            return false;
        if (call != null)
        {
            call.amount = amount;
            call.resource = resourceName;
            call.Call(null, _ => _dispatcher.Notify(new SyncErrorEvent(0)));
        }
        SpendResource(premiumResource, price);
        AddResourceAmount(resourceName, amount);
        return true;
    }

    public string GetIdUser() => _model.id_user;
    public string GetNick() => _model.nick.Value;
    public int GetElo() => _model.elo.Value;
    public string GetShieldUntil() => _model.ShieldUntil;
    public string GetLastAttackRecieved() => _model.LastAttackRecieved;
    public Dictionary<string, UserModel.SocialNetworkData> GetSocialNetworkData() => _model.social_network_data;
    public UserModel.SocialNetworkData? GetSocialNetworkDataByName(string socialNetwork) => _model.social_network_data.GetValueOrDefault(socialNetwork);

    /// <summary>The level of the user's main character ("MAIN_PLAYER-" + user id), or -1 when there is none.</summary>
    public int GetUserCurrentLevel() =>
        _characterLevels != null && _characterLevels.TryGetLevel(MAIN_PLAYER_PREFIX + _model.id_user, out int level) ? level : -1;

    public void Dispose() => UnSubscribeLocalAll();

    private IDisposable Remember(IDisposable subscription)
    {
        _localSubscriptions.Add(subscription);
        return subscription;
    }
}
