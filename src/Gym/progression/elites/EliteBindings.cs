/*
 * Registers the elite athletes as singletons: the four request calls, the server adapter that
 * creates them, and one EliteSystem behind the hiring, athlete and save interfaces. Nothing is
 * built here; each factory runs when its service is first resolved and pulls its links from the
 * same provider.
 */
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
            // One source serves both room.Get and the redraw after a hire, so both reach the room
            // it caches; a second source would make a room of its own.
            var room = new EliteRoomSource(sp.GetRequiredService<GymViewSlots>(), sp.GetRequiredService<GymGameDynamicModel>());
            var user = sp.GetRequiredService<UserModel>();
            var clock = sp.GetRequiredService<ServerTimeController>();
            var currency = sp.GetRequiredService<CurrencySystem>();
            // The arrival and the competition system are resolved inside lambdas, so building this
            // system does not build them; user.trophies is likewise read at each call.
            return new EliteSystem(sp.GetRequiredService<PeopleSystem>(), sp.GetRequiredService<GymGameStaticModel>(),
                sp.GetRequiredService<GymGameDynamicModel>(), room.Get, devElites, sp.GetRequiredService<IEliteServer>(),
                new MainGymMoney(currency), () => clock.GetServerTimestamp(),
                sp.GetRequiredService<IMessageBus>(), () => sp.GetRequiredService<IEliteArrival>(), sp.GetRequiredService<IEliteArrivalStage>(),
                () => room.Get()?.RefreshVisuals(true), () => user.trophies,
                id => sp.GetRequiredService<Competitions.CompetitionSystem>().IsEliteCompeting(id));
        });
        // These forward to the one instance, so all three share its models.
        services.AddSingleton<IEliteHiring>(sp => sp.GetRequiredService<EliteSystem>());
        services.AddSingleton<IEliteAthletes>(sp => sp.GetRequiredService<EliteSystem>());
        services.AddSingleton<ISaveSection>(sp => sp.GetRequiredService<EliteSystem>());
    }
}
