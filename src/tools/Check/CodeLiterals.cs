using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;

namespace Zenthra.Tools.Check;

/// <summary>
/// The written-out strings the game's compiled code hands to methods: a text key given to the string table, a sound
/// given to the mixer, a picture address given to a loader. A constant is compiled into its uses, so a name kept in
/// a constant is found where it is used. Only what reaches the call as written is seen: a name built at run time, or
/// kept in a local or a field on the way, is not.
/// </summary>
public static class CodeLiterals
{
    /// <summary>
    /// A string written in a method's code: the method it is handed to and the parameter it fills, or no target for
    /// the string itself, which every string written has once, wherever it goes. The texts handed to one call share
    /// its place in the caller's code.
    /// </summary>
    public readonly record struct Use(
        string Text,
        MethodBase? Target,
        int Parameter,
        MethodBase Caller,
        int At = -1,
        FieldInfo? Field = null
    )
    {
        /// <summary>Where it was written, as a fault shows it: "Namespace.Type.Method".</summary>
        public string Where =>
            $"{(Caller.DeclaringType is { } type ? OuterName(type) : "?")}.{Caller.Name}";
    }

    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    static readonly Dictionary<short, OpCode> OpCodesByValue = LoadOpCodes();

    /// <summary>Every string written in the types' methods, and every call it is handed to as an argument.</summary>
    public static List<Use> Of(IEnumerable<Type> types) => Of(types, null);

