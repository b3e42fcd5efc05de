/*
 * Checks that the installer makes a scene's AudioSystem available from its service provider, and
 * that a scene lacking one still loads. Each test registers a scene, loads it and asks the
 * provider for the component.
 */
using Gym.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Platform.Diagnostics;
using Platform.Hosting;
using Tarvolin.Core.Audio;

namespace Gym.Tests.Core.Audio;

[Collection(EngineLogCollection.NAME)]
public sealed class DIAudioSystemInstallerTests : IDisposable
{
    private readonly LogCapture _capture = new();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _capture.Dispose();
    }

    [Fact]
    public void The_scene_audio_system_is_bound_from_its_named_object()
    {
        AudioSystem? made = null;
        _host.Scenes.Register("S", scene =>
        {
            // The installer is added before the object exists, so the search for it has to happen
            // later than Install.
            scene.Install(new DIAudioSystemInstaller());
            made = scene.CreateObject("AudioSystem").AddComponent<AudioSystem>();
        });
        var loaded = _host.Scenes.Load("S")!;

        Assert.Same(made, loaded.Services!.GetService<AudioSystem>());
    }

    [Fact]
    public void A_scene_without_an_audio_system_logs_and_binds_nothing_instead_of_throwing()
    {
        _host.Scenes.Register("S", scene => scene.Install(new DIAudioSystemInstaller()));
        var loaded = _host.Scenes.Load("S")!;

        // GetService returns null for an unregistered type where GetRequiredService would throw,
        // so null here means that nothing was bound.
        Assert.Null(loaded.Services!.GetService<AudioSystem>());
        Assert.Contains("#Audio# The scene S has no AudioSystem on an object named AudioSystem; it is not bound",
            _capture.Messages(LogLevel.Error));
    }
}
