namespace Platform.Injection;

/// <summary>
/// Marks a method (usually <c>Load</c>) that receives services: the container calls it once, with each parameter
/// resolved from the scene's services (a parameter with <c>[FromKeyedServices(id)]</c> resolves by id), after the
/// constructor and before <c>Awake</c> for components. See <see cref="Injector"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class InjectAttribute : Attribute;
