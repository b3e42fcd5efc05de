/*
 * Writes a booster kind's look into the popup's labels and icons. SetBoosterType calls ApplyLook
 * once the kind and the reward amount are stored, because the bonus text is built from both
 * fields. Titles and descriptions go through their localised labels, while the bonus text is
 * looked up and formatted here. Widgets that do not exist yet are skipped without an error, so the
 * popup has to be built first.
 */
using System.Globalization;
using Platform.Graphics;
using Platform.UI;
using Tarvolin.Core.Assets;
using Tarvolin.Core.Util;
using Tarvolin.Gym.Neighbours;
using Tarvolin.UI.Framework.Startup;

namespace Tarvolin.Menus.Videos;

public sealed partial class WatchBoosterVideoPopup
{
    // The texts and icons of the kind; the title and description are keys of their labels, the bonus text is written.
    private void ApplyLook(BoosterPopupLook look)
    {
        SetKey(_titleLabel, look.TitleKey);
        SetKey(_descriptionLabel, look.DescriptionKey);
        if (_bonusDescriptionLabel is not null) _bonusDescriptionLabel.Text = BuildBonusText(look.BonusKey);
        IconName = look.Icon;
        BonusIconName = look.BonusIcon;
        SetIcon(_icon, _iconGlyph, look.Icon, look.IconGlyph, look.IconColor);
        SetIcon(_bonusIcon, _bonusGlyph, look.BonusIcon, look.BonusGlyph, _bonusStandInColor);
    }

    private string BuildBonusText(string key)
    {
        // The look for no booster has an empty bonus key, which gives an empty text without a
        // lookup.
        if (string.IsNullOrEmpty(key)) return string.Empty;
        var text = Localize(key, SHEET);
        // The bus text takes the drawn amount, so 1500 reads "1,500" in US English. The entries
        // text takes the booster's min_value as a duration in seconds, or 0 when the system or the
        // model is missing.
        return _boosterType switch
        {
            EBoosterType.BUS => Format(text, _rewardAmount.ToString("N0", CultureInfo.CurrentCulture)),
            EBoosterType.ENTRIES => Format(text, (_boostersSystem?.GetBoosterStaticModel(_boosterType)?.min_value ?? 0)
                .ToLongReadableTime(-1, TIME_UNIT.SECOND, TIME_UNIT.DAY, Localize)),
            _ => text,
        };
    }

    private static string Format(string text, string value)
    {
        try
        {
            // A text without a placeholder comes back unchanged; a stray brace or an index such as
            // {1} throws, and the raw text is shown instead.
            return string.Format(CultureInfo.CurrentCulture, text, value);
        }
        catch (FormatException)
        {
            Debug.LogWarning("#UI# The booster bonus text '" + text + "' takes no value");
            return text;
        }
    }

    private string Localize(string key, string sheet) => Ui?.Localization?.Get(key, sheet) ?? key;

    private static void SetKey(TextLocalize? label, string key)
    {
        if (label is null) return;
        // The key goes in before Localize, which would otherwise work from the previous kind's
        // key.
        label.key = key;
        label.Localize();
    }

    // The sprite in its own colours when the assets have it, else the drawn stand-in: the glyph on the stand-in's colour.
    private void SetIcon(Image? image, Label? glyph, string spriteName, string glyphText, Color standInColor)
    {
        if (image is null) return;
        var sprite = string.IsNullOrEmpty(spriteName) ? null : _assetProvider?.ProvideResourceByName<Sprite>(spriteName);
        image.Sprite = sprite?.Name;
        image.Color = sprite is null ? standInColor : Color.White;
        if (glyph is not null) glyph.Text = sprite is null ? glyphText : string.Empty;
    }
}
