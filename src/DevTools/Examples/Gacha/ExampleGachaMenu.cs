/*
 * Turns gacha prizes into views on a panel. InitializeInternal builds the panel and maps the
 * handled prize types to creation methods; AssociatePrizes then looks each prize up in that map,
 * so prizes passed in before the panel exists produce nothing. Icon views collect in
 * _iconsCreated, whose count also picks the next grid cell, while the character view is kept
 * apart. PostHide drops both, so the next showing starts without views.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Injection;
using Platform.Scenes;
using Platform.Tweens;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Template;
using Tarvolin.UI.Framework.Tweens;

namespace Tarvolin.DevTools.Examples.Gacha;

/// <summary>
/// The gacha example: resource prizes as icons with amounts in a grid, a character prize under a preview. Prizes
/// come in through <see cref="AssociatePrizes"/>; the views last until the menu has finished hiding.
/// </summary>
public sealed class ExampleGachaMenu : ExampleMenuBase
{
    private const int GRID_COLUMNS = 3;

    private readonly Dictionary<GachaType, Action<GachaPrizesModel>> _creationFunctions = new();
    private List<GachaPrizeView> _iconsCreated = new();
    private CharacterGachaView? _createdCharacter;
    private IAssetProvider? _assets;
    private TemplateRegistry? _templates;
    private UiElement? _iconsGrid;
    private UiElement? _characterPlaceHolder;
    private Label? _emptyLabel;

    /// <summary>A prize array the menu itself never fills (a scene may author one).</summary>
    public List<GachaPrizesModel> _prizes { get; set; } = new();

    /// <summary>Whether the character preview is on (while shown).</summary>
    public bool PreviewActive { get; private set; }

    public IReadOnlyList<GachaPrizeView> Icons => _iconsCreated;

    [Inject]
    public void Load(TemplateRegistry templates, IAssetProvider? assets = null)
    {
        _templates = templates;
        _assets = assets;
    }

    protected override void InitializeInternal()
    {
        var panels = new ExamplePanels(Ui!);
        var panel = panels.Panel(Root, "Gacha", new Vector2(960f, 800f), new Vector2(0.5f, 0.5f));
        _iconsGrid = panel.AddChild(new UiElement("IconsGrid")).Place(new Vector2(0.5f, 0.6f), new Vector2(900f, 300f));
        _characterPlaceHolder = panel.AddChild(new UiElement("CharacterPlaceHolder")).Place(new Vector2(0.5f, 0.2f), new Vector2(400f, 260f));
        _emptyLabel = panels.Text(panel, "Empty", "No prizes", new Vector2(0.5f, 0.5f), new Vector2(800f, 80f));
        _creationFunctions[GachaType.RESOURCES] = CreateIconGachaView;
        _creationFunctions[GachaType.CHARACTERS] = CreateCharacterGachaView;
        _iconsCreated = new List<GachaPrizeView>();
        PreviewActive = false;
    }

    public void AssociatePrizes(IEnumerable<GachaPrizesModel> prizes)
    {
        // A prize whose type has no entry in the map is skipped without a log line.
        foreach (var prize in prizes)
            if (_creationFunctions.TryGetValue(prize.Type, out var create)) create(prize);
        // Views add up over several calls, so the label depends on what is held in total, not on
        // this batch. A view counts even when its sprite or template was not found.
        if (_emptyLabel is not null) _emptyLabel.Element.SetActive(_iconsCreated.Count == 0 && _createdCharacter is null);
    }

    public void CreateIconGachaView(GachaPrizesModel prize)
    {
        if (_iconsGrid is null) return;
        var index = _iconsCreated.Count;
        // The anchor is the centre of the cell, filled left to right and then downwards over two
        // rows: index 4 is column 1, row 1, which gives x = 1.5 / 3 = 0.5 and y = 1 - 1.5 / 2 =
        // 0.25.
        var cell = _iconsGrid.AddChild(new UiElement("Prize" + index))
            .Place(new Vector2((index % GRID_COLUMNS + 0.5f) / GRID_COLUMNS, 1f - (index / GRID_COLUMNS + 0.5f) / 2f), new Vector2(260f, 280f));
        cell.AddComponent(new Image { Color = Ui!.Theme.PanelRaised, CornerRadius = 20f });
        var view = new IconGachaView(cell, _assets, new Color(255, 214, 90));
        view.Setup(prize);
        _iconsCreated.Add(view);
    }

    public void CreateCharacterGachaView(GachaPrizesModel prize)
    {
        if (_characterPlaceHolder is null || _templates is null) return;
        // The view borrows the shared placeholder as its element instead of getting a new one, so
        // hiding must destroy only the character object and leave the element in place for later
        // prizes.
        var view = new CharacterGachaView(_characterPlaceHolder, _templates, null);
        view.Setup(prize);
        _createdCharacter = view;
    }

    protected override void PreShow() => PreviewActive = true;

    protected override void PostHide()
    {
        PreviewActive = false;
        // Character is null when the template was refused or unknown, hence the second null check.
        _createdCharacter?.Character?.Destroy();
        _createdCharacter = null;
        foreach (var view in _iconsCreated) view.Element.SetParent(null);
        // Emptying the list also restarts the cell index, so the next icon lands in the first cell
        // again.
        _iconsCreated.Clear();
        if (_emptyLabel is not null) _emptyLabel.Element.SetActive(true);
    }

    protected override Sequence ShowInternal(bool wasTransitioning) =>
        Tweens.AppearVertical(RootGroup, -200f, 0f, wasTransitioning, 0.2f, 0.1f, Ease.Linear);

    protected override Sequence HideInternal(bool wasTransitioning) =>
        Tweens.DisappearVertical(RootGroup, 0f, -200f, wasTransitioning, 0.2f, 0.1f, Ease.Linear);
}
