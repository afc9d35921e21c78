using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zenthra.Foundation.Convert;

public static partial class ObjectConvert
{
    private const BindingFlags InstanceMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// An independent copy of the whole object graph: each object copied once, shared references stay shared and
    /// cycles survive. Delegates and pointers cannot be copied and are an error.
    /// </summary>
    public static T? deepCopy<T>(object? obj)
    {
        object? copy = new GraphCopier().Copy(obj);
        return copy == null ? default : (T)copy;
    }

    public static MethodInfo? getMethodInfo(object obj, string? methodString, bool simple) =>
        getMethodInfo(obj, methodString, (IList<Type>?)null, simple);

    /// <summary>By name alone (several overloads are an ambiguity error), or the overload with exactly these parameter types.</summary>
    public static MethodInfo? getMethodInfo(
        object obj,
        string? methodString,
        IList<Type>? ts,
        bool simple
    )
    {
        if (methodString == null)
            return null;
        Type type = obj.GetType();
        if (simple)
            return type.GetMethod(methodString, InstanceMethods);
        return type.GetMethod(
            methodString,
            InstanceMethods,
            null,
            ts?.ToArray() ?? Type.EmptyTypes,
            null
        );
    }

    /// <summary>The overload whose parameter types are the run-time types of the arguments.</summary>
    public static MethodInfo? getMethodInfo(object obj, string? methodString, IList<object>? os)
    {
        Type[] types = os == null ? Type.EmptyTypes : os.Select(o => o.GetType()).ToArray();
        return getMethodInfo(obj, methodString, types, false);
    }

    /// <summary>Calls the method found by the argument types; nothing happens when there is none.</summary>
    public static void invokeMethod(object obj, string? methodString, IList<object>? ps)
    {
        MethodInfo? method =
            ps != null
                ? getMethodInfo(obj, methodString, ps)
                : getMethodInfo(obj, methodString, Type.EmptyTypes, false);
        method?.Invoke(obj, ps?.ToArray());
    }

    public static T? invokeStaticMethod<T>(Type? type, string? methodString)
        where T : class
    {
        if (type == null || methodString == null)
            return null;
        MethodInfo? method = type.GetMethod(
            methodString,
            BindingFlags.Static
                | BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly
        );
        return method?.Invoke(null, null) as T;
    }

    /// <summary>A public static property of the type or a base type; the module registry reads handlers' Instance so.</summary>
    public static T? getStaticProperty<T>(Type? type, string? propertyName)
        where T : class
    {
        if (type == null || propertyName == null)
            return null;
        PropertyInfo? property = type.GetProperty(
            propertyName,
            BindingFlags.Static | BindingFlags.Public | BindingFlags.FlattenHierarchy
        );
        return property?.GetValue(null) as T;
    }

    /// <summary>The parameterless instance method as a callable of type T, bound to <paramref name="obj"/>.</summary>
    public static T? getDelegate<T>(object obj, string? methodString)
        where T : Delegate
    {
        MethodInfo? method = getMethodInfo(obj, methodString, false);
        if (method == null)
            return null;
        try
        {
            return method.CreateDelegate(typeof(T), obj) as T;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private sealed class GraphCopier
    {
        private readonly Dictionary<object, object> copies = new(
            ReferenceEqualityComparer.Instance
        );

        public object? Copy(object? source)
        {
            if (source == null)
                return null;
            Type type = source.GetType();
            if (type.IsPrimitive || type.IsEnum || source is string || source is decimal)
                return source;
            if (source is Delegate || type.IsPointer || source is IntPtr || source is UIntPtr)
                throw new NotSupportedException($"A {type.Name} cannot be deep-copied.");
            if (!type.IsValueType && copies.TryGetValue(source, out object? known))
                return known;
            if (source is Array array)
                return CopyArray(array);
            if (type.IsGenericType)
            {
                Type shape = type.GetGenericTypeDefinition();
                if (shape == typeof(Dictionary<,>) || shape == typeof(HashSet<>))
                    return CopyHashed(source, type, shape == typeof(Dictionary<,>));
            }
            object copy = RuntimeHelpers.GetUninitializedObject(type);
            if (!type.IsValueType)
                copies[source] = copy;
            for (Type? t = type; t != null; t = t.BaseType)
            {
                foreach (
                    FieldInfo field in t.GetFields(
                        BindingFlags.Instance
                            | BindingFlags.Public
                            | BindingFlags.NonPublic
                            | BindingFlags.DeclaredOnly
                    )
                )
                    field.SetValue(copy, Copy(field.GetValue(source)));
            }
            return copy;
        }

        // A hashed collection keeps the hash of every key as it was taken from the original key. A key that hashes by
        // its identity (any object that does not hash its contents) has a different hash as a copy, so a copy made
        // field by field would not find its own keys: the copy is filled afresh instead, with the same comparer.
        private object CopyHashed(object source, Type type, bool dictionary)
        {
            object comparer = type.GetProperty("Comparer")!.GetValue(source)!;
            object copy = Activator.CreateInstance(type, comparer)!;
            copies[source] = copy;
            if (dictionary)
            {
                System.Collections.IDictionary entries = (System.Collections.IDictionary)copy;
                foreach (
                    System.Collections.DictionaryEntry entry in (System.Collections.IDictionary)source
                )
                    entries.Add(Copy(entry.Key)!, Copy(entry.Value));
                return copy;
            }
            MethodInfo add = type.GetMethod("Add")!;
            foreach (object? item in (System.Collections.IEnumerable)source)
                add.Invoke(copy, [Copy(item)]);
            return copy;
        }

        private Array CopyArray(Array array)
        {
            Array copy = (Array)array.Clone();
            copies[array] = copy;
            Type element = array.GetType().GetElementType()!;
            if (element.IsPrimitive || element.IsEnum || element == typeof(string))
                return copy;
            int[] index = new int[array.Rank];
            for (int i = 0; i < array.Length; i++)
            {
                int rest = i;
                for (int d = array.Rank - 1; d >= 0; d--)
                {
                    int length = array.GetLength(d);
                    index[d] = rest % length;
                    rest /= length;
                }
                copy.SetValue(Copy(array.GetValue(index)), index);
            }
            return copy;
        }
    }
}
