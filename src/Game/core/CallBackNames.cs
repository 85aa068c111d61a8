using System.Text;

namespace IdleBrawler.Game.Core;

/// <summary>
/// Readable names of listener signatures for the event bus's error messages, e.g. "CallBack&lt;Int32&gt;".
/// Types of the System namespace keep their short name; every other type is written with its namespace, so
/// two argument types that share a short name still give two different signature names.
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

        // The CallBack family itself is always written short: it is the bus's own vocabulary.
        var qualify = type.Namespace is { Length: > 0 } ns && ns != "System" && type.Namespace != typeof(CallBack).Namespace;
        if (qualify) text.Append(type.Namespace).Append('.');
        else if (!IsCallBack(type) && type.Namespace == typeof(CallBack).Namespace) text.Append(type.Namespace).Append('.');

        var outerArgs = 0;
        if (type.IsNested && !type.IsGenericParameter)
        {
            var declaring = type.DeclaringType!;
            AppendDeclaring(text, declaring);
            outerArgs = declaring.IsGenericType ? declaring.GetGenericArguments().Length : 0;
        }

        var name = type.Name;
        var tick = name.IndexOf('`');
        text.Append(tick < 0 ? name : name[..tick]);

        if (!type.IsGenericType) return;
        var args = type.GetGenericArguments();
        if (args.Length <= outerArgs) return;
        text.Append('<');
        for (var i = outerArgs; i < args.Length; i++)
        {
            if (i > outerArgs) text.Append(',');
            Append(text, args[i]);
        }
        text.Append('>');
    }

    private static void AppendDeclaring(StringBuilder text, Type declaring)
    {
        if (declaring.IsNested) AppendDeclaring(text, declaring.DeclaringType!);
        var name = declaring.Name;
        var tick = name.IndexOf('`');
        text.Append(tick < 0 ? name : name[..tick]).Append('.');
    }

    private static bool IsCallBack(Type type)
    {
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        return definition == typeof(CallBack) || definition == typeof(CallBack<>) || definition == typeof(CallBack<,>) ||
               definition == typeof(CallBack<,,>) || definition == typeof(CallBack<,,,>) || definition == typeof(CallBack<,,,,>);
    }
}
