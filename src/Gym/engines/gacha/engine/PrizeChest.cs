using System.Text.RegularExpressions;

namespace Tarvolin.Engines.Gacha;

/// <summary>
/// A row of prizes of a chest: the category it draws from, how many prizes it may still give, the
/// quantity of each ("5", or a range "3-7", lower bound first), the odds of each roll and whether
/// its prizes are highlighted.
/// </summary>
public partial class PrizeChest
{
    public string category = "";
    /// <summary>The prizes still to give; lowered by each prize given, for good.</summary>
    public int qty;
    public string force_qty = "";
    public double probability = 1;
    public bool highlight;

    /// <summary>A uniform quantity from <see cref="GetMin"/> to <see cref="GetMax"/>; the minimum when the range is upside down.</summary>
    public virtual int GetFinalQuantity(IGachaRandom random)
    {
        int min = GetMin();
        int max = GetMax();
        return max < min ? min : min + random.Next(max - min + 1);
    }

    public virtual int GetMin()
    {
        int dash = force_qty.IndexOf('-');
        return LeadingInteger(dash < 0 ? force_qty : force_qty[..dash]);
    }

    public virtual int GetMax()
    {
        int dash = force_qty.IndexOf('-');
        if (dash < 0)
            return GetMin();
        string rest = force_qty[(dash + 1)..];
        int second = rest.IndexOf('-');
        return LeadingInteger(second < 0 ? rest : rest[..second]);
    }

    /// <summary>The leading integer of a text (blanks before it allowed); 0 when it has none or it does not fit.</summary>
    public static int LeadingInteger(string text)
    {
        var match = LEADING_INTEGER().Match(text);
        return match.Success && int.TryParse(match.Value.Trim(), out int value) ? value : 0;
    }

    [GeneratedRegex(@"^\s*[+-]?\d+")]
    private static partial Regex LEADING_INTEGER();
}
