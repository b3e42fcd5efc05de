using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Messaging;
using Tarvolin.Gym.Configuration;
using Tarvolin.Gym.Currency;
using Tarvolin.Gym.Save;
using Tarvolin.Gym.Views;
using Tarvolin.People.Person;
using Tarvolin.Server;

namespace Tarvolin.Progression.Elites;

/// <summary>The Game scene's elite athletes: their four requests, the system and the views of it the menus and the save read.</summary>
public static class EliteBindings
{
    public static void Add(IServiceCollection services, IReadOnlyList<string> devElites)
    {
        DICoreServerInstaller.AddCall<CallEliteHire.Factory>(services);
        DICoreServerInstaller.AddCall<CallEliteStartTraining.Factory>(services);
        DICoreServerInstaller.AddCall<CallEliteEndTraining.Factory>(services);
        DICoreServerInstaller.AddCall<CallEliteForceEndTraining.Factory>(services);
        services.AddSingleton<IEliteServer>(sp => new EliteCallServer(sp.GetRequiredService<CallFactory>()));
        services.AddSingleton(sp =>
        {
            var room = new EliteRoomSource(sp.GetService<GymViewSlots>(), sp.GetService<GymGameDynamicModel>());
            var user = sp.GetService<UserModel>();
            var clock = sp.GetService<ServerTimeController>();
            var currency = sp.GetService<CurrencySystem>();
            return new EliteSystem(sp.GetRequiredService<PeopleSystem>(), sp.GetService<GymGameStaticModel>(),
                sp.GetService<GymGameDynamicModel>(), room.Get, devElites, sp.GetService<IEliteServer>(),
                currency is null ? null : new MainGymMoney(currency), () => clock?.GetServerTimestamp() ?? 0,
                sp.GetService<IMessageBus>(), () => sp.GetService<IEliteArrival>(), sp.GetService<IEliteArrivalStage>(),
                () => room.Get()?.RefreshVisuals(true), () => user?.trophies,
                id => sp.GetService<Competitions.CompetitionSystem>()?.IsEliteCompeting(id) ?? false);
        });
        services.AddSingleton<IEliteHiring>(sp => sp.GetRequiredService<EliteSystem>());
        services.AddSingleton<IEliteAthletes>(sp => sp.GetRequiredService<EliteSystem>());
        services.AddSingleton<ISaveSection>(sp => sp.GetRequiredService<EliteSystem>());
    }
}
