namespace Tarvolin.Server;

/// <summary>The device's country from a geo-IP service, with the last reply cached.</summary>
public interface ICallGeoIp
{
    GeoIpResult geoData { get; }

    void Localize(Action<GeoIpResult>? onOk, Action? onFail);
}
