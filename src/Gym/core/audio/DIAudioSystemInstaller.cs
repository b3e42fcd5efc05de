using Microsoft.Extensions.DependencyInjection;
using Platform.Diagnostics;
using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.Core.Audio;

/// <summary>
/// Binds the scene's <see cref="AudioSystem"/> component (found by its object's name), one per container.
/// The objects are made after the container, so the lookup happens on first use; a scene without
/// one logs "#Audio# " and resolves no audio system (null) instead of failing the caller.
/// </summary>
public sealed class DIAudioSystemInstaller : Installer
{
    private readonly string _objectName;

    public DIAudioSystemInstaller(string objectName = "AudioSystem") => _objectName = objectName;

    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(sp => FindAudioSystem(sp.GetRequiredService<Scene>())!);

    private AudioSystem? FindAudioSystem(Scene scene)
    {
        var audio = scene.Find(_objectName)?.GetComponent<AudioSystem>();
        if (audio is null)
            EngineLog.LogError("#Audio# The scene " + scene.Name + " has no AudioSystem on an object named " + _objectName + "; it is not bound");
        return audio;
    }
}
