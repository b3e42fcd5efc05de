namespace Tarvolin.People.Street;

/// <summary>One gym's street in the save: its template and its level.</summary>
public sealed class StreetSaveModel
{
    public string templateId = "";
    public int level = 1;
}
