using System.Reflection;

namespace Tarvolin.SelfCheck.Harness;

/// <summary>
/// Finds the scenarios of a suite: its public instance methods whose name begins with "test",
/// with no arguments and no result, in declaration order.
/// </summary>
public static class ScenarioCatalog
{
    public const string SCENARIO_PREFIX = "test";

    /// <summary>The scenario names of a suite type, in declaration order.</summary>
    public static IReadOnlyList<string> NamesOf(Type suiteType) =>
        MethodsOf(suiteType).Select(method => method.Name).ToList();

    /// <summary>The scenario methods of a suite type, in declaration order.</summary>
    public static IReadOnlyList<MethodInfo> MethodsOf(Type suiteType) =>
        suiteType.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(IsScenario)
            // Metadata tokens follow the order in which the compiler met the declarations.
            .OrderBy(method => method.MetadataToken)
            .ToList();

    private static bool IsScenario(MethodInfo method) =>
        method.Name.StartsWith(SCENARIO_PREFIX, StringComparison.Ordinal)
        && method.ReturnType == typeof(void)
        && method.GetParameters().Length == 0
        && !method.IsGenericMethodDefinition
        && method.DeclaringType != typeof(object)
        && method.DeclaringType != typeof(SelfCheckCase);
}
