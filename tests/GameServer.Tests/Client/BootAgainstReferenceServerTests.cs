/*
 * Boots a headless client against an embedded server, with both keeping their data under one
 * unique temporary folder. The constructor copies the real content tree there, swaps in a kernel
 * scene with a two-step boot graph and starts the server. The test then composes the client over
 * that copy, steps frames until the graph completes and inspects the kernel's services. Dispose
 * stops the server before removing the folder.
 */
using GameServer.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Tarvolin.Core.Kernel;
using Tarvolin.Server;
using Tarvolin.Composition;
using Tarvolin.Template.Data;

namespace GameServer.Tests.Client;

/// <summary>
/// The game's boot from authored content, as the application runs it: the kernel scene names the
/// server connection's installers and its boot graph holds the login step, against the reference
/// server on loopback.
/// </summary>
public sealed class BootAgainstReferenceServerTests : IDisposable
{
    /// <summary>
    /// TaskLoginOrRegister names its predecessor by path, parent object then child, so renaming
    /// BootTasks or TaskSetSceneContext means changing the dependency string too.
    /// </summary>
    private const string KERNEL_SCENE = """
        {
          "installers": [ "DIKernelInstaller", "DITaskManagerInstaller", "DIMessageBusInstaller", "DiClanSystemInstaller", "DIJsonInstaller",
                          "DIAnalyticsInstaller", "DiAssertionSystemInstaller", "DIGameDataInstaller", "DICoreServerInstaller", "DIRestartManagerInstaller",
                          "DIWarehousesInstaller", "DIBuildingInstaller", "DIPremiumPricingInstaller" ],
          "objects": [
            { "name": "Kernel", "components": [ { "type": "Kernel", "tasks": "BootTasks" } ] },
            { "name": "RestartManager", "components": [ { "type": "RestartManager" } ] },
            { "name": "BootTasks", "components": [ { "type": "TaskManager", "taskContainer": "BootTasks" } ],
              "children": [
                { "name": "TaskSetSceneContext", "components": [ { "type": "TaskSetSceneContext", "isBoot": true } ] },
                { "name": "TaskLoginOrRegister", "components": [ { "type": "TaskLoginOrRegister", "isBoot": true, "dependencies": [ "BootTasks/TaskSetSceneContext" ] } ] }
              ] }
          ]
        }
        """;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-boot-" + Guid.NewGuid().ToString("N"));
    private readonly EmbeddedGameServer _server = new();

    public BootAgainstReferenceServerTests()
    {
        string content = Path.Combine(_folder, "content");
        string source = GameServerOptions.FindContentRoot();
        // The copy keeps relative paths, and the new folder name means File.Copy, which throws on
        // an existing target, meets none. It also brings the scenes and settings directories that
        // the writes below need, since WriteAllText creates no directories.
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(content, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        File.WriteAllText(Path.Combine(content, "scenes", "Kernel.json"), KERNEL_SCENE);
        File.WriteAllText(Path.Combine(content, "settings", "kernel.json"),
            """{ "scenes": [ { "sceneName": "Kernel", "id": 0, "sceneControllerName": "", "loadType": "SYNC" } ], "initialSceneId": 0 }""");
        // Leaves Kernel.json as the one authored scene, matching the settings just written, which
        // list no other.
        foreach (string scene in Directory.GetFiles(Path.Combine(content, "scenes")).Where(f => !f.EndsWith("Kernel.json")))
            File.Delete(scene);
        _server.Start(Path.Combine(_folder, "server.db"));
    }

    public void Dispose()
    {
        // Stopping comes first because server.db lies inside the folder being deleted. An
        // IOException from the deletion is swallowed, so a leftover temporary folder does not fail
        // the test.
        _server.Stop();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void The_authored_boot_registers_through_the_login_step_and_completes_its_graph()
    {
        using var host = new HeadlessHost(new HostOptions { DataDirectory = Path.Combine(_folder, "app"), ContentDirectory = Path.Combine(_folder, "content") });
        var bootstrap = new GameBootstrap(host, Tarvolin.Services.ServicesComposition.RegisterComponents(ServerConnectionComposition.RegisterComponents(KernelComponents.Create())));
        // The address exists because the constructor has already started the server. Installers
        // have to be registered before Start, which builds the kernel from the scene that names
        // them.
        ServerConnectionComposition.RegisterInstallers(bootstrap, ServerConnectionComposition.LoadSettings(host.Resources.Root, _server.BaseAddress));
        Tarvolin.Services.ServicesComposition.RegisterInstallers(bootstrap);
        Tarvolin.Engines.Buildings.BuildingEngineComposition.RegisterInstallers(bootstrap);

        // Arguments are evaluated left to right, so the failure text is joined after Start has run
        // and lists the problems it found.
        Assert.True(bootstrap.Start(), string.Join("\n", bootstrap.Problems));
        Assert.Empty(bootstrap.Problems);
        var boot = bootstrap.Kernel!.tasks!;
        // The frame limit keeps a stuck boot from hanging the run: 2000 waits of 20 ms come to
        // about 40 seconds. The loop also ends on that limit, hence the separate check of
        // bootCompleted after it.
        for (int frame = 0; frame < 2000 && !boot.bootCompleted; frame++)
        {
            host.Step();
            host.Scheduler.WaitForPost(TimeSpan.FromMilliseconds(20));
        }

        Assert.True(boot.bootCompleted);
        var user = bootstrap.KernelServices!.GetRequiredService<UserModel>();
        Assert.False(string.IsNullOrEmpty(user.id_user));
        Assert.NotNull(bootstrap.KernelServices!.GetRequiredService<RestartManager>());
        // Resolving the interface would succeed with any implementation, so the concrete type is
        // checked to prove that the building engine's pricing was the one installed.
        Assert.IsType<Tarvolin.Engines.Buildings.BuildingsPremiumPricing>(bootstrap.KernelServices!.GetRequiredService<IPremiumResourcePricing>());
    }
}
