using System.Numerics;

namespace IdleBrawler.CharacterGen.Output;

/// <summary>What a slot shows: an atlas region (image), a scene object with a region ("object"), or nothing ("none").</summary>
public sealed record DisplayModel(string Type, string? Region, Vector2 Pivot, string? Name = null, float X = 0f, float Y = 0f, float Rotation = 0f, float Scale = 1f)
{
    public static DisplayModel Image(string region, Vector2 pivot, float x = 0f, float y = 0f, float rotation = 0f, float scale = 1f) =>
        new("image", region, pivot, null, x, y, rotation, scale);

    public static DisplayModel Object(string name, string region, Vector2 pivot) => new("object", region, pivot, name);

    public static readonly DisplayModel None = new("none", null, Vector2.Zero);
}
