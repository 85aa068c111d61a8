using System.Text;

namespace IdleBrawler.Game.Core;

/// <summary>
/// Readable names of listener signatures for the event bus's error messages, e.g. "CallBack&lt;Int32&gt;".
/// The CallBack family and the types of the System namespace are written short; every other type carries its
/// namespace, so two argument types that share a short name still give two different signature names.
/// </summary>
internal static class CallBackNames
{
    public static string Of(Type type)
    {
        var text = new StringBuilder();
        Append(text, type);
        return text.ToString();
    }

    private static void Append(StringBuilder text, Type type)
    {
        if (type.IsArray)
        {
            Append(text, type.GetElementType()!);
            text.Append('[').Append(',', type.GetArrayRank() - 1).Append(']');
            return;
        }
        if (type.IsGenericParameter)
        {
            text.Append(type.Name);
            return;
        }

        if (!IsShort(type)) text.Append(type.Namespace).Append('.');

        // A nested type's generic arguments arrive as one list; each level of the nesting takes its own share.
        var args = type.IsGenericType ? type.GetGenericArguments() : Type.EmptyTypes;
        var used = 0;
        AppendLevel(text, type, args, ref used);
    }

    private static void AppendLevel(StringBuilder text, Type level, Type[] args, ref int used)
    {
        if (level.IsNested)
        {
            AppendLevel(text, level.DeclaringType!, args, ref used);
            text.Append('.');
        }
        var name = level.Name;
        var tick = name.IndexOf('`');
        if (tick < 0)
        {
            text.Append(name);
            return;
        }
        text.Append(name, 0, tick).Append('<');
        var count = int.Parse(name.AsSpan(tick + 1), System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < count && used < args.Length; i++, used++)
        {
            if (i > 0) text.Append(',');
            Append(text, args[used]);
        }
        text.Append('>');
    }

    private static bool IsShort(Type type)
    {
        if (string.IsNullOrEmpty(type.Namespace) || type.Namespace == "System") return true;
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        return definition == typeof(CallBack) || definition == typeof(CallBack<>) || definition == typeof(CallBack<,>) ||
               definition == typeof(CallBack<,,>) || definition == typeof(CallBack<,,,>) || definition == typeof(CallBack<,,,,>);
    }
}
