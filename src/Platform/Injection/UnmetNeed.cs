namespace Platform.Injection;

/// <summary>An [Inject] method that was not called, and the parameter type its container does not bind.</summary>
public readonly record struct UnmetNeed(string Method, Type ParameterType);
