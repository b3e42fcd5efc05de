namespace Tarvolin.People.Walk;

/// <summary>A unit's ring of segments: the current one at the read index, the next one written at the write index.</summary>
public sealed class UnitWalkModel
{
    public const int MAX_SEGMENTS = 250;

    /// <summary>Whether corners of more than 5 degrees are rounded; false at creation.</summary>
    public bool useCurves;

    public int CurrentReadSegment;

    public int CurrentWriterSegment;

    /// <summary>
    /// Slots written since the ring was last emptied (capped at the ring's size). Writing starts at slot 0 after an
    /// emptying, so only the first this many slots can hold anything, and emptying clears only those.
    /// </summary>
    public int SlotsWritten;

    public readonly UnitWalkSegment[] Segments = new UnitWalkSegment[MAX_SEGMENTS];
}
