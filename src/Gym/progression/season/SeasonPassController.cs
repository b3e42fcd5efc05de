using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Season;
using Tarvolin.Progression.Statues;
using Tarvolin.Server;

namespace Tarvolin.Progression.Season;

/// <summary>
/// The season pass: when the season gym's lifetime money reaches the next step's goal, claims that step from the
/// server on its own (the premium track with the pass owned), applies what the client runs of the prizes (trophy
/// multipliers, statues, boosters) and shows one claim popup per step. Steps follow each other one claim at a time.
/// Gems are the server's: the reply credits them and the popup only flies them to the counter, so a skipped popup
/// loses nothing.
/// </summary>
public sealed class SeasonPassController
{
    private readonly ISeasonSystem _seasonSystem;
    private readonly UserModel _userModel;
    private readonly ISeasonPassServer _server;
    private readonly ISeasonPassGym _gym;
    private readonly ISeasonPassFeedback _feedback;
    private readonly SeasonBoosterController _boosters;
    private readonly StatueSystem _statues;
    private IReadOnlyList<SeasonPrizeBundleModel> _prizes = Array.Empty<SeasonPrizeBundleModel>();
    private int _nextGoalIndex;
    private double _nextGoal;
    private bool _claimInProgress;
    private bool _hasAllPrizes = true;
    private bool _initialized;
    private int _lastPrizeGems;
    private int _lastStatueLevel = -1;

    public SeasonPassController(ISeasonSystem seasonSystem, UserModel userModel, ISeasonPassServer server, ISeasonPassGym gym,
        ISeasonPassFeedback feedback, SeasonBoosterController boosters, StatueSystem statues)
    {
        _seasonSystem = seasonSystem;
        _userModel = userModel;
        _server = server;
        _gym = gym;
        _feedback = feedback;
        _boosters = boosters;
        _statues = statues;
    }

    public int NextGoalIndex => _nextGoalIndex;
    public double NextGoal => _nextGoal;
    public bool HasAllPrizes => _hasAllPrizes;
    public bool ClaimInProgress => _claimInProgress;

    public void Init()
    {
        _prizes = _seasonSystem.GetSeasonPrizes() ?? Array.Empty<SeasonPrizeBundleModel>();
        SetGoalData();
        _claimInProgress = false;
        _initialized = true;
    }

    public void Dispose() => _initialized = false;

    /// <summary>The next step: a premium owner continues from the lower of the two indices.</summary>
    public void SetGoalData()
    {
        var free = _userModel.seasonFreePrizeIndex;
        var premium = _userModel.seasonPremiumPrizeIndex;
        _nextGoalIndex = _gym.PremiumPassOwned && free >= premium ? premium + 1 : free + 1;
        _hasAllPrizes = _nextGoalIndex < 0 || _nextGoalIndex >= _prizes.Count;
        if (!_hasAllPrizes) _nextGoal = _prizes[_nextGoalIndex].goal;
    }

    public void EndPrizeClaim()
    {
        SetGoalData();
        _claimInProgress = false;
    }

    public void Tick()
    {
        if (!_initialized || _claimInProgress || _hasAllPrizes || _feedback.IsMenuVisible || !_gym.IsFreeToClaim) return;
        if (_gym.SeasonLifetimeMoney >= _nextGoal) StartClaim();
    }

    private void StartClaim()
    {
        _claimInProgress = true;
        _lastPrizeGems = 0;
        _lastStatueLevel = _seasonSystem.GetSeasonID() is { } id && _statues.GetModel(id) is { } statue ? statue.level : -1;
        var index = _nextGoalIndex;
        var premium = _gym.PremiumPassOwned;
        _server.Claim(index, premium, freeClaimed => OnClaimed(index, premium, freeClaimed), EndPrizeClaim);
    }

    private void OnClaimed(int index, bool premium, bool freeClaimed)
    {
        if (index >= _prizes.Count)
        {
            EndPrizeClaim();
            return;
        }
        var step = _prizes[index];
        // A premium claim that did not take the free prize (it was claimed before the pass was bought) leaves it alone.
        var free = !premium || freeClaimed ? step.freePrize : null;
        var showFree = IsNew(free);
        var showPremium = premium && step.premiumPrize is { } prize && (prize.type != SeasonPrizeStaticModel.ePrizeType.STATUE || IsNew(prize));
        if (!showFree && !showPremium)
        {
            EndPrizeClaim();
            return;
        }
        if (premium) Apply(step.premiumPrize);
        Apply(free);
        _feedback.ShowPrizeClaim(index, showFree, showPremium, StartGemExplosionEffect, EndPrizeClaim);
    }

    // A statue level the player already has is not new.
    private bool IsNew(SeasonPrizeStaticModel? prize) =>
        prize is not null && (prize.type != SeasonPrizeStaticModel.ePrizeType.STATUE || _lastStatueLevel < prize.amount);

    private void Apply(SeasonPrizeStaticModel? prize)
    {
        if (prize is null) return;
        switch (prize.type)
        {
            case SeasonPrizeStaticModel.ePrizeType.TROPHY:
                _gym.RecalculateTrophies();
                break;
            case SeasonPrizeStaticModel.ePrizeType.STATUE:
                _statues.RefreshUserStatues();
                break;
            case SeasonPrizeStaticModel.ePrizeType.GEMS:
                _lastPrizeGems += prize.amount;
                break;
            case SeasonPrizeStaticModel.ePrizeType.BOOSTER:
                _boosters.ActivateBooster(prize.type_id, prize.amount);
                break;
        }
    }

    private void StartGemExplosionEffect()
    {
        if (_lastPrizeGems > 0) _feedback.ShowGemsBurst(_lastPrizeGems);
    }
}
