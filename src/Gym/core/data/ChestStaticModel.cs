namespace Tarvolin.Core.Data;

/// <summary>The definition of a timed chest (the template's chests add their fields here).</summary>
public class ChestStaticModel
{
    public string id = "";
}
