using Tarvolin.Gym.Save;

namespace Tarvolin.Menus.Settings;

/// <summary>The save as the settings menu's save button uses it: a forced server copy, allowed 120 s after the last one.</summary>
public interface IManualSave
{
    /// <summary>Seconds until the next manual save is allowed; 0 or less when it is.</summary>
    int GetManualSaveTimeLeft();

    /// <summary>Writes the local save and forces the server copy.</summary>
    void SaveNow();
}

/// <summary>The manual save through the game's save system.</summary>
public sealed class SaveSystemManualSave(SaveSystem saveSystem) : IManualSave
{
    public int GetManualSaveTimeLeft() => saveSystem.GetManualSaveTimeLeft();

    public void SaveNow() => saveSystem.Save(true);
}
