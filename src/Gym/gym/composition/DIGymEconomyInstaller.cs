using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Mathematics;
using Platform.Storage;
using Tarvolin.Core.Analytics;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Models;
using Tarvolin.Gym.Neighbours;
using Tarvolin.Gym.Season;
using Tarvolin.Gym.Views;
using Tarvolin.Server;

namespace Tarvolin.Gym.Composition;

/// <summary>
/// Binds the gym economy as single instances: the configuration (the kernel's game data), the currency, the income bonuses with the stand-ins
/// for the progression and street services (neutral until those features land), the generator
/// model factory, the new-game factory and the gym layouts.
/// </summary>
public sealed class DIGymEconomyInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        // The game data comes from the kernel's container, where the login filled it.
        services.AddSingleton<IGymConfigurationProvider>(sp => sp.GetRequiredService<GymGameStaticModel>());
        services.AddSingleton<PremiumResearchRuntimeModel>();
        services.AddSingleton<ISeasonSystem>(sp =>
        {
            var clock = sp.GetRequiredService<ServerTimeController>();
            var device = sp.GetRequiredService<IDeviceClock>();
            Func<int> serverNow = () => clock?.GetServerTimestamp() ?? 0;
            var cosmetics = new SeasonCosmeticController(serverNow, () => device is null ? DateTime.UtcNow.Year : (device.UtcNow + device.LocalOffset).Year);
            var season = new SeasonSystem(sp.GetRequiredService<GymGameStaticModel>(), sp.GetRequiredService<GymGameDynamicModel>(), serverNow,
                cosmetics, sp.GetRequiredService<IAnalyticsProvider>(), sp.GetRequiredService<PreferencesStore>());
            season.Init();
            return season;
        });
        services.AddSingleton(sp => new IncomeBonuses(sp.GetRequiredService<IGymConfigurationProvider>(),
            sp.GetRequiredService<PremiumResearchRuntimeModel>(), sp.GetRequiredService<IVideoPowerUpController>(),
            sp.GetRequiredService<ICompetitionBoosterController>(), sp.GetRequiredService<ISeasonBoosterController>(),
            sp.GetRequiredService<IStatueSystem>()));
        services.AddSingleton<GeneratorModelFactory>();
        services.AddSingleton(_ => new RandomSource());
        services.AddSingleton(sp => new NewGameModelFactory(sp.GetRequiredService<GymGameStaticModel>(),
            sp.GetRequiredService<GeneratorModelFactory>(), sp.GetRequiredService<RandomSource>(),
            sp.GetRequiredService<PremiumResearchRuntimeModel>()));
        services.AddSingleton(sp => new CurrencySystem(sp.GetRequiredService<IGymConfigurationProvider>(),
            sp.GetRequiredService<IMessageBus>(), sp.GetRequiredService<UserController>(), sp.GetRequiredService<UserModel>()));
        services.AddSingleton<ICurrencySystem>(sp => sp.GetRequiredService<CurrencySystem>());
        services.AddSingleton(sp => GymLayoutLibrary.ReadAllAhead(sp.GetRequiredService<Platform.Resources.ResourceFolder>()));
    }
}
