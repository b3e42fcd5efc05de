namespace SeasonSale;

/// <summary>One offered sale in its current yearly window, with its purchase stamp and its state at the last refresh.</summary>
public sealed class SeasonSaleModel
{
    public SeasonSaleModel(string id, string inApp, bool repeatable, int startTimestamp, int finishTimestamp, int lastPurchasedTimestamp,
        IReadOnlyList<string> excludeParameters)
    {
        ID = id;
        InApp = inApp;
        this.repeatable = repeatable;
        this.startTimestamp = startTimestamp;
        this.finishTimestamp = finishTimestamp;
        this.lastPurchasedTimestamp = lastPurchasedTimestamp;
        this.excludeParameters = excludeParameters;
    }

    /// <summary>The sale sent when nothing is offered: empty ids, every number 0, no parameters.</summary>
    public static SeasonSaleModel Empty() => new("", "", false, 0, 0, 0, Array.Empty<string>());

    public string ID { get; }
    public string InApp { get; }
    public bool repeatable { get; }
    public int startTimestamp { get; }
    public int finishTimestamp { get; }
    public int lastPurchasedTimestamp { get; private set; }
    public int remainingTime { get; private set; }
    public bool isActive { get; private set; }
    public IReadOnlyList<string> excludeParameters { get; }

    /// <summary>
    /// Active strictly inside the window, unless bought: a sale that is not repeatable is never offered again, a
    /// repeatable one not again within the window it was bought in.
    /// </summary>
    public void SetSaleState(int now)
    {
        isActive = startTimestamp < now && now < finishTimestamp;
        var bought = lastPurchasedTimestamp != 0 && (!repeatable || lastPurchasedTimestamp > startTimestamp);
        if (bought) isActive = false;
        remainingTime = isActive ? finishTimestamp - now : 0;
    }

    public void SetPurchasedTimestmap(int timestamp) => lastPurchasedTimestamp = timestamp;

    public SeasonSalePersistentModel GetPersistentModel() => new() { id = ID, lastPurchaseTimestamp = lastPurchasedTimestamp };
}
