/*
 * Registers the services lazily: the factories run when a service is first resolved, and each
 * result is then shared as a singleton. Host, Scene, ISoundService and LocalizationTable must be
 * registered elsewhere, because GetRequiredService throws without them. MenuCustomizers resolves
 * the keyed customizers and gathers them in one dictionary, under the same ids that key their
 * registrations.
 */
using Microsoft.Extensions.DependencyInjection;
using Platform.Hosting;
using Platform.Injection;
using Platform.Localization;
using Platform.Scenes;
using Tarvolin.Core.Audio;
using Tarvolin.UI.Framework.Customization;
using Tarvolin.UI.Framework.Input;

namespace Tarvolin.UI.Framework.Stack;

/// <summary>
/// Binds the UI framework of a scene: the shared <see cref="UiContext"/>, the filtered input module
/// (which becomes the host's UI input), the scene's <see cref="UISystem"/> (found by its object's
/// name) and the four menu customizers under their ids, which the menus get as one <see cref="MenuCustomizers"/>.
/// </summary>
public sealed class DIUIInstaller : Installer
{
    /// <summary>
    /// These ids serve both as service keys and as dictionary keys in InstallBindings, so a new
    /// customizer needs a registration and an entry in the MenuCustomizers dictionary.
    /// </summary>
    public const string IMAGE_COLOR = "ImageColor";
    public const string IMAGE_SPRITE = "ImageSprite";
    public const string TMP_TEXT = "TMPText";
    public const string TMP_COLOR = "TMPColor";

    private readonly string _uiSystemObjectName;

    public DIUIInstaller(string uiSystemObjectName = "UISystem") => _uiSystemObjectName = uiSystemObjectName;

    public override void InstallBindings(IServiceCollection services)
    {
        services.AddSingleton(sp => new UiContext(
            sp.GetRequiredService<Host>(), theme: null, sp.GetRequiredService<ISoundService>(), sp.GetRequiredService<LocalizationTable>()));
        services.AddSingleton(sp =>
        {
            var host = sp.GetRequiredService<Host>();
            var module = new FilteredInputModule(host.Ui);
            // A side effect of the first resolve: until something asks for the module, the host
            // keeps its earlier UiInput.
            host.UiInput = module;
            return module;
        });
        // The UISystem is taken from the scene, not constructed here, so the scene must already
        // hold it at the first resolve.
        services.AddSingleton(sp => FindUiSystem(sp.GetRequiredService<Scene>()));
        services.AddSingleton(sp => new CustomSpriteStore(sp.GetRequiredService<Host>().Sprites));
        services.AddKeyedSingleton<ICustomizer, CustomizerImageColor>(IMAGE_COLOR);
        services.AddKeyedSingleton<ICustomizer>(IMAGE_SPRITE, (sp, _) => new CustomizerImageSprite(sp.GetRequiredService<CustomSpriteStore>()));
        services.AddKeyedSingleton<ICustomizer>(TMP_TEXT, (_, _) => new CustomizerTMPText());
        services.AddKeyedSingleton<ICustomizer, CustomizerTMPColor>(TMP_COLOR);
        services.AddSingleton(sp => new MenuCustomizers(new Dictionary<string, ICustomizer>
        {
            [IMAGE_COLOR] = sp.GetRequiredKeyedService<ICustomizer>(IMAGE_COLOR),
            [IMAGE_SPRITE] = sp.GetRequiredKeyedService<ICustomizer>(IMAGE_SPRITE),
            [TMP_TEXT] = sp.GetRequiredKeyedService<ICustomizer>(TMP_TEXT),
            [TMP_COLOR] = sp.GetRequiredKeyedService<ICustomizer>(TMP_COLOR),
        }));
    }

    /// <summary>
    /// A missing object and an object without the component end in the same exception, thrown at
    /// resolve time and not during InstallBindings.
    /// </summary>
    private UISystem FindUiSystem(Scene scene) =>
        scene.Find(_uiSystemObjectName)?.GetComponent<UISystem>()
        ?? throw new InvalidOperationException("#UI# The scene " + scene.Name + " has no UISystem on an object named " + _uiSystemObjectName);
}
