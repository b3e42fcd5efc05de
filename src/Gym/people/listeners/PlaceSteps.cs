using Tarvolin.Gym.Places.Customers;
using Tarvolin.People.Person;

namespace Tarvolin.People.Listeners;

/// <summary>The person's status for each step a place may force it into.</summary>
public static class PlaceSteps
{
    public static eStatus StatusOf(ePlaceStep step) => step switch
    {
        ePlaceStep.Exercise => eStatus.Exercise,
        _ => throw new ArgumentOutOfRangeException(nameof(step), step, null),
    };
}
