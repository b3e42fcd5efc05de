namespace Tarvolin.People.Street;

/// <summary>One loaded street part: the template path it came from and its scene object.</summary>
public sealed class StreetInstantiatedData
{
    public string lastLoadedPath = "";
    public object? instance;
}
