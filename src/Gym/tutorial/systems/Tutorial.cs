using Tarvolin.Gym.Neighbours;

namespace Tarvolin.Tutorial.Systems;

/// <summary>One tutorial of the catalogue: its authored step count and the last step the player completed.</summary>
public sealed class Tutorial
{
    public Tutorial(ETutorial id, int steps)
    {
        Id = id;
        Steps = steps;
    }

    public ETutorial Id { get; }

    public int Steps { get; }

    /// <summary>Loaded from the preferences, raised by the steps the scripts record, lowered once by the server merge.</summary>
    public int LastCompletedStep { get; set; }

    public bool IsCompleted => LastCompletedStep >= Steps;

    /// <summary>The preferences key, the server chapter and the analytics category.</summary>
    public string ProgressId => Id.ToString();
}
