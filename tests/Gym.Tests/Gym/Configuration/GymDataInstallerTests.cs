/*
 * Builds a real service container around the game data installer and checks the object identity of
 * what it resolves. The services registered by hand and the fakes stand in for collaborators the
 * installer does not get from elsewhere in this test. Both models are then asked for by their
 * concrete type and by their core types, and each pair must be one object.
 */
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Gym.Configuration;
using Tarvolin.Template.Social;
using Tarvolin.Template.Data;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Gym.Configuration;

public sealed class GymDataInstallerTests
{
    [Fact]
    public void The_game_data_installer_hands_the_game_models_to_services_that_read_only_the_core_records()
    {
        var services = new ServiceCollection();
        services.AddSingleton<IJsonSystem>(new JsonSystem(new ClanMemberJsonCreationConverter(new ClanMemberFactory())));
        services.AddSingleton<IStaticDataDigest>(new NoDigest());
        services.AddSingleton<IAnalyticsProvider>(new RecordingAnalytics());
        // The fakes are installed after the game's own bindings because this container resolves
        // the last registration of a service type; the other way round, a binding of the installer
        // could win over a fake.
        new DIGameDataInstaller<GymGameStaticModel, GymGameDynamicModel>().InstallBindings(services);
        new OverrideInstaller(fakes => fakes
            .AddSingleton<ITextPreferences>(new MemoryTextPreferences())
            .AddSingleton<IBuiltInTexts>(new NoTexts())
            .AddSingleton<IGameDataCache>(new MemoryGameDataCache())).InstallBindings(services);

        using var provider = services.BuildServiceProvider();

        var staticModel = provider.GetRequiredService<GymGameStaticModel>();
        // Identity matters, not type: a second instance behind the core interface would resolve
        // without error, but data loaded into one model would never show in the other.
        Assert.Same(staticModel, provider.GetRequiredService<ICoreStaticRecords>());
        Assert.Same(staticModel, provider.GetRequiredService<IGameStaticModel>());
        Assert.Same(provider.GetRequiredService<GymGameDynamicModel>(), provider.GetRequiredService<CoreGameDynamicModel>());
    }

    private sealed class NoDigest : IStaticDataDigest
    {
        public string Md5(string sourceString) => "";
    }

    private sealed class NoTexts : IBuiltInTexts
    {
        public string? Load(string path) => null;
    }
}
