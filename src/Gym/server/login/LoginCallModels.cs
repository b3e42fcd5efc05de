using Newtonsoft.Json;
using Tarvolin.Core.Data;

namespace Tarvolin.Server;

/// <summary>The shared models the login calls fill, bound together so the calls take them as one argument.</summary>
public sealed class LoginCallModels
{
    public LoginCallModels(IGameStaticModel gameData, IGameDynamicModel dynamicData, UserModel player, UserController userController,
        Tarvolin.Template.IRankingController? rankings = null)
    {
        GameData = gameData;
        DynamicData = dynamicData;
        Player = player;
        UserController = userController;
        Rankings = rankings ?? new UnkeptRankings();
    }

    public IGameStaticModel GameData { get; }
    public IGameDynamicModel DynamicData { get; }
    public UserModel Player { get; }
    public UserController UserController { get; }

    /// <summary>The ranking cache the replies' "rankingData" fills; one that keeps nothing where no scene binds it.</summary>
    public Tarvolin.Template.IRankingController Rankings { get; }
}
