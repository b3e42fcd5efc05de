using Platform.Injection;

namespace Tarvolin.Core.Kernel.Composition;

/// <summary>The installers that authored scenes may name, each made by a factory of the composition root.</summary>
public sealed class InstallerCatalog
{
    private readonly Dictionary<string, Func<Installer>> _installers = new(StringComparer.Ordinal);

    public InstallerCatalog Register(string name, Func<Installer> create)
    {
        _installers[name] = create;
        return this;
    }

    /// <summary>A new installer of that name, or null.</summary>
    public Installer? Create(string name) => _installers.TryGetValue(name, out var create) ? create() : null;

    public bool Has(string name) => _installers.ContainsKey(name);

    public IEnumerable<string> Names => _installers.Keys;
}
