namespace Tarvolin.Engines.Gacha.Parsers;

/// <summary>A blocking GET with a time limit: the reply's text, or a <see cref="SheetParseException"/>.</summary>
public interface ISheetFetcher
{
    string Get(Uri address, TimeSpan timeout);
}
