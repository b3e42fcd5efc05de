using BuildingRules;
using Tarvolin.Core.Kernel.Composition;
using System.Reflection;
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Localization;
using Platform.Scenes;
using Tarvolin.Core.Audio;
using Tarvolin.Core.Data;
using Tarvolin.Core.Json;
using Tarvolin.Core.Kernel;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Tasking;
using Tarvolin.Core.Util;
using Tarvolin.Engines.Buildings;
using Tarvolin.Server;
using Tarvolin.Composition;
using Tarvolin.Core.Analytics;

namespace Gym.Tests.Core.Kernel.Composition;

/// <summary>
/// The authored content composed as the application composes it (server connection and building
/// engine included): the kernel's scene, then every other scene of content/scenes beside it. Nothing
/// runs a frame, so the login never starts.
/// </summary>
public sealed class AuthoredScenes : IDisposable
{
    public AuthoredScenes()
    {
        Host = new HeadlessHost();
        Components = GameComposition.Components();
        Bootstrap = GameComposition.CreateBootstrap(Host, Host.Resources.Root, "http://127.0.0.1:9/");
        using var capture = new LogCapture();
        Started = Bootstrap.Start();
        Kernel = Host.Scenes.ActiveScene!;
        foreach (var name in Bootstrap.Content!.Scenes.Keys)
            if (!Host.Scenes.IsLoaded(name)) Host.Scenes.Load(name, LoadSceneMode.Additive);
        Errors = capture.Messages(Platform.Diagnostics.LogLevel.Error).ToList();
    }

    public HeadlessHost Host { get; }
    public GameBootstrap Bootstrap { get; }
    public ComponentCatalog Components { get; }
    public bool Started { get; }
    public Scene Kernel { get; }

    /// <summary>Errors logged while the scenes were built.</summary>
    public List<string> Errors { get; }

    public Scene Game => Host.Scenes.GetSceneByName("Game")!;

    public void Dispose() => Host.Dispose();
}

[Collection(EngineLogCollection.NAME)]
public sealed class SceneContainerTests : IClassFixture<AuthoredScenes>
{
    private readonly AuthoredScenes _scenes;

    public SceneContainerTests(AuthoredScenes scenes) => _scenes = scenes;

    [Fact]
    public void Every_scene_container_that_the_content_describes_builds_and_validates_without_a_problem()
    {
        Assert.True(_scenes.Started);
        Assert.Empty(_scenes.Bootstrap.Problems);
        foreach (var name in _scenes.Bootstrap.Content!.Scenes.Keys)
        {
            var scene = _scenes.Host.Scenes.GetSceneByName(name);
            Assert.NotNull(scene?.Context);
            Assert.Empty(scene!.Context!.Problems);
            Assert.Equal(name == _scenes.Kernel.Name ? null : _scenes.Kernel.Context, scene.Context.Parent);
        }
        Assert.Empty(_scenes.Errors);
    }

    [Fact]
    public void The_game_scene_has_every_feature_so_it_takes_no_stand_in_and_any_stand_in_line_can_go()
    {
        var context = _scenes.Game.Context!;
        var standIns = context.OwnBindings.Where(b => context.BoundBy(b) is Tarvolin.Menus.Composition.NeutralStandInsInstaller).ToList();

        // A stand-in line that binds something here is either a feature leaning on a stand-in (a stand-in's own type
        // that a feature asks for) or a service with only its stand-in although its feature exists.
        Assert.Empty(standIns.Select(b => b.ServiceType.Name));
    }

    [Fact]
    public void The_stand_ins_fill_only_what_no_installer_bound_and_never_a_kernel_service()
    {
        var kernelTypes = _scenes.Kernel.Context!.OwnBindings.Select(b => b.ServiceType).ToHashSet();
        var services = new ServiceCollection();
        new Tarvolin.Menus.Composition.NeutralStandInsInstaller().InstallBindings(services);

        // The stand-ins fill the scene's own gaps: one for a kernel service would win over the kernel's instance.
        Assert.Empty(services.Where(b => kernelTypes.Contains(b.ServiceType)).Select(b => b.ServiceType.Name));
        // Contracts only: a stand-in's own type bound here is what a feature could come to lean on.
        Assert.All(services, binding => Assert.True(binding.ServiceType.IsInterface, binding.ServiceType.Name + " is not a contract"));
    }

