using Platform.UI;
using Tarvolin.Gym.Generators;

namespace Tarvolin.UI.Widgets.Entry;

/// <summary>A row a desk list binds to one built desk: the reception menu's slot or the season office's.</summary>
public interface IEntryDeskSlot
{
    UiElement Root { get; }
    CanvasGroup Group { get; }

    /// <summary>Shows the desk; the button's click levels it, the end of a hold redraws it (either callback may be null).</summary>
    void SetModel(EntryModel model, Action<EntryModel>? onClick, Action<EntryModel>? onClickReleased);
}
