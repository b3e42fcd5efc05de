using Platform.Localization;
using Platform.UI;

namespace Tarvolin.UI.Framework.Startup;

/// <summary>Puts the localised text of <see cref="key"/> (in <see cref="sheet"/>, or the default sheet) into the label on its element.</summary>
public sealed class TextLocalize : UiComponent
{
    private readonly LocalizationTable? _table;

    public TextLocalize(LocalizationTable? table, string key, string sheet = "")
    {
        _table = table;
        this.key = key;
        this.sheet = sheet;
    }

    public string key { get; set; }

    public string sheet { get; set; }

    /// <summary>An empty key gives an empty text; without a label nothing changes.</summary>
    public void Localize()
    {
        var label = Element.GetComponent<Label>();
        if (label is null) return;
        if (string.IsNullOrEmpty(key)) label.Text = string.Empty;
        else if (_table is null) label.Text = key;
        else label.Text = string.IsNullOrEmpty(sheet) ? _table.Get(key) : _table.Get(key, sheet);
    }

    /// <summary>Localises again (the code itself is not needed: the table knows its language).</summary>
    public void SwitchLanguage(string code) => Localize();

    protected override void OnAttached() => Localize();
}
