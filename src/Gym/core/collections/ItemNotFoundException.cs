namespace Tarvolin.Core.Collections;

/// <summary>An element that a collection does not hold was asked for.</summary>
public class ItemNotFoundException : Exception
{
    public ItemNotFoundException(string message) : base(message)
    {
    }
}
