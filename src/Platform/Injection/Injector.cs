using System.Collections.Concurrent;
using System.Reflection;
using Microsoft.Extensions.DependencyInjection;
using Platform.Diagnostics;

namespace Platform.Injection;

/// <summary>
/// Calls the <see cref="InjectAttribute"/> methods of an object with services from a provider, base classes' methods
/// first. A parameter that can't be resolved is logged and that method is skipped (nullable parameters get null).
/// </summary>
public static class Injector
{
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> _methods = new();

    /// <summary>Injects <paramref name="target"/>; false when a method was skipped or threw.</summary>
    public static bool InjectInto(object target, IServiceProvider services)
    {
        var ok = true;
        foreach (var method in MethodsOf(target.GetType()))
            ok &= Call(target, method, services, out _);
        return ok;
    }

    /// <summary>
    /// Injects <paramref name="target"/> and returns what it asked for that is not bound: one entry per skipped
    /// method, naming its first non-nullable parameter that has no service (a method that threw is logged only).
    /// </summary>
    public static IReadOnlyList<UnmetNeed> InjectReportingUnmet(object target, IServiceProvider services)
    {
        List<UnmetNeed>? unmet = null;
        foreach (var method in MethodsOf(target.GetType()))
            if (!Call(target, method, services, out var missing) && missing is not null)
                (unmet ??= new()).Add(new UnmetNeed(method.Name, missing));
        return unmet is null ? [] : unmet;
    }

    private static bool Call(object target, MethodInfo method, IServiceProvider services, out Type? missing)
    {
        missing = null;
        var parameters = method.GetParameters();
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (TryResolve(services, parameters[i], out arguments[i])) continue;
            missing = parameters[i].ParameterType;
            EngineLog.LogError($"#DI# {target.GetType().Name}.{method.Name} not called: a service it needs is not bound");
            return false;
        }
        try
        {
            method.Invoke(target, arguments);
            return true;
        }
        catch (TargetInvocationException e)
        {
            EngineLog.LogException(e.InnerException ?? e, target);
            return false;
        }
    }

    /// <summary>Whether the type has any inject method (cheap after the first call per type).</summary>
    public static bool HasInjectMethods(Type type) => MethodsOf(type).Length > 0;

    private static bool TryResolve(IServiceProvider services, ParameterInfo parameter, out object? value)
    {
        var keyed = parameter.GetCustomAttribute<FromKeyedServicesAttribute>();
        try
        {
            value = keyed is not null && services is IKeyedServiceProvider keyedServices
                ? keyedServices.GetKeyedService(parameter.ParameterType, keyed.Key)
                : services.GetService(parameter.ParameterType);
        }
        catch (InvalidOperationException e)
        {
            EngineLog.LogError($"#DI# {parameter.ParameterType.Name} can't be made: {e.Message}");
            value = null;
            return false;
        }
        if (value is not null) return true;
        return parameter.HasDefaultValue || new NullabilityInfoContext().Create(parameter).WriteState == NullabilityState.Nullable;
    }

    private static MethodInfo[] MethodsOf(Type type) => _methods.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var current = t; current is not null && current != typeof(object); current = current.BaseType) chain.Insert(0, current);
        return chain
            .SelectMany(c => c.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.GetCustomAttribute<InjectAttribute>() is not null && !m.IsAbstract)
            .ToArray();
    });
}
