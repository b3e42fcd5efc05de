using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>
/// A season pass claim: the session at construction and the step's "prize_index"; the reply's "player" (with the
/// claimed indices, the statues and the gems) and "dynamicData" fill the shared models.
/// </summary>
public abstract class CallSeasonPassBase : CallSessionAtConstruction
{
    public UserModel player;
    public IGameDynamicModel dynamicData;

    protected CallSeasonPassBase(CallServices services, CoreServerSettings serverSettings, UserModel player, IGameDynamicModel dynamicData)
        : base(services, serverSettings)
    {
        this.player = player;
        this.dynamicData = dynamicData;
    }

    private int _prizeIndex;

    /// <summary>The season pass step claimed.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public int PrizeIndex
    {
        get => _prizeIndex;
        set
        {
            _prizeIndex = value;
            AddParameter("prize_index", value);
        }
    }
}
