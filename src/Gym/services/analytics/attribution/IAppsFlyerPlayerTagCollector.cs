namespace Tarvolin.Services.Analytics.Attribution;

/// <summary>The four player tags of the attribution custom data.</summary>
public interface IAppsFlyerPlayerTagCollector
{
    string GetPlayerTag1();
    string GetPlayerTag2();
    string GetPlayerTag3();
    string GetPlayerTag4();
}
