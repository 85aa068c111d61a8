using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>
/// The keys of one bone in one animation. Translate keys add to the setup position, rotate keys add degrees to
/// the setup rotation, scale keys multiply the setup scale; a missing channel keeps the setup value.
/// </summary>
public sealed class BoneTimeline
{
    internal BoneTimeline(int bone, Keyframe<Vector2>[]? translate, Keyframe<float>[]? rotate, Keyframe<Vector2>[]? scale)
    {
        BoneIndex = bone;
        Translate = translate;
        Rotate = rotate;
        Scale = scale;
    }

    public int BoneIndex { get; }
    public Keyframe<Vector2>[]? Translate { get; }
    public Keyframe<float>[]? Rotate { get; }
    public Keyframe<Vector2>[]? Scale { get; }

    public BonePose Sample(in BonePose setup, float time)
    {
        var p = setup;
        if (Translate is { } t)
        {
            var v = SampleVector(t, time);
            p = p with { X = setup.X + v.X, Y = setup.Y + v.Y };
        }
        if (Rotate is { } r)
        {
            var i = KeyframeSearch.Locate(r, time, out var f);
            var a = r[i].Value;
            if (f != 0f) a += (r[i + 1].Value - a) * f;
            p = p with { Rotation = setup.Rotation + a };
        }
        if (Scale is { } s)
        {
            var v = SampleVector(s, time);
            p = p with { ScaleX = setup.ScaleX * v.X, ScaleY = setup.ScaleY * v.Y };
        }
        return p;
    }

    private static Vector2 SampleVector(Keyframe<Vector2>[] keys, float time)
    {
        var i = KeyframeSearch.Locate(keys, time, out var f);
        var a = keys[i].Value;
        return f == 0f ? a : a + (keys[i + 1].Value - a) * f;
    }
}
