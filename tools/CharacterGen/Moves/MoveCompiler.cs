/*
 * Compile solves each key of a Move through PoseSolver, then regroups the results bone by bone
 * into rotate, translate and scale tracks. The keys and the solved frames are parallel lists, so
 * index i means the same moment in both. AddFx builds the effect slot's track straight from the
 * poses, and Trim thins the bone tracks once they are filled.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Output;
using B = IdleBrawler.CharacterGen.Rig.BoneNames;

namespace IdleBrawler.CharacterGen.Moves;

/// <summary>
/// Solves a move's poses and writes them as bone and slot tracks. Rotations are unwound so each key turns the
/// short way from the one before (the format does not wrap angles); the hip and effect bones keep the turns
/// the move asks for, so a spin of 720 degrees stays one. Keys that change nothing are dropped.
/// </summary>
public static class MoveCompiler
{
    /// <summary>
    /// Sets the order in which tracks are added to the model. A bone the solver fills but this list
    /// lacks would get no track.
    /// </summary>
    private static readonly string[] BoneOrder =
    [
        B.Hip, B.Torso, B.Head, B.Tail,
        B.UpperArmBack, B.ForearmBack, B.HandBack, B.UpperArmFront, B.ForearmFront, B.HandFront,
        B.ThighBack, B.ShinBack, B.FootBack, B.ThighFront, B.ShinFront, B.FootFront,
        B.Fx, PoseSolver.ShadowBone,
    ];

    private static readonly HashSet<string> FreeTurning = new(StringComparer.Ordinal) { B.Hip, B.Fx };

    public static AnimationModel Compile(Move move, PoseSolver solver, IReadOnlySet<string> bones, string? fxSlot)
    {
        // Works on a copy, so the closing key added below does not end up in the move itself.
        var keys = move.Keys.ToList();
        if (keys.Count == 0 || keys[0].Time != 0f) throw new InvalidOperationException($"{move.Name}: the first key must be at time 0.");
        // Repeats the first pose at the end. A loop that already has a key at its full duration
        // gets nothing added and must match the first pose by itself.
        if (move.Loop && keys[^1].Time < move.Duration) keys.Add((move.Duration, keys[0].Pose, Ease.Linear));
        var frames = keys.Select(k => solver.Solve(k.Pose)).ToList();
        var anim = new AnimationModel(move.Name, move.Duration, move.Loop ? 0 : 1, move.FadeIn);

        foreach (var bone in BoneOrder)
        {
            if (!bones.Contains(bone)) continue;
            var values = frames.Select(f => f.TryGetValue(bone, out var v) ? v : new BoneValues(0f)).ToArray();
            if (!FreeTurning.Contains(bone))
                for (var i = 1; i < values.Length; i++)
                {
                    // From 170 to -170 the raw turn is -340; adding 360 leaves 20, so the key
                    // becomes 190. The previous value is already unwound, so the result may run
                    // past 180.
                    var turn = values[i].Rotation - values[i - 1].Rotation;
                    turn -= 360f * MathF.Round(turn / 360f);
                    values[i] = values[i] with { Rotation = values[i - 1].Rotation + turn };
                }
            // Compares unwound angles, so a bone that has gone a full turn round ends 360 away
            // from its start and is refused.
            if (move.Loop && !Same(values[0], values[^1]))
                throw new InvalidOperationException($"{move.Name}: loop does not close on bone {bone}.");

            var track = new BoneTrack();
            for (var i = 0; i < values.Length; i++)
            {
                var (t, _, e) = keys[i];
                track.Rotate.Add(new TrackKey(t, values[i].Rotation, 0f, e));
                track.Translate.Add(new TrackKey(t, values[i].X, values[i].Y, e));
                track.Scale.Add(new TrackKey(t, values[i].ScaleX, values[i].ScaleY, e));
            }
            // The rest values are 0 for rotation and offset but 1 for scale.
            Trim(track.Rotate, 0f, 0f);
            Trim(track.Translate, 0f, 0f);
            Trim(track.Scale, 1f, 1f);
            if (track.Rotate.Count + track.Translate.Count + track.Scale.Count > 0) anim.Bones.Add((bone, track));
        }

        if (fxSlot is not null) AddFx(anim, keys, fxSlot);
        // Hits may be added to a move in any order, so they are sorted here.
        anim.Events.AddRange(move.Events.OrderBy(e => e.Time));
        return anim;
    }

    private static void AddFx(AnimationModel anim, List<(float Time, Pose Pose, Ease Ease)> keys, string slot)
    {
        if (keys.All(k => k.Pose.Fx.Kind == FxKind.None)) return;
        var track = new SlotTrack();
        // Matches no real kind, so the first key writes a display entry even when it shows
        // nothing.
        var shown = int.MinValue;
        foreach (var (t, pose, e) in keys)
        {
            var index = (int)pose.Fx.Kind;
            // The picture switches at once and is written when the kind changes, while the alpha
            // below gets a key each time so that it can fade.
            if (index != shown) track.Display.Add(new SlotKey(t, index, Colour.White, Ease.Stepped));
            shown = index;
            track.Colour.Add(new SlotKey(t, 0, Colour.White.WithAlpha(pose.Fx.Alpha), e));
        }
        anim.Slots.Add((slot, track));
    }

    /// <summary>Drops the whole track when it never leaves the setup value, and every inner key equal to both neighbours.</summary>
    private static void Trim(List<TrackKey> keys, float restA, float restB)
    {
        if (keys.All(k => Near(k.A, restA) && Near(k.B, restB)))
        {
            keys.Clear();
            return;
        }
        // Runs backwards so a removal does not shift the keys still to be checked. Five equal keys
        // shrink to the first and last, which keeps a hold's start and end in place.
        for (var i = keys.Count - 2; i >= 1; i--)
        {
            if (Equal(keys[i], keys[i - 1]) && Equal(keys[i], keys[i + 1])) keys.RemoveAt(i);
        }
    }

    private static bool Equal(TrackKey a, TrackKey b) => Near(a.A, b.A) && Near(a.B, b.B);

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;

    private static bool Same(BoneValues a, BoneValues b) =>
        Near(a.Rotation, b.Rotation) && Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.ScaleX, b.ScaleX) && Near(a.ScaleY, b.ScaleY);
}
