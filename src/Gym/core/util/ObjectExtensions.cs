namespace Tarvolin.Core.Util;

/// <summary>Null checks that read well in chains.</summary>
public static class ObjectExtensions
{
    public static bool IsNull(this object? obj) => obj is null;
}
