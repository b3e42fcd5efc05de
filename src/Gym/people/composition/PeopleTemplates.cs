using Platform.Hosting;
using Platform.Injection;
using Tarvolin.People.Templates;

namespace Tarvolin.People.Composition;

/// <summary>Registers the person view template and the effect templates on the host once the scene's services are built.</summary>
public sealed class PeopleTemplates : IInitializable
{
    private readonly Host _host;
    private readonly PersonTemplateLibrary _library;

    public PeopleTemplates(Host host, PersonTemplateLibrary library)
    {
        _host = host;
        _library = library;
    }

    /// <summary>Whether the person template was read and registered.</summary>
    public bool HasPersonTemplate { get; private set; }

    public void Initialize()
    {
        EffectTemplates.Register(_host.Templates);
        var def = _library.Get();
        if (def is null) return;
        // The pose is only drawn: a backend that draws nothing gets people without it.
        var posed = _host.Backend.DrawsWorld;
        _host.Templates.Register(PersonTemplateBuilder.TEMPLATE_NAME, root => PersonTemplateBuilder.Build(root, def, posed));
        HasPersonTemplate = true;
    }
}
