namespace Tarvolin.People.Person;

/// <summary>A person's bike that must not outlive its rider: the registry tells it when the rider is deleted.</summary>
public interface IRiddenBike : IPersonBike
{
    /// <summary>The rider is being deleted: the bike asks for its own deletion (no bike is left riderless in a parking place).</summary>
    void ReleaseOnRiderDeleted();

    /// <summary>Whether the bike is riding off the street with its rider on it (no place holds either any more).</summary>
    bool IsRidingAway { get; }
}
