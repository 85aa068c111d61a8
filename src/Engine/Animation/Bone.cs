using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>
/// A bone of a playing armature. Its pose is brought up to date when asked for, so reading a bone costs a
/// computation of its own chain of bones at most once per step. Armature space is the armature object's own local space, with
/// the armature's flip applied: a flipped armature reports mirrored x.
/// </summary>
public sealed class Bone
{
    private readonly Armature armature;
    private BonePose offset = BonePose.Identity;
    internal BonePose pose;
    internal Matrix3x2 matrix = Matrix3x2.Identity;
    // what matrix was last made from; until then it is not made
    internal Matrix3x2 parentMatrix;
    internal bool placed;
    internal int version = -1;

    internal Bone(Armature armature, BoneData data, Bone? parent)
    {
        this.armature = armature;
        Data = data;
        Parent = parent;
        pose = data.Setup;
    }

    public BoneData Data { get; }
    public string Name => Data.Name;
    public Bone? Parent { get; }

    /// <summary>Game-set adjustment on top of the animation: added position and rotation, multiplied scale.</summary>
    public BonePose Offset
    {
        get => offset;
        set
        {
            offset = value;
            HasOffset = value != BonePose.Identity;
            armature.MarkPoseDirty();
        }
    }

    internal bool HasOffset { get; private set; }

    /// <summary>The animated pose relative to the parent bone, offset included.</summary>
    public BonePose Pose
    {
        get
        {
            armature.EnsureBone(this);
            return pose;
        }
    }

    /// <summary>Map from the bone's space to armature space.</summary>
    public Matrix3x2 ArmatureMatrix
    {
        get
        {
            armature.EnsureBone(this);
            return matrix;
        }
    }

    public Vector2 ArmaturePosition => ArmatureMatrix.Translation;

    /// <summary>Position in the world, at the armature object's depth.</summary>
    public Vector3 WorldPosition => armature.ArmatureToWorld(ArmaturePosition);

    public override string ToString() => Name;
}
