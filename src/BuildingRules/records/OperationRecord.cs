
namespace BuildingRules;

/// <summary>The outcome of one engine operation.</summary>
public class OperationRecord
{
    /// <summary>Engine time when the record was made.</summary>
    public int time;
    public bool success;
    /// <summary>Absent on success.</summary>
    public string? message;
    /// <summary>One of <see cref="ErrorCodes"/>.</summary>
    public int errorCode;
}
