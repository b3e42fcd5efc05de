namespace Tarvolin.Gym.Save;

/// <summary>
/// A feature that keeps its own section of the save file (marketing, streets, season sales...): it takes its
/// record from the loaded records and writes its current state back into them just before a save is built.
/// </summary>
public interface ISaveSection
{
    void Load(NeighbourSaveRecords records);

    void Save(NeighbourSaveRecords records);
}
