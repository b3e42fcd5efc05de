namespace Tarvolin.Core.Kernel.Composition;

/// <summary>
/// The service types a scene's installers bind more than once on purpose, read as lists. Every other type bound
/// twice in one scene is a fault the scene's container reports, naming both installers.
/// </summary>
public static class ManyBoundServices
{
    public static readonly IReadOnlyCollection<Type> TYPES = Array.AsReadOnly(new[]
    {
        typeof(Platform.Injection.IInitializable),
        typeof(Platform.Injection.ITickable),
        typeof(Platform.Injection.ILateTickable),
        typeof(Platform.Injection.EagerService),
    });
}
