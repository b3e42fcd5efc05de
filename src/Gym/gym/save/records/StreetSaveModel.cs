namespace Tarvolin.Gym.Save;

/// <summary>A gym's street: "WALK" for the main gym, "WALK_" + season id for the season gym.</summary>
public sealed class StreetSaveModel
{
    public string templateId = "";
    public int level = 1;
}
