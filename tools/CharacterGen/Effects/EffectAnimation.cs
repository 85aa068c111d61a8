/*
 * Builds an effect's animation by adding timed keys to the tracks of named bones and slots. The
 * key helpers fetch their track through Bone or Slot, which create it on first use, then return
 * this object so calls can be chained. Keys are appended in call order and not sorted here, so add
 * them in time order.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Output;

namespace IdleBrawler.CharacterGen.Effects;

/// <summary>Writes effect animations key by key: small helpers over <see cref="AnimationModel"/>.</summary>
public sealed class EffectAnimation
{
    /// <summary>
    /// The third argument is 0 for a looping effect and 1 for one that does not loop.
    /// </summary>
    public EffectAnimation(string name, float duration, bool loop) => Model = new AnimationModel(name, duration, loop ? 0 : 1, 0f);

    public AnimationModel Model { get; }

    public BoneTrack Bone(string name)
    {
        // A linear search by exact name keeps one track per bone, listed in order of first use.
        foreach (var (bone, track) in Model.Bones)
            if (bone == name) return track;
        var t = new BoneTrack();
        Model.Bones.Add((name, t));
        return t;
    }

    public SlotTrack Slot(string name)
    {
        foreach (var (slot, track) in Model.Slots)
            if (slot == name) return track;
        var t = new SlotTrack();
        Model.Slots.Add((name, t));
        return t;
    }

    public EffectAnimation Rotate(string bone, float time, float degrees, Ease ease = Ease.Linear)
    {
        // A turn needs one number, so the key's second value stays 0.
        Bone(bone).Rotate.Add(new TrackKey(time, degrees, 0f, ease));
        return this;
    }

    public EffectAnimation Move(string bone, float time, float x, float y, Ease ease = Ease.Linear)
    {
        Bone(bone).Translate.Add(new TrackKey(time, x, y, ease));
        return this;
    }

    public EffectAnimation Scale(string bone, float time, float x, float y, Ease ease = Ease.Linear)
    {
        Bone(bone).Scale.Add(new TrackKey(time, x, y, ease));
        return this;
    }

    public EffectAnimation Alpha(string slot, float time, float alpha, Ease ease = Ease.Linear)
    {
        // Fading goes through the colour track: white with the given alpha, 0.5 being half opaque.
        Slot(slot).Colour.Add(new SlotKey(time, 0, Colour.White.WithAlpha(alpha), ease));
        return this;
    }
}
