namespace IdleBrawler.Engine.Animation;

/// <summary>Malformed armature data; the message starts with the file and the field at fault.</summary>
public sealed class ArmatureDataException : Exception
{
    public ArmatureDataException(string file, string field, string problem, Exception? inner = null)
        : base(field.Length == 0 ? $"{file}: {problem}" : $"{file}: {field}: {problem}", inner)
    {
        File = file;
        Field = field;
    }

    public string File { get; }
    /// <summary>Path of the field in the JSON, such as "animations[2].bones.arm.rotate[1].time"; empty for the whole file.</summary>
    public string Field { get; }
}
