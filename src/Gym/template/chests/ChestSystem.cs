using Tarvolin.Core.Data;
using Tarvolin.Core.Warehouses;
using static Tarvolin.Template.TemplateResultCodes;

namespace Tarvolin.Template;

/// <summary>
/// Starts, opens and finishes the player's timed chests through the server. Each operation checks
/// the chest locally (found, opening state, time, premium) and calls the error callback with the
/// first failing code and sends nothing; otherwise it sends its request and changes nothing before
/// the reply. A successful open or finish removes the chest locally and hands over the prizes. One
/// request per chest is in flight at a time: a second is refused while the first is unanswered.
/// </summary>
public class ChestSystem
{
    public delegate void OnChestStartOpenSuccess();

    public delegate void OnChestSuccess(List<GachaPrizesModel> prizes);

    public delegate void OnChestError(int errorCode);

    private readonly ITemplateDynamicModel _gameDynamicModel;
    private readonly ITemplateStaticModel _gameStaticModel;
    private readonly IChestRequests _requests;
    private readonly IChestPricing _pricing;
    private readonly IUserResources _userResources;
    private readonly IWarehouse<ChestModel> _chestWarehouse;

    public ChestSystem(ITemplateDynamicModel gameDynamicModel, ITemplateStaticModel gameStaticModel, IChestRequests requests,
        IChestPricing pricing, IUserResources userResources, IWarehouse<ChestModel> chestWarehouse)
    {
        _gameDynamicModel = gameDynamicModel;
        _gameStaticModel = gameStaticModel;
        _requests = requests;
        _pricing = pricing;
        _userResources = userResources;
        _chestWarehouse = chestWarehouse;
    }

    public void StartOpen(string chestId, OnChestStartOpenSuccess? successCallback, OnChestError? errorCallback)
    {
        int refusal = Check(chestId, out var chest, out _, mustBeOpening: false);
        if (refusal != 0)
        {
            errorCallback?.Invoke(refusal);
            return;
        }
        Send(ChestCommand.StartOpen, chestId, _ => successCallback?.Invoke(), errorCallback);
    }

    /// <summary>Opens a waiting chest at once, priced from its whole opening time.</summary>
    public void OpenInstantly(string chestId, string chestInventoryIndex, OnChestSuccess? successCallback, OnChestError? errorCallback)
    {
        int refusal = Check(chestId, out var chest, out bool free, mustBeOpening: false);
        if (refusal == 0 && !EnoughPremium(WaitingPrice(chestId, chest!)))
            refusal = ChestsNotEnoughResources;
        if (refusal != 0)
        {
            errorCallback?.Invoke(refusal);
            return;
        }
        SendGranting(ChestCommand.OpenInstantly, chestId, chestInventoryIndex, free, successCallback, errorCallback);
    }

    public void FinishOpen(string chestId, string chestInventoryIndex, OnChestSuccess? successCallback, OnChestError? errorCallback) =>
        Finish(ChestCommand.FinishOpen, chestId, chestInventoryIndex, successCallback, errorCallback);

    public void FinishOpenFree(string chestId, OnChestSuccess? successCallback, OnChestError? errorCallback) =>
        Finish(ChestCommand.FinishOpenFree, chestId, chestId, successCallback, errorCallback);

    public void FinishOpenInstantly(string chestId, string chestInventoryIndex, OnChestSuccess? successCallback, OnChestError? errorCallback)
    {
        int refusal = Check(chestId, out var chest, out bool free, mustBeOpening: true);
        if (refusal == 0)
        {
            DateTime now = _requests.ServerTime;
            if (now < Utc(chest!.startOpenTime) || now >= Utc(chest.finishOpenTime))
                refusal = ChestsInvalidTime;
            else if (!EnoughPremium(GetOpenInstantlyPriceQuantity(chest, out _)))
                refusal = ChestsNotEnoughResources;
        }
        if (refusal != 0)
        {
            errorCallback?.Invoke(refusal);
            return;
        }
        SendGranting(ChestCommand.FinishOpenInstantly, chestId, chestInventoryIndex, free, successCallback, errorCallback);
    }

