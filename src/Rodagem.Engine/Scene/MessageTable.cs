using System.Linq.Expressions;
using System.Reflection;

namespace Rodagem.Engine;

/// <summary>
/// By-name messages: for each component type and method name, the compiled callers of every public or private
/// instance method of that name with zero or one parameter. Built once per pair, then free of reflection.
/// </summary>
internal static class MessageTable
{
    static readonly Dictionary<(Type, string), Action<Component, object?>[]> cache = new();

    public static Action<Component, object?>[] For(Type type, string method)
    {
        var key = (type, method);
        lock (cache)
        {
            if (cache.TryGetValue(key, out var callers)) return callers;
            callers = Build(type, method);
            cache[key] = callers;
            return callers;
        }
    }

    static Action<Component, object?>[] Build(Type type, string method)
    {
        var found = new List<Action<Component, object?>>();
        var seen = new HashSet<string>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var mi in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (mi.Name != method || mi.IsGenericMethodDefinition) continue;
                var ps = mi.GetParameters();
                if (ps.Length > 1) continue;
                // An override and its base are one method: call the most derived only.
                string signature = ps.Length == 0 ? "()" : ps[0].ParameterType.FullName ?? "?";
                if (!seen.Add(signature)) continue;
                found.Add(Compile(mi, ps));
            }
        }
        return found.ToArray();
    }

    static Action<Component, object?> Compile(MethodInfo mi, ParameterInfo[] ps)
    {
        var target = Expression.Parameter(typeof(Component), "target");
        var arg = Expression.Parameter(typeof(object), "arg");
        var instance = Expression.Convert(target, mi.DeclaringType!);
        Expression call;
        if (ps.Length == 0)
        {
            call = Expression.Call(instance, mi);
        }
        else
        {
            var pt = ps[0].ParameterType;
            // A missing argument arrives as the parameter type's default value.
            Expression value = Expression.Condition(
                Expression.Equal(arg, Expression.Constant(null)),
                Expression.Default(pt),
                Expression.Convert(arg, pt));
            call = Expression.Call(instance, mi, value);
        }
        return Expression.Lambda<Action<Component, object?>>(call, target, arg).Compile();
    }
}