    /// <summary>
    /// With a flow, also what reaches a call on the way through locals, joins and the texts of other methods: see
    /// <see cref="CodeFlow"/>.
    /// </summary>
    public static List<Use> Of(IEnumerable<Type> types, CodeFlow? flow)
    {
        var uses = new List<Use>();
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(Declared))
                Follow(method, uses, flow);
            foreach (var constructor in type.GetConstructors(Declared))
                Follow(constructor, uses, flow);
            if (type.TypeInitializer is { } initializer)
                Follow(initializer, uses, flow);
        }
        return uses;
    }

    // Followed, a method is read twice: first for what its locals may hold, then for its uses.
    static void Follow(MethodBase method, List<Use> uses, CodeFlow? flow)
    {
        if (flow == null)
        {
            Scan(method, uses, null);
            return;
        }
        var locals = new CodeFlow.Locals();
        Scan(method, [], flow, locals);
        locals.Settled = true;
        Scan(method, uses, flow, locals);
    }

    /// <summary>
    /// The types a code rule reads: every type of the content's code, or, when some are given, only those types
    /// and the ones nested in them (a rule's test reads its own fixture classes).
    /// </summary>
    public static IEnumerable<Type> TypesOf(ContentSet content, Type[] only) =>
        only.Length == 0
            ? TypesOf(content.Code)
            : TypesOf(only.Select(t => t.Assembly).Distinct())
                .Where(t => Array.Exists(only, o => t == o || Within(t, o)));

    static bool Within(Type type, Type outer)
    {
        for (var t = type.DeclaringType; t != null; t = t.DeclaringType)
            if (t == outer)
                return true;
        return false;
    }

    /// <summary>
    /// The written texts that the code joins to more (a concatenation, a format, an interpolation), each by
    /// <see cref="Key"/>: such a text is the start or a piece of a name made at run time, not a whole name.
    /// </summary>
    public static HashSet<string> Joined(IEnumerable<Use> uses)
    {
        var pieces = new HashSet<string>(StringComparer.Ordinal);
        foreach (var use in uses)
            if (
                use.Target?.DeclaringType == typeof(string)
                    && use.Target.Name is "Concat" or "Format"
                || use.Target?.DeclaringType?.Name == "DefaultInterpolatedStringHandler"
            )
                pieces.Add(Key(use));
        return pieces;
    }

    /// <summary>A text as written in one method, to match its other uses in the same method.</summary>
    public static string Key(Use use) => use.Where + "\n" + use.Text;

    /// <summary>The types of assemblies, skipping any that cannot be loaded.</summary>
    public static IEnumerable<Type> TypesOf(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types;
            }
            foreach (var type in types)
                if (type != null)
                    yield return type;
        }
    }

    // A compiler-made class (a lambda's, an iterator's) is named after the type it was written in.
    static string OuterName(Type type)
    {
        while (type.DeclaringType != null && type.Name.StartsWith('<'))
            type = type.DeclaringType;
        return type.FullName ?? type.Name;
    }

    static Dictionary<short, OpCode> LoadOpCodes()
    {
        var codes = new Dictionary<short, OpCode>();
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is OpCode code)
                codes[code.Value] = code;
        return codes;
    }

    // Each stack slot holds the strings that may be in it; null for anything else.
    static void Scan(
        MethodBase method,
        List<Use> uses,
        CodeFlow? flow,
        CodeFlow.Locals? locals = null
    )
    {
        MethodBody? body;
        try
        {
            body = method.GetMethodBody();
        }
        catch (Exception e) when (e is InvalidOperationException or BadImageFormatException)
        {
            return;
        }
        if (body?.GetILAsByteArray() is not { } il)
            return;
        var module = method.Module;
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } t
            ? t.GetGenericArguments()
            : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;

        var stack = new List<string[]?>();
        var saved = new Dictionary<int, List<string[]?>>();
        foreach (var clause in body.ExceptionHandlingClauses)
        {
            bool caught =
                clause.Flags
                is ExceptionHandlingClauseOptions.Clause
                    or ExceptionHandlingClauseOptions.Filter;
            saved[clause.HandlerOffset] = caught ? [null] : [];
            if (clause.Flags == ExceptionHandlingClauseOptions.Filter)
                saved[clause.FilterOffset] = [null];
        }
        bool reachable = true;
        int at = 0;
        while (at < il.Length)
        {
            int start = at;
            if (saved.TryGetValue(start, out var state))
            {
                if (!reachable)
                    stack = [.. state];
                else if (state.Count == stack.Count)
                    for (int i = 0; i < stack.Count; i++)
                        stack[i] = Merge(stack[i], state[i]);
            }
            else if (!reachable)
                stack.Clear();
            reachable = true;

            short value = il[at++];
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            if (!OpCodesByValue.TryGetValue(value, out var op))
                return;
            int operandStart = at;
            at += OperandSize(op, il, at);

            if (flow != null && locals != null)
            {
                if (CodeFlow.Step(op, il, operandStart, method, stack, locals, uses, start, flow))
                {
                    if (op == OpCodes.Ret)
                        reachable = false;
                    continue;
                }
            }
            if (op == OpCodes.Ldstr)
            {
                string text = module.ResolveString(Int(il, operandStart));
                uses.Add(new Use(text, null, -1, method));
                stack.Add([text]);
                continue;
            }
            if (op == OpCodes.Dup)
            {
                stack.Add(stack.Count > 0 ? stack[^1] : null);
                continue;
            }
            int pop,
                push;
            if (op.FlowControl == FlowControl.Call || op == OpCodes.Newobj)
            {
                MethodBase? target = null;
                try
                {
                    if (op != OpCodes.Calli)
                        target = module.ResolveMethod(Int(il, operandStart), typeArgs, methodArgs);
                }
                catch (Exception e)
                    when (e
                            is ArgumentException
                                or TypeLoadException
                                or MissingMemberException
                                or BadImageFormatException
                    ) { }
                if (target == null)
                {
                    stack.Clear();
                    continue;
                }
                var parameters = target.GetParameters();
                int self = !target.IsStatic && op != OpCodes.Newobj ? 1 : 0;
                pop = parameters.Length + self;
                int first = stack.Count - parameters.Length;
                for (int i = 0; i < parameters.Length; i++)
                    if (first + i >= 0 && stack[first + i] is { } texts)
                        foreach (string text in texts)
                            uses.Add(new Use(text, target, i, method, start));
                push =
                    op == OpCodes.Newobj
                    || target is MethodInfo { ReturnType: var r } && r != typeof(void)
                        ? 1
                        : 0;
                if (flow != null && push == 1 && op != OpCodes.Newobj)
                {
                    string[]? result = flow.Result(target, stack, first, parameters.Length);
                    stack.RemoveRange(Math.Max(0, stack.Count - pop), Math.Min(pop, stack.Count));
                    stack.Add(result);
                    continue;
                }
            }
            else if (op == OpCodes.Ret)
            {
                reachable = false;
                continue;
            }
            else
            {
                pop = Count(op.StackBehaviourPop);
                push = Count(op.StackBehaviourPush);
            }
            stack.RemoveRange(Math.Max(0, stack.Count - pop), Math.Min(pop, stack.Count));
            for (int i = 0; i < push; i++)
                stack.Add(null);

            if (op.OperandType is OperandType.InlineBrTarget or OperandType.ShortInlineBrTarget)
            {
                int offset =
                    op.OperandType == OperandType.ShortInlineBrTarget
                        ? (sbyte)il[operandStart]
                        : Int(il, operandStart);
                if (op == OpCodes.Leave || op == OpCodes.Leave_S)
                    stack.Clear();
                Save(saved, at + offset, stack);
                if (op.FlowControl == FlowControl.Branch)
                    reachable = false;
            }
            else if (op.OperandType == OperandType.InlineSwitch)
            {
                int count = Int(il, operandStart);
                for (int i = 0; i < count; i++)
                    Save(saved, at + Int(il, operandStart + 4 + 4 * i), stack);
            }
            else if (op.FlowControl == FlowControl.Throw || op == OpCodes.Endfinally)
                reachable = false;
        }
    }

    // A ternary leaves either string in the slot where its branches meet.
    internal static string[]? Merge(string[]? a, string[]? b) =>
        a == null ? b
        : b == null ? a
        : [.. a, .. b];

    static void Save(Dictionary<int, List<string[]?>> saved, int target, List<string[]?> stack)
    {
        if (!saved.TryGetValue(target, out var earlier))
            saved[target] = [.. stack];
        else if (earlier.Count == stack.Count)
            for (int i = 0; i < stack.Count; i++)
                earlier[i] = Merge(earlier[i], stack[i]);
    }

    // "Pop0" takes none, "Popref_popi_popi" three; "Varpop" is only met on calls and returns.
    static int Count(StackBehaviour behaviour) =>
        behaviour.ToString() is var name && name.EndsWith('0') ? 0 : name.Split('_').Length;

    internal static int Int(byte[] il, int at) => BitConverter.ToInt32(il, at);

    static int OperandSize(OpCode op, byte[] il, int at) =>
        op.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget
            or OperandType.ShortInlineI
            or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * Int(il, at),
            _ => 4,
        };
}
