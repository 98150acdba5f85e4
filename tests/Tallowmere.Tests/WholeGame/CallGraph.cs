using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tallowmere.Tests.WholeGame;

/// <summary>Reads from the compiled code which methods it calls, or hands on as delegates.</summary>
internal static class CallGraph
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> Codes =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>The methods and accessors written in an assembly that nothing in the given ones refers to.</summary>
    public static IEnumerable<MethodInfo> Uncalled(Assembly assembly, params Assembly[] callers)
    {
        var called = callers.SelectMany(caller => caller.GetTypes())
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .SelectMany(method => CalledBy(method).Where(callee => callee != method))
            .Select(Identity).ToHashSet();

        // An override is called through what it overrides, and an extension block's members through their static twins; a
        // method marked with an attribute of its own assembly is found by that mark, as the window finds its screens.
        return assembly.GetTypes().Where(type => !type.Name.Contains('<') && !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMethods(Declared))
            .Where(method => !method.IsDefined(typeof(CompilerGeneratedAttribute)) && !method.IsFinal)
            .Where(method => !method.CustomAttributes.Any(mark => mark.AttributeType.Assembly == assembly))
            .Where(method => method.GetBaseDefinition() == method && !called.Contains(Identity(method)));
    }

    // The same for every instantiation of a generic method or type.
    private static (Module, int) Identity(MethodBase method) => (method.Module, method.MetadataToken);

    private static IEnumerable<MethodBase> CalledBy(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType!.GetGenericArguments();
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = Codes[il[at] == 0xfe ? (short)(0xfe00 | il[at + 1]) : il[at]];
            at += code.Size;
            if (code.OperandType == OperandType.InlineMethod)
                yield return method.Module.ResolveMethod(BitConverter.ToInt32(il, at), typeArguments, methodArguments)!;

            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
        }
    }
}
