using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Simulation.Neighbours;
using Tarvolin.Gym.Surface;
using Tarvolin.People.Street;
using Tarvolin.Server;

namespace Tarvolin.Progression.Marketing;

/// <summary>
/// Binds the marketing campaigns on the server clock (the device clock without one): the office's and the parking's
/// campaigns, the streets' factor, the gym system's marketing slot and the save's marketing section.
/// </summary>
public static class MarketingBindings
{
    public static void Add(IServiceCollection services)
    {
        services.AddSingleton(sp =>
        {
            // Read when asked: the gym's readings come from the gym system, which takes the streets that read the campaigns.
            var clock = sp.GetRequiredService<ServerTimeController>();
            return new MarketingSystem(sp.GetRequiredService<GymGameStaticModel>(), sp.GetRequiredService<CurrencySystem>(),
                () => sp.GetRequiredService<IGymReadings>().Model,
                () => clock?.GetServerTimestamp() ?? (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds(), sp.GetRequiredService<IMessageBus>());
        });
        services.AddSingleton<IMarketingCampaigns>(sp => sp.GetRequiredService<MarketingSystem>());
        services.AddSingleton<IStreetMarketing>(sp => sp.GetRequiredService<MarketingSystem>());
        services.AddSingleton<ISaveSection>(sp => sp.GetRequiredService<MarketingSystem>());
        services.AddKeyedSingleton<IGymSubsystem>(GymSideSystems.MARKETING, (sp, _) => sp.GetRequiredService<MarketingSystem>());
    }
}
