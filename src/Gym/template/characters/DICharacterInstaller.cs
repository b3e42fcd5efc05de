using Microsoft.Extensions.DependencyInjection;
using Platform.Injection;

namespace Tarvolin.Template;

/// <summary>Binds the character factory, a single instance made when the bindings are installed.</summary>
public sealed class DICharacterInstaller : Installer
{
    public override void InstallBindings(IServiceCollection services)
    {
        services.BindSingle<ICharacterFactory<Character, CharacterStaticModel, CharacterDynamicModel>, CharacterFactory>();
        services.NonLazy<ICharacterFactory<Character, CharacterStaticModel, CharacterDynamicModel>>();
    }
}