    // The kernel's installers bind each single service once, so a rig's fake beside the real one is caught; the override seam replaces it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fake_for_a_kernel_service_is_reported_beside_the_real_binding_and_replaces_it_as_an_override(bool asOverride)
    {
        using var host = new HeadlessHost();
        using var capture = new LogCapture();
        var fake = new global::Gym.Tests.Server.Support.FakeWebRequester();
        var bootstrap = GameComposition.CreateBootstrap(host, host.Resources.Root, "http://127.0.0.1:9/");
        void Bind(IServiceCollection services) => services.AddSingleton<IWebRequester>(fake);
        bootstrap.AddInstaller(_scenes.Kernel.Name, () => asOverride ? new OverrideInstaller(Bind) : new DelegateInstaller(Bind));

        Assert.True(bootstrap.Start());
        var kernel = host.Scenes.ActiveScene!.Context!;

        Assert.Same(fake, kernel.Services.GetService<IWebRequester>());
        if (asOverride) Assert.Empty(kernel.Problems);
        else Assert.Contains("IWebRequester is bound 2 times, by DICoreServerInstaller and DelegateInstaller", Assert.Single(kernel.Problems));
    }

    // Catches a component placed by code or content later whose [Inject] method would be skipped for a need no scene binds.
    [Fact]
    public void Every_catalogued_component_finds_what_its_inject_method_needs_in_the_Game_scene()
    {
        var nullability = new NullabilityInfoContext();
        var unmet = new List<string>();
        foreach (var name in _scenes.Components.Names)
            for (var type = _scenes.Components.Find(name); type is not null && type != typeof(Component); type = type.BaseType)
                foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!method.IsDefined(typeof(InjectAttribute), false)) continue;
                    foreach (var parameter in method.GetParameters())
                    {
                        if (parameter.HasDefaultValue || parameter.IsDefined(typeof(FromKeyedServicesAttribute), false)) continue;
                        if (nullability.Create(parameter).WriteState == NullabilityState.Nullable) continue;
                        if (_scenes.Game.Services!.GetService(parameter.ParameterType) is null) unmet.Add(name + " needs " + parameter.ParameterType.Name);
                    }
                }
        Assert.Empty(unmet);
    }

    // The services the Game scene lacks on purpose, which a component's [Inject] method takes as a real option (see
    // docs/architecture.md, "Optional needs").
    // Test seams the scenes never bind: the audio's random source and the locale's environment reader.
    private static readonly HashSet<string> OPTIONAL_IN_GAME = [nameof(Random), "Func`2"];

    // A nullable or defaulted parameter is optional for the rigs that build a component alone; the Game scene still
    // binds it, or a feature there would quietly do nothing.
    [Fact]
    public void Every_optional_need_of_a_catalogued_component_is_bound_in_the_Game_scene_unless_listed_as_absent()
    {
        var nullability = new NullabilityInfoContext();
        var unmet = new SortedSet<string>();
        foreach (var name in _scenes.Components.Names)
            for (var type = _scenes.Components.Find(name); type is not null && type != typeof(Component); type = type.BaseType)
                foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!method.IsDefined(typeof(InjectAttribute), false)) continue;
                    foreach (var parameter in method.GetParameters())
                    {
                        var optional = parameter.HasDefaultValue || nullability.Create(parameter).WriteState == NullabilityState.Nullable;
                        if (!optional || parameter.IsDefined(typeof(FromKeyedServicesAttribute), false)) continue;
                        if (OPTIONAL_IN_GAME.Contains(parameter.ParameterType.Name)) continue;
                        if (_scenes.Game.Services!.GetService(parameter.ParameterType) is null) unmet.Add(type.Name + "." + method.Name + " takes " + parameter.ParameterType.Name);
                    }
                }
        Assert.Empty(unmet);
    }

    public static TheoryData<Type> KernelServices => new()
    {
        typeof(MessageBus), typeof(IMessageBus), typeof(IMessageBusGlobalSubscriber), typeof(IJsonSystem),
        typeof(Tarvolin.Core.Kernel.Kernel), typeof(KernelSettings), typeof(InjectionSystem), typeof(SceneLoad),
        typeof(TaskManagerSettings), typeof(MicroTaskFactory), typeof(IAnalyticsProvider), typeof(IAssertionSystem),
        typeof(IMusicService), typeof(ISoundService), typeof(LocalizationTable), typeof(GameSettings),
        typeof(IGameStaticModel), typeof(ITextPreferences), typeof(GameVariableImageHelper),
        typeof(CoreServerSettings), typeof(DeviceIdentity), typeof(ServerTimeController), typeof(IWebCallEngine),
        typeof(ISecuritySigner), typeof(CallFactory), typeof(CallUserController), typeof(UserModel), typeof(UserController),
        typeof(InstallSecretStore), typeof(RestartManager), typeof(IPremiumResourcePricing), typeof(BuildingsController),
        typeof(Tarvolin.Template.StatisticsSystem), typeof(Tarvolin.Template.IRankingController), typeof(Tarvolin.Template.Seasons.SeasonSystem),
        typeof(IInBoxSystem), typeof(QuestsSystem), typeof(QuestGoalChecks),
    };

    [Theory]
    [MemberData(nameof(KernelServices))]
    public void A_later_scene_sees_the_kernels_own_instance_of_each_kernel_service(Type service)
    {
        var kernelInstance = _scenes.Kernel.Services!.GetService(service);

        Assert.NotNull(kernelInstance);
        Assert.Same(kernelInstance, _scenes.Game.Services!.GetService(service));
    }

    [Fact]
    public void Every_single_instance_the_kernel_binds_is_the_same_object_in_a_later_scene()
    {
        var lifecycle = new[] { typeof(IInitializable), typeof(ITickable), typeof(ILateTickable), typeof(EagerService) };
        var different = new List<string>();
        foreach (var binding in _scenes.Kernel.Context!.OwnBindings)
        {
            if (binding.Lifetime != ServiceLifetime.Singleton || lifecycle.Contains(binding.ServiceType) || binding.ServiceType.IsGenericTypeDefinition)
                continue;
            object? inKernel = binding.IsKeyedService
                ? _scenes.Kernel.Services!.GetKeyedServices(binding.ServiceType, binding.ServiceKey).LastOrDefault()
                : _scenes.Kernel.Services!.GetService(binding.ServiceType);
            object? inGame = binding.IsKeyedService
                ? _scenes.Game.Services!.GetKeyedServices(binding.ServiceType, binding.ServiceKey).LastOrDefault()
                : _scenes.Game.Services!.GetService(binding.ServiceType);
            if (!ReferenceEquals(inKernel, inGame)) different.Add(binding.ServiceType.Name);
        }
        Assert.Empty(different);
    }

    [Fact]
    public void The_game_scene_makes_the_friends_system_and_binds_its_audio_system_with_every_named_sound()
    {
        var services = _scenes.Game.Services!;
        var audio = services.GetService<AudioSystem>();

        Assert.NotNull(services.GetService<Tarvolin.Server.Friends.FriendsSystem>());
        Assert.NotNull(audio);
        Assert.Same(_scenes.Game.Find("AudioSystem")?.GetComponent<AudioSystem>(), audio);
        var sounds = typeof(Sounds).GetFields().Select(field => (string)field.GetRawConstantValue()!).Distinct();
        var unknown = sounds.Where(sound => audio!.FindCategory(sound) == AudioSystem.ECategory.None).ToList();
        Assert.Empty(unknown);
    }
}
