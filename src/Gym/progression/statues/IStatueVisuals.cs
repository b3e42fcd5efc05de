namespace Tarvolin.Progression.Statues;

/// <summary>The owned statues as the world shows them: in their hall beside the main gym, with their daily call and boost effects.</summary>
public interface IStatueVisuals
{
    /// <summary>Places the hall and each statue on its stand, in order; a statue whose level changed is drawn again.</summary>
    void Show(IReadOnlyList<StatueModel> statues);

    /// <summary>Shows the statue's call to action and boost effects by its flags; nothing changes while they stand.</summary>
    void Refresh(StatueModel statue);

    /// <summary>The statue's world object; null when it is not owned or not drawn.</summary>
    object? GetVisualObject(string statueId);
}
