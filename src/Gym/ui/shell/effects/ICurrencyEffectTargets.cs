using Platform.UI;

namespace Tarvolin.UI.Shell.Effects;

/// <summary>Where the currency effects fly to: the counter's element of an effect key ("Money", "Gems", "Money_" + season).</summary>
public interface ICurrencyEffectTargets
{
    /// <summary>The counter's element; null when the bar has no counter for the key.</summary>
    UiElement? GetEffectTarget(string key);
}
