namespace Tarvolin.Core.Collections;

/// <summary>An element that a collection already holds was added again.</summary>
public class DuplicateItemException : Exception
{
    public DuplicateItemException(string message) : base(message)
    {
    }
}
