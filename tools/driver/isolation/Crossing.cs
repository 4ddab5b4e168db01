using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Velmora.Tools;

/// <summary>
/// Carries a lambda into another load context and runs it there. What it captures crosses as it is if its type is
/// shared, and as a deep copy if that context has its own version of the type.
/// </summary>
sealed class Crossing
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly AssemblyLoadContext destination;
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Captured> captured = [];

    Crossing(AssemblyLoadContext destination) => this.destination = destination;

    /// <summary>Afterwards, what the lambda assigned to captured variables is carried back.</summary>
    public static void Run<T>(T lambda, AssemblyLoadContext home, AssemblyLoadContext abroad, Action<T> invoke)
        where T : Delegate
    {
        Crossing outward = new(abroad);
        // Carried back even when it fails, so that a failed journey can still tell what it measured.
        try
        {
            invoke((T)outward.Carry(lambda)!);
        }
        finally
        {
            Crossing homeward = new(home);
            foreach (var (original, copy) in outward.copies)
                homeward.copies[copy] = original;
            // Only what changed: a lambda on another thread may be writing to the same closure.
            foreach (var variable in outward.captured)
                if (variable.CopyField.GetValue(variable.Copy) is var value && !Equals(value, variable.Sent))
                    variable.Field.SetValue(variable.Closure, homeward.Carry(value));
        }
    }

    static bool IsCopied(Type type) =>
        type.HasElementType
            ? IsCopied(type.GetElementType()!)
            : ClientContext.IsCopied(type.Assembly.GetName()) || type.GenericTypeArguments.Any(IsCopied);

    object? Carry(object? value) =>
        value switch
        {
            null => null,
            _ when copies.TryGetValue(value, out object? copy) => copy,
            Delegate call => Delegate.Combine([.. call.GetInvocationList().Select(CarryCall)]),
            Type type => Twin(type),
            _ when !IsCopied(value.GetType()) => value,
            Enum member => Enum.ToObject(Twin(member.GetType()), member),
            Array array => CarryArray(array),
            _ => CarryFields(value),
        };

    Delegate CarryCall(Delegate call) =>
        IsCopied(call.GetType()) || (call.Method.DeclaringType is { } owner && IsCopied(owner))
            ? Delegate.CreateDelegate(Twin(call.GetType()), Carry(call.Target), Twin(call.Method))
            : call;

    Array CarryArray(Array array)
    {
        var copy = Array.CreateInstanceFromArrayType(Twin(array.GetType()), array.Length);
        copies[array] = copy;
        for (int i = 0; i < array.Length; i++)
            copy.SetValue(Carry(array.GetValue(i)), i);
        return copy;
    }

    object CarryFields(object value)
    {
        object copy = copies[value] = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
        bool isClosure = value.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) && value is not ValueType;
        for (var type = value.GetType(); type is not null; type = type.BaseType)
            foreach (var field in type.GetFields(OwnFields))
            {
                var copyField = Twin(type).GetField(field.Name, OwnFields)!;
                object? sent = Carry(field.GetValue(value));
                copyField.SetValue(copy, sent);
                // The compiler's own fields, such as cached delegates, stay abroad.
                if (isClosure && !field.Name.Contains('<'))
                    captured.Add(new(value, field, copy, copyField, sent));
            }
        return copy;
    }

    Type Twin(Type type) =>
        type switch
        {
            _ when !IsCopied(type) => type,
            { IsSZArray: true } => Twin(type.GetElementType()!).MakeArrayType(),
            { IsArray: true } => throw new NotSupportedException($"A {type} cannot be captured."),
            { IsConstructedGenericType: true } => Twin(type.GetGenericTypeDefinition())
                .MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]),
            _ => destination.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!,
        };

    MethodInfo Twin(MethodInfo method)
    {
        var twin = Twin(method.DeclaringType!)
            .GetMethods(OwnFields | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Twin)]) : twin;
    }

    /// <summary>A captured variable that went abroad: its home, its copy there, and the value sent.</summary>
    sealed record Captured(object Closure, FieldInfo Field, object Copy, FieldInfo CopyField, object? Sent);
}
