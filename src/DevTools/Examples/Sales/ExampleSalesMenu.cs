/*
 * Builds a panel with a column of buttons, one row per sale found in the injected warehouse.
 * PreShow rebuilds the rows, and a SaleCompletedEvent on the message bus, which a SaleButton sends
 * when its purchase ends, leads to another refresh. Provide and Free move buttons between the live
 * list and a pool, so a row freed by one show can serve a later one. InitializeInternal has to run
 * before a refresh can add rows, since buttons are made under the container it creates. The
 * warehouse, sales system and bus are optional, and a missing one just skips its step.
 */
using System.Numerics;
using Platform.Injection;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Messaging;
using Tarvolin.Core.Warehouses;
using Tarvolin.Services.Purchases;
using Tarvolin.Template;
using Tarvolin.UI.Framework.Tweens;

namespace Tarvolin.DevTools.Examples.Sales;

/// <summary>
/// The sales example: one button per sale of the sales warehouse, which buys it. Each show replaces the buttons
/// (freed to the pool and made again), a finished purchase refreshes them without removing the old ones.
/// </summary>
public sealed class ExampleSalesMenu : ExampleMenuBase
{
    private const float ROW_HEIGHT = 130f;

    /// <summary>
    /// Inactive buttons that stay children of the sales container. They keep their click listener
    /// and sales system, so a reused one only needs a new sale id.
    /// </summary>
    private readonly Stack<SaleButton> _pool = new();
    private IWarehouse<ISale>? _salesWarehouse;
    private ISalesSystem? _salesSystem;
    private IMessageBus? _messageBus;
    private UiElement? _salesContainer;
    private Label? _emptyLabel;
    private List<SaleButton>? _buttons;

    public IReadOnlyList<SaleButton> Buttons => (IReadOnlyList<SaleButton>?)_buttons ?? [];

    [Inject]
    public void Load(IWarehouse<ISale>? salesWarehouse = null, ISalesSystem? salesSystem = null, IMessageBus? messageBus = null)
    {
        _salesWarehouse = salesWarehouse;
        _salesSystem = salesSystem;
        _messageBus = messageBus;
    }

    protected override void InitializeInternal()
    {
        var panels = new ExamplePanels(Ui!);
        var panel = panels.Panel(Root, "Sales", new Vector2(900f, 900f), new Vector2(0.5f, 0.55f));
        _salesContainer = panel.AddChild(new UiElement("SalesContainer")).Place(new Vector2(0.5f, 0.45f), new Vector2(800f, 700f));
        _emptyLabel = panels.Text(panel, "Empty", "No sales for this player", new Vector2(0.5f, 0.5f), new Vector2(800f, 80f));
    }

    protected override void PreShow() => RefreshSalesButtons(removePrevious: true);

    protected override void SubscribeToEventsInternal() => _messageBus?.Subscribe<SaleCompletedEvent>(OnSalePurchased);

    protected override void UnSubscribeToEventsInternal() => _messageBus?.UnSubscribe<SaleCompletedEvent>(OnSalePurchased);

    public void OnSalePurchased(SaleCompletedEvent _) => RefreshSalesButtons(removePrevious: false);

    public void RefreshSalesButtons(bool removePrevious)
    {
        if (_buttons is null) _buttons = new List<SaleButton>();
        else if (removePrevious)
        {
            // Clean is needed before Free because Provide does not reset colours: a button would
            // otherwise come back from the pool still showing the result of its last purchase.
            foreach (var button in _buttons)
            {
                button.Clean();
                Free(button);
            }
            _buttons.Clear();
        }
        if (_salesWarehouse is not null)
            foreach (var sale in _salesWarehouse)
            {
                var button = Provide();
                if (button is null) continue;
                button.AssociateWith(sale.Data.id);
                // The count before the add is the row number, so row 0 sits at -65 and row 1 at
                // -195. When the old rows are kept, the count starts from them and new rows go
                // below.
                button.Element.AnchoredPosition = new Vector2(0f, -ROW_HEIGHT * _buttons.Count - ROW_HEIGHT / 2f);
                _buttons.Add(button);
            }
        _emptyLabel?.Element.SetActive(_buttons.Count == 0);
    }

    private SaleButton? Provide()
    {
        // Null until InitializeInternal has made the container; the refresh then skips the sale.
        if (_salesContainer is null) return null;
        if (!_pool.TryPop(out var button))
        {
            var built = new ExamplePanels(Ui!).Button(_salesContainer, "SaleButton", "", new Vector2(0.5f, 1f), new Vector2(700f, ROW_HEIGHT - 20f));
            button = new SaleButton(built, Ui!.Theme, _salesSystem, _messageBus);
        }
        button.Element.SetActive(true);
        return button;
    }

    private void Free(SaleButton button)
    {
        button.Element.SetActive(false);
        _pool.Push(button);
    }

    protected override Sequence ShowInternal(bool wasTransitioning) =>
        Tweens.AppearVertical(RootGroup, -200f, 0f, wasTransitioning, 0.2f, 0.1f, Ease.Linear);

    protected override Sequence HideInternal(bool wasTransitioning) =>
        Tweens.DisappearVertical(RootGroup, 0f, -200f, wasTransitioning, 0.2f, 0.1f, Ease.Linear);
}
