/*
 * Adapts the user model, user controller and server clock to the IClanPlayer view that the clan
 * code reads. Each member asks its source again on every access and nothing is cached here, so two
 * reads may differ if the profile or the clock has moved on between them.
 */
using Tarvolin.Template.Social;

namespace Tarvolin.Server.Clans;

/// <summary>The player's clan fields and resources as the live user profile holds them, and the server clock.</summary>
public sealed class ClanUserProfile : IClanPlayer
{
    private readonly UserModel _userModel;
    private readonly UserController _userController;
    private readonly ServerTimeController _serverTime;

    public ClanUserProfile(UserModel userModel, UserController userController, ServerTimeController serverTime)
    {
        _userModel = userModel;
        _userController = userController;
        _serverTime = serverTime;
    }

    public string IdUser => _userController.GetIdUser();
    public string? ClanId => _userModel.clanId;
    public int ClanLeaveDate => _userModel.clanLeaveDate;
    public int ClanExpelDate => _userModel.clanExpelDate;
    public int Time => _serverTime.GetServerTimestamp();

    public int GetResourceAmount(string resource) => _userController.GetResourceAmount(resource);
}
