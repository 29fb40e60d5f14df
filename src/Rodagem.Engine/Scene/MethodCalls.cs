using System.Reflection;
using System.Reflection.Emit;

namespace Rodagem.Engine;

/// <summary>
/// The methods a method's body calls, read from its IL: calls, virtual calls, constructions and delegates made from
/// a method. Used to compile ahead what the code warm-up's own methods will call first.
/// </summary>
internal static class MethodCalls
{
    static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static MethodCalls()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            ushort v = (ushort)op.Value;
            if (op.Size == 1) OneByte[v] = op;
            else if ((v >> 8) == 0xFE) TwoByte[v & 0xFF] = op;
        }
    }

    /// <summary>Adds the methods <paramref name="method"/>'s body calls to <paramref name="into"/>; a body that cannot be read adds nothing.</summary>
    public static void Of(MethodBase method, List<MethodBase> into)
    {
        byte[]? il;
        try { il = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException) { return; }
        if (il == null) return;
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            OpCode op;
            if (il[at] == 0xFE)
            {
                if (at + 1 >= il.Length) return;
                op = TwoByte[il[at + 1]];
                at += 2;
            }
            else op = OneByte[il[at++]];
            int operand = OperandSize(op.OperandType, il, at);
            if (operand < 0 || at + operand > il.Length) return;
            if (op.OperandType == OperandType.InlineMethod && (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj || op == OpCodes.Ldftn || op == OpCodes.Ldvirtftn))
            {
                try
                {
                    if (method.Module.ResolveMethod(BitConverter.ToInt32(il, at), typeArgs, methodArgs) is { } callee) into.Add(callee);
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException) { }
            }
            at += operand;
        }
    }

    /// <summary>The bytes after an instruction of this kind; −1 for one that cannot be read.</summary>
    static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : -1,
        _ => 4,
    };
}
