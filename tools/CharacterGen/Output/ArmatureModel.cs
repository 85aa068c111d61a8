using IdleBrawler.CharacterGen.Drawing;

namespace IdleBrawler.CharacterGen.Output;

/// <summary>A whole armature: skeleton, slots in draw order, the packed atlas and the animations.</summary>
public sealed record ArmatureModel(
    string Name,
    float PixelsPerUnit,
    AtlasPage Atlas,
    IReadOnlyList<BoneModel> Bones,
    IReadOnlyList<SlotModel> Slots,
    IReadOnlyList<AnimationModel> Animations,
    string Comment);
