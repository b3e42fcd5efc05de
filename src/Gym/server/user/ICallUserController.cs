namespace Tarvolin.Server;

/// <summary>Registration and login as the start-up task asks for them.</summary>
public interface ICallUserController
{
    void Register(Action? actionRegisterCompleted, Action<int, int>? actionRegisterFailed, GeoIpResult geoData);

    void Login(Action? actionLoginCompleted, Action<int, int>? actionLoginFailed, GeoIpResult geoData);
}
