using Tarvolin.Server;

namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>Tag 1 is the player's A/B test and variant ("default" without one); the other three are empty.</summary>
public sealed class AppsFlyerPlayerTagCollector(Func<UserModel?> player) : IAppsFlyerPlayerTagCollector
{
    public string GetPlayerTag1() => player()?.player_tag_1 ?? "default";
    public string GetPlayerTag2() => "";
    public string GetPlayerTag3() => "";
    public string GetPlayerTag4() => "";
}
