/*
 * Ties a ready-made button to one sale at a time. A click passes the current sale id to the sales
 * system, whose two callbacks both lead to Ended, which paints the outcome, disables the button
 * and notifies the bus. The click listener is added once, in the constructor, and reads SaleId at
 * click time, so a pooled button is retargeted by AssociateWith alone.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Services.Purchases;
using Tarvolin.UI.Framework.Buttons;
using Tarvolin.UI.Framework.Theme;

namespace Tarvolin.DevTools.Examples.Sales;

/// <summary>One sale's button: buys the sale, then shows success or failure until it is cleaned.</summary>
public sealed class SaleButton
{
    private readonly ISalesSystem? _saleSystem;
    private readonly IMessageBus? _messageBus;
    private readonly Color _normal;
    private readonly Color _success;
    private readonly Color _error;
    private readonly ButtonBase _button;

    public SaleButton(ButtonBase button, UiTheme theme, ISalesSystem? saleSystem, IMessageBus? messageBus)
    {
        _button = button;
        _saleSystem = saleSystem;
        _messageBus = messageBus;
        _normal = theme.Secondary;
        _success = theme.Positive;
        _error = new Color(214, 64, 64);
        _backgroundImage = button.Element.GetComponent<Image>();
        _label = button.Element.GetComponentsInChildren<Label>(includeInactive: true).FirstOrDefault();
        _button.onClick.AddListener(OnClick);
    }

    public Image? _backgroundImage { get; }
    public Label? _label { get; }

    public string? SaleId { get; private set; }

    public UiElement Element => _button.Element;

    public bool Interactable => _button.interactable;

    /// <summary>
    /// Restores the click state but not the background; a colour left by an earlier purchase stays
    /// until Clean.
    /// </summary>
    public void AssociateWith(string saleId)
    {
        SaleId = saleId;
        if (_label is not null) _label.Text = saleId;
        _button.interactable = true;
    }

    public void Clean()
    {
        _button.interactable = true;
        if (_backgroundImage is not null) _backgroundImage.Color = _normal;
    }

    public void OnClick()
    {
        // There is nothing to buy before AssociateWith has given a non-empty id, or without a
        // sales system.
        if (string.IsNullOrEmpty(SaleId) || _saleSystem is null) return;
        _saleSystem.Purchase(SaleId, _ => Ended(_success), () => Ended(_error));
    }

    private void Ended(Color background)
    {
        // The button takes its final state before the notification, so a handler that looks at it
        // finds the outcome colour and Interactable false.
        _button.interactable = false;
        if (_backgroundImage is not null) _backgroundImage.Color = background;
        _messageBus?.Notify(new SaleCompletedEvent());
    }
}
