using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;
using Platform.Scenes;

namespace Tarvolin.Core.Audio;

/// <summary>Binds the scene's <see cref="AudioSystem"/> component (found by its object's name), one per container.</summary>
public sealed class DIAudioSystemInstaller : Installer
{
    private readonly string _objectName;

    public DIAudioSystemInstaller(string objectName = "AudioSystem") => _objectName = objectName;

    public override void InstallBindings(IServiceCollection services) =>
        services.AddSingleton(sp => sp.GetRequiredService<Scene>().Find(_objectName)?.GetComponent<AudioSystem>()
            ?? throw new InvalidOperationException("#Audio# The scene has no AudioSystem on an object named " + _objectName));
}