    /// <summary>The saved row's time left: its finish time minus the server's time (negative once passed).</summary>
    public TimeSpan GetOpenTimeLeft(ChestDynamicModel chestModel) => Utc(chestModel.finishOpenTime) - _requests.ServerTime;

    /// <summary>For an opening chest the saved row's time left; for a waiting one its whole opening time.</summary>
    public TimeSpan GetOpenTimeLeft(ChestModel chestModel)
    {
        if (chestModel.data is { isOpening: true } data)
            return GetOpenTimeLeft(data);
        return TimeSpan.FromSeconds(chestModel.template?.time_to_open ?? 0);
    }

    public int GetOpenInstantlyPriceQuantity(ChestDynamicModel chestModel, out TimeSpan timeLeft)
    {
        timeLeft = GetOpenTimeLeft(chestModel);
        return PriceOf(timeLeft);
    }

    public int GetOpenInstantlyPriceQuantity(ChestModel chestModel, out TimeSpan timeLeft)
    {
        timeLeft = GetOpenTimeLeft(chestModel);
        return PriceOf(timeLeft);
    }

    public string GetOpenInstantlyPriceResource() => _pricing.PremiumResourceId;

    /// <summary>The premium price of whole seconds of the time left, rounded down.</summary>
    public int PriceOf(TimeSpan timeLeft) => _pricing.PriceOfSeconds((int)Math.Floor(timeLeft.TotalSeconds));

    private void Finish(ChestCommand command, string chestId, string chestInventoryIndex, OnChestSuccess? successCallback, OnChestError? errorCallback)
    {
        int refusal = Check(chestId, out var chest, out bool free, mustBeOpening: true);
        if (refusal == 0 && _requests.ServerTime < Utc(chest!.finishOpenTime))
            refusal = ChestsInvalidTime;
        if (refusal != 0)
        {
            errorCallback?.Invoke(refusal);
            return;
        }
        SendGranting(command, chestId, chestInventoryIndex, free, successCallback, errorCallback);
    }

    /// <summary>0 when the chest is found, not already in flight and in the wanted opening state; else the refusal.</summary>
    private int Check(string chestId, out ChestDynamicModel? chest, out bool free, bool mustBeOpening)
    {
        chest = _gameDynamicModel.GetFreeChest(chestId);
        free = chest is not null;
        chest ??= _chestWarehouse.Find(chestId)?.data;
        if (chest is null)
            return ChestsInvalidInstanceId;
        if (chest.isOpening != mustBeOpening)
            return ChestsInvalidState;
        return 0;
    }

    private int WaitingPrice(string chestId, ChestDynamicModel chest)
    {
        int seconds = _chestWarehouse.Find(chestId)?.template?.time_to_open ?? _gameStaticModel.GetChest(chest.templateId)?.time_to_open ?? 0;
        return _pricing.PriceOfSeconds(seconds);
    }

    // The user's gems as they are now, not a copy mirrored into the building engine at its last operation.
    private bool EnoughPremium(int price) => _userResources.GetResourceAmount(_pricing.PremiumResourceId) >= price;

    private void SendGranting(ChestCommand command, string chestId, string chestInventoryIndex, bool free, OnChestSuccess? successCallback,
        OnChestError? errorCallback) =>
        Send(command, chestId, prizes =>
        {
            if (free)
                _gameDynamicModel.RemoveFreeChest(chestInventoryIndex);
            else
                _gameDynamicModel.RemovePlayerChest(chestInventoryIndex);
            if (_chestWarehouse.Find(chestId) is not null)
                _chestWarehouse.Unregister(chestId);
            successCallback?.Invoke(prizes);
        }, errorCallback);

    // A chest whose request is still outstanding may be asked for again: the server answers each request.
    private void Send(ChestCommand command, string chestId, Action<List<GachaPrizesModel>> onSuccess, OnChestError? errorCallback) =>
        _requests.Send(command, chestId, onSuccess, _ => errorCallback?.Invoke(ResultCallError));

    private static DateTime Utc(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);
}
