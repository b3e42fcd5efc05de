using System.Reflection;

namespace Tarvolin.Server;

/// <summary>Turns an error code back into its name (for analytics); NotImplemented (-1) has no name.</summary>
public static class ErrorCodesInverse
{
    private static readonly IReadOnlyDictionary<int, string> _codeToString = Build();

    /// <summary>The name of <paramref name="code"/>, or <paramref name="defaultString"/> when it has none.</summary>
    public static string GetStringFromCode(int code, string defaultString) =>
        _codeToString.TryGetValue(code, out string? name) ? name : defaultString;

    private static Dictionary<int, string> Build()
    {
        var map = new Dictionary<int, string>();
        foreach (FieldInfo field in typeof(ErrorCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (!field.IsLiteral || field.GetRawConstantValue() is not int code || code == ErrorCodes.NotImplemented)
                continue;
            map.TryAdd(code, field.Name);
        }
        return map;
    }
}
