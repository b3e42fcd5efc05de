namespace Tarvolin.Gym.Models;

/// <summary>The save as the generators ask for it.</summary>
public interface ISaveSystem
{
    /// <summary>Writes the local save; a server copy is sent when forced or when it is due.</summary>
    void Save(bool forceServerSave);
}
