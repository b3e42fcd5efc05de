namespace Tarvolin.People.Walk;

/// <summary>A unit's ring of segments: the current one at the read index, the next one written at the write index.</summary>
public sealed class UnitWalkModel
{
    public const int MAX_SEGMENTS = 250;

    /// <summary>Whether corners of more than 5 degrees are rounded; false at creation.</summary>
    public bool useCurves;

    public int CurrentReadSegment;

    public int CurrentWriterSegment;

    public readonly UnitWalkSegment[] Segments = new UnitWalkSegment[MAX_SEGMENTS];
}
