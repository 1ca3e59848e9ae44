using System.Buffers;
using System.Collections;
using System.Collections.ObjectModel;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Vantorix.Engine;

namespace Vantorix.Game.Tests.Architecture;

/// <summary>
/// Finds the static fields that would let two games in one process see each other's state: every
/// static field must be a constant, a <see cref="PerRuntime{T}"/> (kept per running game), or a
/// read-only field whose value cannot change (judged from the value it holds, its whole object graph).
/// </summary>
public static class StaticFieldAudit
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>One line per offending static field of the types: "Type.field: why".</summary>
    public static IReadOnlyList<string> Offences(IEnumerable<Type> types)
    {
        var offences = new List<string>();
        foreach (Type type in types)
        {
            foreach (FieldInfo field in type.GetFields(Statics))
            {
                if (Verdict(field) is { } why)
                    offences.Add($"{Describe(type)}.{field.Name}: {why}");
            }
        }
        return offences;
    }

    /// <summary>Null when the static field is safe to share between games, else why it is not.</summary>
    public static string? Verdict(FieldInfo field)
    {
        if (field.IsLiteral || IsLambdaCache(field) || IsJsonContextOwn(field))
            return null;
        if (!field.IsInitOnly)
            return "can be assigned, so every game in the process shares it (keep it in a PerRuntime<T>, or make it read-only)";
        if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(PerRuntime<>))
            return null;
        if (field.DeclaringType!.ContainsGenericParameters)
            return IsPlainValue(field.FieldType) ? null : "is read-only, but in a generic type, so its value cannot be looked at";
        return MutablePart(field.GetValue(null), new HashSet<object>(ReferenceEqualityComparer.Instance), "its value");
    }

    // The compiler's holder of lambdas that capture nothing, and its caches of them: filled once with
    // delegates of the same stateless body.
    private static bool IsLambdaCache(FieldInfo field) =>
        field.DeclaringType!.IsDefined(typeof(CompilerGeneratedAttribute))
        && (typeof(Delegate).IsAssignableFrom(field.FieldType) || field.Name == "<>9");

    // What the JSON source generator writes into a serializer context: its default options and the
    // encoded property names, private and never changed after they are made.
    private static bool IsJsonContextOwn(FieldInfo field) =>
        typeof(JsonSerializerContext).IsAssignableFrom(field.DeclaringType) && field.IsPrivate && field.IsInitOnly
        && (field.FieldType == typeof(JsonSerializerOptions) || field.FieldType == typeof(JsonEncodedText));

    private static string? MutablePart(object? value, HashSet<object> seen, string path)
    {
        if (value is null)
            return null;
        Type type = value.GetType();
        if (IsPlainValue(type) || (!type.IsValueType && !seen.Add(value)))
            return null;
        switch (value)
        {
            case Delegate callback:
                return MutablePart(callback.Target, seen, $"{path}'s target");
            case Regex:
            case SearchValues<char>:
            case SearchValues<byte>:
            case SearchValues<string>:
                // Compiled matchers: their caches fill behind a thread-safe front that never changes what they match.
                return null;
            case JsonSerializerOptions options:
                return options.IsReadOnly ? null : $"{path} is JSON options that can still be changed";
            case JsonSerializerContext context:
                // A serializer context freezes its options and only caches the type metadata it builds from them.
                return context.Options.IsReadOnly ? null : $"{path} is a JSON context whose options can still be changed";
            case Array:
                return $"{path} is an array, whose items can be replaced";
        }
        if (IsReadOnlyCollection(type))
        {
            int index = 0;
            foreach (object? item in (IEnumerable)value)
            {
                if (MutablePart(item, seen, $"{path}[{index++}]") is { } why)
                    return why;
            }
            return null;
        }
        for (Type? level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            foreach (FieldInfo field in level.GetFields(Instance))
            {
                // A struct held in a read-only field is copied before any change, so only what its fields point at matters.
                if (!type.IsValueType && !field.IsInitOnly)
                    return $"{path} is a {Describe(type)}, whose {field.Name} can be assigned";
                if (MutablePart(field.GetValue(value), seen, $"{path}.{field.Name}") is { } why)
                    return why;
            }
        }
        return null;
    }

    private static bool IsPlainValue(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
        || type == typeof(TimeSpan) || type == typeof(Guid) || typeof(Type).IsAssignableFrom(type);

    // Collections that offer no way to change them; their items are checked one by one.
    private static bool IsReadOnlyCollection(Type type) =>
        type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen"
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ReadOnlyCollection<>))
        || (type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal));

    private static string Describe(Type type) => type.FullName ?? type.Name;
}
