using System;
using System.Collections.Generic;
using System.Reflection;
using System.Reflection.Emit;
using Zenthra.Foundation.Locale;

namespace Zenthra.Tools.Check;

/// <summary>
/// How written texts travel through the code beyond the call they are written in: through locals, joins
/// (<c>string.Concat</c>, <c>string.Format</c>, a formatted lookup's arguments), the texts a method returns, and a
/// method's own text parameters and text fields, which stand in the flow as marks (<see cref="IsMark"/>) until a
/// rule learns where they lead. A text that a join carries on is marked as a piece (<see cref="Piece"/>): it reaches
/// the call with more around it.
/// </summary>
public sealed class CodeFlow
{
    const char ArgumentMark = '\u0001';
    const char FieldMark = '\u0002';
    const char PieceMark = '\u0003';

    Dictionary<string, string[]> returns = new(StringComparer.Ordinal);
    Dictionary<string, HashSet<string>> found = new(StringComparer.Ordinal);

    /// <summary>What one method's locals may hold: every text stored in each, and those that also hold anything else.</summary>
    public sealed class Locals
    {
        public readonly Dictionary<int, string[]> Texts = [];
        public readonly HashSet<int> Mixed = [];
        public bool Settled;
    }

    /// <summary>The mark of a method's text parameter (its index among the declared parameters).</summary>
    public static string Argument(int index) =>
        ArgumentMark + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string FieldOf(FieldInfo field) => FieldMark + Key(field);

    public static bool IsMark(string text) =>
        text.Length > 0 && text[0] is ArgumentMark or FieldMark;

    public static bool IsPiece(string text) => text.Length > 0 && text[0] == PieceMark;

    /// <summary>The written text itself, without the mark of a piece.</summary>
    public static string Written(string text) => IsPiece(text) ? text[1..] : text;

    /// <summary>The parameter a mark stands for, or -1.</summary>
    public static int ArgumentIndex(string text) =>
        text.Length > 1 && text[0] == ArgumentMark
            ? int.Parse(text.AsSpan(1), System.Globalization.CultureInfo.InvariantCulture)
            : -1;

    /// <summary>The field a mark stands for, or null.</summary>
    public static string? FieldKey(string text) =>
        text.Length > 1 && text[0] == FieldMark ? text[1..] : null;

    static string Piece(string text) => IsMark(text) || IsPiece(text) ? text : PieceMark + text;

