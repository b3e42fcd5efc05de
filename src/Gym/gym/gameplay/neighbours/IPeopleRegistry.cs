namespace Tarvolin.Gym.Gameplay.Neighbours;

/// <summary>The registry of every person in the gyms as the gameplay system drives it.</summary>
public interface IPeopleRegistry
{
    void Init();

    void Tick(float deltaTime);

    /// <summary>Removes the people marked for deletion during the frame.</summary>
    void ProcessDeletedPeople();

    /// <summary>The people currently in the gym.</summary>
    int CountPeopleInGym(string gymId);

    /// <summary>Marks the people of every gym for deletion.</summary>
    void DeletePeopleOfAllGyms();
}
