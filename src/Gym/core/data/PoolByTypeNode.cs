namespace Tarvolin.Core.Data;

/// <summary>A type name and the pooled controller that shows models of that type.</summary>
public sealed class PoolByTypeNode
{
    public string Type = string.Empty;

    public GenericPooledController? Pool;

    public void Dispose() => Pool?.Dispose();
}