    /// <summary>One name for a method wherever it is called from, generic or not.</summary>
    public static string Key(MethodBase method) =>
        method.Module.ModuleVersionId.ToString("N")
        + ":"
        + method.MetadataToken.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Key(FieldInfo field) =>
        field.Module.ModuleVersionId.ToString("N")
        + ":"
        + field.MetadataToken.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Ends a reading of the code: the texts each method was seen to return take effect for the next one. True when
    /// they changed, so that another reading may find more.
    /// </summary>
    public bool Settle()
    {
        bool changed = found.Count != returns.Count;
        var next = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (method, texts) in found)
        {
            var list = new List<string>(texts);
            list.Sort(StringComparer.Ordinal);
            next[method] = [.. list];
            if (!returns.TryGetValue(method, out var before) || before.Length != list.Count)
                changed = true;
        }
        returns = next;
        found = new(StringComparer.Ordinal);
        return changed;
    }

    // The texts a call leaves: a join leaves the pieces of what it joined, a formatted lookup its translation and
    // its arguments as they were, and another method what it was seen to return.
    internal string[]? Result(MethodBase target, List<string[]?> stack, int first, int count)
    {
        bool join = target.DeclaringType == typeof(string) && target.Name is "Concat" or "Format";
        bool formatted =
            target.DeclaringType == typeof(LocalizedUtils)
            && target.Name == nameof(LocalizedUtils.Format);
        if (join || formatted)
        {
            var pieces = new List<string>();
            for (int i = formatted ? 1 : 0; i < count; i++)
                if (first + i >= 0 && first + i < stack.Count && stack[first + i] is { } texts)
                    foreach (string text in texts)
                        pieces.Add(Piece(text));
            return pieces.Count > 0 ? [.. pieces] : null;
        }
        return returns.TryGetValue(Key(target), out var returned) ? returned : null;
    }

    // The instructions a followed reading treats on its own: arguments, locals, nothing, fields and returns.
    internal static bool Step(
        OpCode op,
        byte[] il,
        int operand,
        MethodBase method,
        List<string[]?> stack,
        Locals locals,
        List<CodeLiterals.Use> uses,
        int at,
        CodeFlow flow
    )
    {
        if (ArgumentSlot(op, il, operand) is int slot)
        {
            int index = slot - (method.IsStatic ? 0 : 1);
            var parameters = method.GetParameters();
            stack.Add(
                index >= 0
                && index < parameters.Length
                && parameters[index].ParameterType == typeof(string)
                    ? [Argument(index)]
                    : null
            );
            return true;
        }
        if (LocalSlot(op, il, operand, out bool store) is int local)
        {
            if (!store)
            {
                stack.Add(
                    !locals.Mixed.Contains(local) && locals.Texts.TryGetValue(local, out var held)
                        ? held
                        : null
                );
                return true;
            }
            string[]? value = stack.Count > 0 ? stack[^1] : null;
            if (stack.Count > 0)
                stack.RemoveAt(stack.Count - 1);
            if (!locals.Settled)
            {
                if (value == null)
                    locals.Mixed.Add(local);
                else
                    locals.Texts[local] = locals.Texts.TryGetValue(local, out var earlier)
                        ? CodeLiterals.Merge(earlier, value)!
                        : value;
            }
            return true;
        }
        // A local handed on by address may be filled by the call: it holds something else.
        if (op == OpCodes.Ldloca || op == OpCodes.Ldloca_S)
        {
            if (!locals.Settled)
                locals.Mixed.Add(
                    op == OpCodes.Ldloca_S ? il[operand] : BitConverter.ToUInt16(il, operand)
                );
            stack.Add(null);
            return true;
        }
        if (op == OpCodes.Ldnull)
        {
            stack.Add([]);
            return true;
        }
        if (
            op == OpCodes.Ldfld
            || op == OpCodes.Ldsfld
            || op == OpCodes.Stfld
            || op == OpCodes.Stsfld
        )
        {
            FieldInfo? field = null;
            try
            {
                field = method.Module.ResolveField(
                    CodeLiterals.Int(il, operand),
                    method.DeclaringType is { IsGenericType: true } t
                        ? t.GetGenericArguments()
                        : null,
                    method.IsGenericMethod ? method.GetGenericArguments() : null
                );
            }
            catch (Exception e)
                when (e
                        is ArgumentException
                            or TypeLoadException
                            or MissingMemberException
                            or BadImageFormatException
                ) { }
            bool text = field?.FieldType == typeof(string);
            if (op == OpCodes.Ldfld || op == OpCodes.Ldsfld)
            {
                if (op == OpCodes.Ldfld && stack.Count > 0)
                    stack.RemoveAt(stack.Count - 1);
                stack.Add(text ? [FieldOf(field!)] : null);
                return true;
            }
            string[]? value = stack.Count > 0 ? stack[^1] : null;
            if (text && value != null && locals.Settled)
                foreach (string written in value)
                    uses.Add(new CodeLiterals.Use(written, null, -1, method, at, field));
            int pop = op == OpCodes.Stfld ? 2 : 1;
            stack.RemoveRange(Math.Max(0, stack.Count - pop), Math.Min(pop, stack.Count));
            return true;
        }
        if (op == OpCodes.Ret)
        {
            if (
                method is MethodInfo { ReturnType: var type }
                && type == typeof(string)
                && stack.Count > 0
                && stack[^1] is { } returned
                && locals.Settled
            )
            {
                string key = Key(method);
                if (!flow.found.TryGetValue(key, out var set))
                    flow.found[key] = set = new HashSet<string>(StringComparer.Ordinal);
                foreach (string text in returned)
                    if (!text.StartsWith(ArgumentMark))
                        set.Add(text);
            }
            return true;
        }
        return false;
    }

    static int? ArgumentSlot(OpCode op, byte[] il, int operand)
    {
        if (op == OpCodes.Ldarg_0)
            return 0;
        if (op == OpCodes.Ldarg_1)
            return 1;
        if (op == OpCodes.Ldarg_2)
            return 2;
        if (op == OpCodes.Ldarg_3)
            return 3;
        if (op == OpCodes.Ldarg_S)
            return il[operand];
        if (op == OpCodes.Ldarg)
            return BitConverter.ToUInt16(il, operand);
        return null;
    }

    static int? LocalSlot(OpCode op, byte[] il, int operand, out bool store)
    {
        store = false;
        if (op == OpCodes.Ldloc_0)
            return 0;
        if (op == OpCodes.Ldloc_1)
            return 1;
        if (op == OpCodes.Ldloc_2)
            return 2;
        if (op == OpCodes.Ldloc_3)
            return 3;
        if (op == OpCodes.Ldloc_S)
            return il[operand];
        if (op == OpCodes.Ldloc)
            return BitConverter.ToUInt16(il, operand);
        store = true;
        if (op == OpCodes.Stloc_0)
            return 0;
        if (op == OpCodes.Stloc_1)
            return 1;
        if (op == OpCodes.Stloc_2)
            return 2;
        if (op == OpCodes.Stloc_3)
            return 3;
        if (op == OpCodes.Stloc_S)
            return il[operand];
        if (op == OpCodes.Stloc)
            return BitConverter.ToUInt16(il, operand);
        store = false;
        return null;
    }
}
