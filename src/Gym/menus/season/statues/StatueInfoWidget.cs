using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Gym.Configuration;
using Tarvolin.Progression.Statues;
using Tarvolin.UI.Framework;
using Tarvolin.UI.Framework.Theme;
using Tarvolin.UI.Widgets.Cards;

namespace Tarvolin.Menus.Season.Statues;

/// <summary>
/// One tier of a statue, a row of the season info popup: the tier's name, its icon and "x" with the tier's income
/// multiplier. Levels 0 to 3 only (the data has four tiers).
/// </summary>
public sealed class StatueInfoWidget
{
    public const float HEIGHT = 100f;
    /// <summary>Bronze, silver, gold and platinum: the tiers' colours where no icon sprite is authored.</summary>
    public static readonly ImmutableArray<Color> TIER_COLORS = [new(205, 127, 50), new(192, 198, 210), new(250, 200, 60), new(150, 230, 240)];

    private readonly UiContext _ui;
    private readonly IAssetProvider? _assetProvider;
    private readonly Label _tierLabel;
    private readonly Image _icon;
    private readonly Label _valueLabel;

    public StatueInfoWidget(UiContext ui, UiElement parent, string name, float width, Vector2 topLeft, IAssetProvider? assetProvider = null)
    {
        _ui = ui;
        _assetProvider = assetProvider;
        Root = WidgetLook.Card(ui, parent, name, new Vector2(width, HEIGHT), topLeft).Element;
        _icon = UiBuilder.Image(Root, "Icon", new Vector2(0f, 0.5f), new Vector2(64f, 64f), TIER_COLORS[0], new Vector2(28f, 0f), 32f);
        _tierLabel = WidgetLook.Line(ui, Root, "Tier", "", 120f, 50f, width - 360f, 56f, ui.Theme.BodySize, ui.Theme.Text, bold: true);
        _valueLabel = WidgetLook.Line(ui, Root, "Value", "", width - 230f, 50f, 200f, 56f, ui.Theme.TitleSize, ui.Theme.Accent, bold: true);
        _valueLabel.Alignment = TextAlignment.Right;
    }

    public UiElement Root { get; }
    public string TierText => _tierLabel.Text;
    public string ValueText => _valueLabel.Text;

    /// <summary>The tier's name, its icon (the level's pattern with the lower-case statue id) and "x" + its value.</summary>
    public void SetUp(StatueStaticModel staticModel, int level)
    {
        var model = new StatueModel(staticModel, level);
        _tierLabel.Text = TierName(_ui, level);
        _icon.Color = TierColor(level);
        // A sprite the asset provider lacks keeps the tier's coloured disc.
        if (_assetProvider?.ProvideResourceByName<Sprite>(model.GetStatueIconName()) is { } sprite) _icon.Sprite = sprite.Name;
        _valueLabel.Text = "x" + model.Value.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>A statue level's tier colour, the disc its icon sits on.</summary>
    public static Color TierColor(int level) => TIER_COLORS[StatueModel.TierOf(level)];

    /// <summary>A statue level's tier as the menus write it: the tier's text, or its name where the sheet lacks it.</summary>
    public static string TierName(UiContext ui, int level)
    {
        var tier = StatueModel.TierOf(level);
        return WidgetLook.Text(ui, StatueModel.TIER_KEYS[tier], "UI", StatueModel.TIER_NAMES[tier]);
    }
}
