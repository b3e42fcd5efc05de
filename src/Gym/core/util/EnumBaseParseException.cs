namespace Tarvolin.Lang;

/// <summary>A failed lookup of a string-named enumeration member; the lookups log instead of raising it.</summary>
public class EnumBaseParseException : Exception
{
    public EnumBaseParseException(string message) : base(message)
    {
    }
}
