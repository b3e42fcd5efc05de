namespace Tarvolin.Core.Json;

/// <summary>A reactive text as a JSON string (null for a null text), filled in place like the integer one.</summary>
public sealed class StringReactivePropertyConverter : ReactivePropertyConverter<string>;
