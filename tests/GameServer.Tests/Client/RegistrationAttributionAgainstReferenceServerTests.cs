/*
 * Registers a new client with the attribution service started or not, then checks that its id
 * reaches both the server's stored state and the client's user model, or neither.
 */
using GameServer.Commands;
using GameServer.Tests.Support;
using Tarvolin.Server;
using Tarvolin.Services.Analytics.Attribution;

namespace GameServer.Tests.Client;

/// <summary>The attribution service's id that a first start's registration sends, from the real client to the real reference server.</summary>
public sealed class RegistrationAttributionAgainstReferenceServerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Registration_sends_the_attribution_services_id_once_the_service_has_one_and_an_empty_one_before(bool attributionStarted)
    {
        using var session = new RegisteredClient("gym-register-attribution-");
        var attribution = session.Client.Get<AppsFlyerAnalyticsProvider>();
        if (attributionStarted) attribution.Initialize();
        // Read before Register, so it is the id available at the moment the registration is sent.
        string expected = attribution.GetAppsFlyerId();

        session.Register();

        var user = session.Client.Get<UserModel>();
        string? stored = session.Server.Database!.GetState(user.id_user, ProfileCommands.ATTRIBUTION_STATE);
        // Guards the test's own premise: there is an id exactly when the service was started.
        Assert.Equal(attributionStarted, expected.Length > 0);
        // Null and empty are folded together, so either form counts as no id.
        Assert.Equal(attributionStarted ? expected : null, string.IsNullOrEmpty(stored) ? null : stored);
        Assert.Equal(attributionStarted ? expected : null, string.IsNullOrEmpty(user.ServerAppsflyerId) ? null : user.ServerAppsflyerId);
    }
}
