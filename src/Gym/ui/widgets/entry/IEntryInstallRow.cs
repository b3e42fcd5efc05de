using Platform.UI;
using Tarvolin.Gym.Generators;

namespace Tarvolin.UI.Widgets.Entry;

/// <summary>The row a desk list binds to the next desk to build: the reception menu's or the season office's.</summary>
public interface IEntryInstallRow
{
    UiElement Root { get; }
    CanvasGroup Group { get; }

    /// <summary>Shows the desk's build price; the button's click calls <paramref name="installCallback"/> with it.</summary>
    void SetModel(EntryModel model, Action<EntryModel>? installCallback);
}
