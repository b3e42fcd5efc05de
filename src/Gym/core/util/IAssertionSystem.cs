namespace Tarvolin.Core.Util;

/// <summary>
/// Runtime checks that never stop the game: each returns the plain result of its comparison, and
/// a failed check is reported as the analytics error "ASSERTION_FAILED". Nothing is thrown.
/// </summary>
public interface IAssertionSystem
{
    /// <summary>True when both are the same object (two missing values are the same).</summary>
    bool IsEqual(object? expected, object? received, string errorMessage, EErrorMode mode);
    bool IsEqual(int expected, int received, string errorMessage, EErrorMode mode);
    /// <summary>True when the two are approximately equal (relative 1e-6, floor of 8 float epsilons).</summary>
    bool IsEqual(float expected, float received, string errorMessage, EErrorMode mode);
    bool IsEqual(string? expected, string? received, string errorMessage, EErrorMode mode);
    bool IsNotEqual(object? expected, object? received, string errorMessage, EErrorMode mode);
    bool IsNotEqual(int expected, int received, string errorMessage, EErrorMode mode);
    bool IsNotEqual(float expected, float received, string errorMessage, EErrorMode mode);
    bool IsNotEqual(string? expected, string? received, string errorMessage, EErrorMode mode);
    bool IsTrue(bool received, string errorMessage, EErrorMode mode);
    bool IsFalse(bool received, string errorMessage, EErrorMode mode);
}
