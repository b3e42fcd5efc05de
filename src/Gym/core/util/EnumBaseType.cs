using System.Reflection;
using Platform.Diagnostics;

namespace Tarvolin.Lang;

/// <summary>
/// Base of string-named enumeration classes: closed sets of shared instances declared as public
/// static fields. Each member takes its <see cref="Value"/> from one counter shared by every such
/// class in the process, so values are unique across classes and consecutive within one.
/// </summary>
public abstract class EnumBaseType : IComparable<EnumBaseType>, IEquatable<EnumBaseType>
{
    // One counter for every string-named enumeration; the values depend on it being shared.
    private static int _memberCounter;

    /// <summary>The member's number, taken from the shared counter at construction.</summary>
    public int Value { get; }

    /// <summary>The name given at construction, upper-cased.</summary>
    public string Name { get; }

    protected EnumBaseType(string name)
    {
        Value = Interlocked.Increment(ref _memberCounter) - 1;
        Name = (name ?? string.Empty).ToUpperInvariant();
    }

    /// <summary>The class's default member, returned for names the class does not declare.</summary>
    public abstract EnumBaseType GetDefaultValue();

    public override string ToString() => Name;

    /// <summary>The other's number minus this one's, so later members sort first; −1 for none.</summary>
    public int CompareTo(EnumBaseType? other) => other is null ? -1 : other.Value - Value;

    public bool Equals(EnumBaseType? other) => other is not null && other.Value == Value;

    // Declared members exist once, so comparing numbers is the same as comparing instances.
    public override bool Equals(object? obj) => obj is EnumBaseType other && Equals(other);

    public override int GetHashCode() => Value;

    public static bool operator ==(EnumBaseType? stat, EnumBaseType? other) => stat is null ? other is null : stat.Equals(other);

    public static bool operator !=(EnumBaseType? stat, EnumBaseType? other) => !(stat == other);

    /// <summary>
    /// The member of <typeparamref name="TVal"/> declared under the trimmed name, case ignored.
    /// An undeclared name is logged and gives the class's default member (for an ordinary
    /// enumeration, its default value).
    /// </summary>
    public static TRet Parse<TRet, TVal>(string name)
    {
        var trimmed = (name ?? string.Empty).Trim();
        var field = typeof(TVal).GetField(trimmed, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy | BindingFlags.IgnoreCase);
        if (field is not null && field.GetValue(null) is TRet found) return found;

        if (typeof(EnumBaseType).IsAssignableFrom(typeof(TVal)) && !typeof(TVal).IsAbstract)
        {
            // The throw-away instance takes a number from the shared counter, as every construction does.
            var throwAway = (EnumBaseType)Activator.CreateInstance(typeof(TVal), "new")!;
            EngineLog.LogError(trimmed + " is not defined for type " + typeof(TVal).FullName);
            return throwAway.GetDefaultValue() is TRet fallback ? fallback : default!;
        }
        EngineLog.LogError(trimmed + " is not defined for type " + typeof(TVal).FullName);
        return default!;
    }

    /// <summary><see cref="Parse{TRet,TVal}(string)"/> over a class's own members.</summary>
    public static T Parse<T>(string name) => Parse<T, T>(name);

    /// <summary>Every name parsed in order.</summary>
    public static List<TRet> Parse<TRet, TVal>(IEnumerable<string> names) => names.Select(Parse<TRet, TVal>).ToList();

    /// <summary>Every name parsed in order over a class's own members.</summary>
    public static List<T> Parse<T>(IEnumerable<string> names) => Parse<T, T>(names);
}
