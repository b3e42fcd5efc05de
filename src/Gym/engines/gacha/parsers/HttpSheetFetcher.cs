namespace Tarvolin.Engines.Gacha.Parsers;

/// <summary>Fetches a sheet with a blocking HTTP GET that ends at its time limit.</summary>
public sealed class HttpSheetFetcher : ISheetFetcher
{
    public string Get(Uri address, TimeSpan timeout)
    {
        using var client = new HttpClient { Timeout = timeout };
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = client.Send(request);
            if (!response.IsSuccessStatusCode)
                throw new SheetParseException("Sheet " + address + " answered " + (int)response.StatusCode);
            using var reader = new StreamReader(response.Content.ReadAsStream());
            return reader.ReadToEnd();
        }
        catch (Exception exception) when (exception is not SheetParseException)
        {
            // A time-out, a refused connection or a broken reply: whatever ended the fetch ends the parse.
            throw new SheetParseException("Sheet " + address + " could not be fetched (" + exception.GetType().Name + "): " + exception.Message, exception);
        }
    }
}
