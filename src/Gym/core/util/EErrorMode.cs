namespace Tarvolin.Core.Util;

/// <summary>Which result of a check counts as a failure.</summary>
public enum EErrorMode
{
    /// <summary>The check fails when its comparison holds.</summary>
    OnTrue = 0,

    /// <summary>The ordinary assertion: the check fails when its comparison does not hold.</summary>
    OnFalse = 1,
}
