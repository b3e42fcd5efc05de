using System.Globalization;

namespace Tarvolin.Services.Purchases;

/// <summary>One product of the store: its id, texts and price as the store formats it.</summary>
public sealed class NativeInApp
{
    public string sku = "";
    public string title = "";
    public string description = "";
    private string _price = "";
    public string currencySymbol = "";
    public string currencyCode = "";
    public float priceValue;

    public NativeInApp(string sku, string title, string description, string price, string currencySymbol, string currencyCode, float priceValue) =>
        SetData(sku, title, description, price, currencySymbol, currencyCode, priceValue);

    public void SetData(string sku, string title, string description, string price, string currencySymbol, string currencyCode, float priceValue)
    {
        this.sku = sku ?? "";
        this.title = title ?? "";
        this.description = description ?? "";
        _price = price ?? "";
        this.currencySymbol = currencySymbol ?? "";
        this.currencyCode = currencyCode ?? "";
        this.priceValue = priceValue;
    }

    /// <summary>The display price: on a Japanese device "¥" and the ja-JP currency text without its own sign, else the store's text.</summary>
    public string price => PriceFor(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

    /// <summary>The display price for a device language ("ja", "en", ...).</summary>
    public string PriceFor(string deviceLanguage)
    {
        if (deviceLanguage != "ja")
            return _price;
        string text;
        try
        {
            text = priceValue.ToString("C", CultureInfo.GetCultureInfo("ja-JP"));
        }
        catch (CultureNotFoundException)
        {
            // Without culture data (invariant globalisation) the yen amount is written plainly.
            text = "¥" + priceValue.ToString("N0", CultureInfo.InvariantCulture);
        }
        return "¥" + (text.Length > 0 ? text[1..] : text);
    }
}
