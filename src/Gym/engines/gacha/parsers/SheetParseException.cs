namespace Tarvolin.Engines.Gacha.Parsers;

/// <summary>A sheet that could not be fetched or read; the parse that needed it ends with this error.</summary>
public sealed class SheetParseException : Exception
{
    public SheetParseException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
