using Platform.UI;

namespace Tarvolin.Core.SceneUtilities;

/// <summary>Takes the text of its plain label when set, else of its rich label; the desktop keeps no clipboard for it.</summary>
public sealed class CopyToClipboard : UiComponent
{
    public Label? _textLabel;
    public Label? _richTextLabel;

    /// <summary>The text that would be copied; empty without labels.</summary>
    public string Copy() => _textLabel?.Text ?? _richTextLabel?.Text ?? "";
}
