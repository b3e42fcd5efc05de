namespace Tarvolin.Core.Json;

/// <summary>A reactive integer as a plain JSON integer, filled in place when the member already holds one.</summary>
public sealed class IntReactivePropertyConverter : ReactivePropertyConverter<int>;
