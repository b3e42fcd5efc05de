using BuildingRules;
using Tarvolin.Server;

namespace Tarvolin.Engines.Buildings;

/// <summary>
/// The user's side of a building operation: the server clock the engine runs at and the user's
/// resource amounts, which take what an operation changed. While a refund is taken
/// (<see cref="TakeRefunds"/>), a gain of a capped resource stops at its capacity: the user ends at
/// exactly the capacity, also when the amount held was above it.
/// </summary>
public sealed class BuildingsUserAccount : IBuildingsClock, IBuildingsResourceAccount
{
    private readonly UserController _user;
    private readonly ServerTimeController _serverTime;
    private Func<string, int>? _capacityOfRefund;
    private string? _uncappedResource;

    public BuildingsUserAccount(UserController user, ServerTimeController serverTime)
    {
        _user = user;
        _serverTime = serverTime;
    }

    public int Now => _serverTime.GetServerTimestamp();

    public int GetResourceAmount(string resource) => _user.GetResourceAmount(resource);

    public int AddResourceAmount(string resource, int amount)
    {
        if (_capacityOfRefund != null && amount > 0 && resource != _uncappedResource)
        {
            amount = StorageCapacity.RefundThatFits(amount, _user.GetResourceAmount(resource), _capacityOfRefund(resource));
        }
        return amount == 0 ? _user.GetResourceAmount(resource) : _user.AddResourceAmount(resource, amount);
    }

    /// <summary>Runs an operation whose gains are refunds capped by <paramref name="capacity"/>; the worker given back is not capped.</summary>
    public T TakeRefunds<T>(Func<string, int> capacity, string? worker, Func<T> operation)
    {
        _capacityOfRefund = capacity;
        _uncappedResource = worker;
        try
        {
            return operation();
        }
        finally
        {
            _capacityOfRefund = null;
            _uncappedResource = null;
        }
    }
}
