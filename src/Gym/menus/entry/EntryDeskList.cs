using System.Numerics;
using Platform.UI;
using Tarvolin.Gym.Generators;
using Tarvolin.Gym.Surface;
using Tarvolin.UI.Widgets.Entry;

namespace Tarvolin.Menus.Entry;

/// <summary>
/// A gym's entry desks as a menu lists them: the desks "ENTRY1", "ENTRY2"... read once per refresh, one level slot per
/// built desk, then the install row of the next desk while one is left to build, stacked from the top of the list.
/// The reception menu and the season office's marketing tab both list their gym's desks through it.
/// </summary>
public sealed class EntryDeskList
{
    public const float SLOT_SPACING = 18f;
    private const string DESK_PREFIX = "ENTRY";

    private readonly IGymReadings _readings;
    private readonly string _gymId;
    private readonly int _maxDesks;
    private readonly List<EntryModel> _desks = new();

    public EntryDeskList(IGymReadings readings, string gymId, int maxDesks)
    {
        _readings = readings;
        _gymId = gymId;
        _maxDesks = maxDesks;
    }

    /// <summary>The desks of the last <see cref="Read"/>, in number order.</summary>
    public IReadOnlyList<EntryModel> Desks => _desks;

    /// <summary>Desks with a level, at the last <see cref="Read"/>.</summary>
    public int BuiltCount { get; private set; }

    /// <summary>
    /// Desks with a level in the gym's models now, counted over the same numbers <see cref="Read"/> walks; the list of the
    /// last read and its <see cref="BuiltCount"/> stay as they are, so the slots bound to it keep their desks.
    /// </summary>
    public int CountBuilt()
    {
        var built = 0;
        for (var n = 1; n <= _maxDesks && GetEntryModel(n) is { } desk; n++)
            if (desk.IsBuilt) built++;
        return built;
    }

    /// <summary>The gym's desk "ENTRY" + number, or null.</summary>
    public EntryModel? GetEntryModel(int number) =>
        _readings.GetGymModel(_gymId)?.generatorModels.GetValueOrDefault(DESK_PREFIX + number) as EntryModel;

    /// <summary>
    /// Reads the desks again (an evolution or a reopening makes the gym's models anew): in number order up to the first
    /// missing number, at most the list's number of desks.
    /// </summary>
    public void Read()
    {
        _desks.Clear();
        BuiltCount = 0;
        for (var n = 1; n <= _maxDesks && GetEntryModel(n) is { } desk; n++)
        {
            _desks.Add(desk);
            if (desk.IsBuilt) BuiltCount++;
        }
    }

    /// <summary>
    /// Binds slot i to built desk i + 1 of the last <see cref="Read"/> and hides the slots left over, shows the install row
    /// for the next desk while one is left, and stacks the rows shown from the top. <paramref name="onShown"/> gets each shown row's
    /// group; the answer is the height the rows take.
    /// </summary>
    public float Bind(IReadOnlyList<IEntryDeskSlot> slots, IEntryInstallRow install, Action<EntryModel> onUpgrade,
        Action<EntryModel> onRelease, Action<EntryModel> onInstall, Action<CanvasGroup>? onShown = null)
    {
        var bound = Math.Min(BuiltCount, slots.Count);
        var y = 0f;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            slot.Root.SetActive(i < bound);
            if (i >= bound) continue;
            slot.SetModel(_desks[i], onUpgrade, onRelease);
            Place(slot.Root, ref y);
            onShown?.Invoke(slot.Group);
        }
        var hasNext = bound < _desks.Count;
        install.Root.SetActive(hasNext);
        if (hasNext)
        {
            install.SetModel(_desks[bound], onInstall);
            Place(install.Root, ref y);
            onShown?.Invoke(install.Group);
        }
        return y;
    }

    private static void Place(UiElement row, ref float y)
    {
        row.AnchoredPosition = new Vector2(row.SizeDelta.X * 0.5f, -y - row.SizeDelta.Y * 0.5f);
        y += row.SizeDelta.Y + SLOT_SPACING;
    }
}
