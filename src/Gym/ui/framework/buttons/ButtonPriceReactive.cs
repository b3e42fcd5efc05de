using Platform.UI;
using Tarvolin.Gym.Currency;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Texts;

namespace Tarvolin.UI.Framework.Buttons;

/// <summary>
/// The buy or upgrade button of the widgets: shows a price in a gym's money or in gems and enables
/// its <see cref="ButtonBase"/> only while the price can be paid, or stays disabled in its
/// maximum-reached look. It listens to no currency: its widget calls <see cref="Refresh"/>.
/// </summary>
public sealed class ButtonPriceReactive
{
    public const string MAIN_GYM_ID = "MAIN";

    /// <summary>What pays the price.</summary>
    public enum Currency
    {
        /// <summary>Money of the gym.</summary>
        Normal = 0,

        /// <summary>Gems.</summary>
        Premium = 1,
    }

    private readonly ICurrencySystem _currencySystem;
    private readonly Label? _textPrice;
    private readonly UiElement? _normalArea;
    private readonly UiElement? _maxArea;
    private readonly Currency _currency;
    private string _gymId = MAIN_GYM_ID;
    private readonly TextLocalizer? _localize;
    private bool _isMaxMode;

    /// <param name="localize">Translates the "a lot" text of a price past every unit (an area with no spot left to buy).</param>
    public ButtonPriceReactive(ICurrencySystem currencySystem, ButtonBase button, Label? textPrice, Currency currency, UiElement? normalArea = null,
        UiElement? maxArea = null, TextLocalizer? localize = null)
    {
        _localize = localize;
        _currencySystem = currencySystem;
        this.button = button;
        _textPrice = textPrice;
        _currency = currency;
        _normalArea = normalArea;
        _maxArea = maxArea;
    }

    /// <summary>The pressable button; its owner listens to its clicks.</summary>
    public ButtonBase button { get; }

    /// <summary>The result of the last refresh.</summary>
    public bool interactable { get; private set; }

    /// <summary>When set the button stays disabled whatever the price (a missing level, say).</summary>
    public bool forceDisabled { get; set; }

    public double Price { get; private set; }

    public void SetRequiredPrice(double price, string gymId = MAIN_GYM_ID)
    {
        Price = price;
        _gymId = gymId;
        if (_textPrice is not null)
            _textPrice.Text = _currency == Currency.Premium ? price.ToShortNeverDecimalsInUnit(_localize) : price.ToShortUnit(_localize);
        Refresh();
    }

    /// <summary>Enables the button when the price can be paid, the maximum is not reached and nothing forces it off.</summary>
    public void Refresh()
    {
        var affordable = _currency == Currency.Premium
            ? _currencySystem.CanAffordGemPrice(WholeGems(Price))
            : _currencySystem.CanAffordMoneyPrice(Price, _gymId);
        interactable = affordable && !_isMaxMode && !forceDisabled;
        button.interactable = interactable;
    }

    public void ShowAsMaxReached()
    {
        _isMaxMode = true;
        _maxArea?.SetActive(true);
        _normalArea?.SetActive(false);
        interactable = false;
        button.interactable = false;
    }

    public void ShowAsNormal()
    {
        _isMaxMode = false;
        _maxArea?.SetActive(false);
        _normalArea?.SetActive(true);
        Refresh();
    }

    // The whole part of the price; a price beyond the int range can never be paid.
    private static int WholeGems(double price) =>
        double.IsNaN(price) || price >= int.MaxValue ? int.MaxValue : price <= 0 ? 0 : (int)Math.Floor(price);
}
