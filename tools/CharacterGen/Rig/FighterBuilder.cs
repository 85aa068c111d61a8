/*
 * Turns a recipe into a finished armature model in one pass. Painted parts are rendered to images
 * and packed, and each image's name and pivot then tie the slots to the atlas. Bones come from the
 * body plan's lengths, slots hang pictures on those bones, and the moves are compiled last because
 * the compiler needs the full set of bone names. A headband adds a picture, a bone and a slot, and
 * the three must be added or left out together.
 */
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.CharacterGen.Looks;
using IdleBrawler.CharacterGen.Moves;
using IdleBrawler.CharacterGen.Output;
using IdleBrawler.CharacterGen.Painters;
using B = IdleBrawler.CharacterGen.Rig.BoneNames;

namespace IdleBrawler.CharacterGen.Rig;

/// <summary>
/// Paints a fighter's parts, packs them in one atlas, lays out the skeleton for his body plan and compiles his
/// moves. Far limbs use the same pictures as near ones, tinted into the body's shade.
/// </summary>
public static class FighterBuilder
{
    /// <summary>
    /// Pictures are rendered at this scale and the model carries the same number, so both uses have
    /// to agree for a part to match the length of its bone.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    public const string ShadowSlot = "Shadow";
    public const string FxSlot = "fx";

    public static ArmatureModel Build(FighterRecipe f)
    {
        var plan = f.Plan;
        var look = f.Look;
        var head = new HeadGeometry(plan, look.Jaw);
        var headband = look.Headwear == Headwear.Headband;
        // Scale against a 1.9 unit fighter, the base BodyPlan.Make also uses. At that height with
        // default bulk and no belly, s is 1 and ChestDepth 0.36, so the shadow is painted with 0.2
        // + 0.198 = 0.398 and 0.085.
        var s = plan.Height / 1.9f;

        var paintings = new List<(string, Painting)>
        {
            ("head", HeadPainter.Paint(head, look)),
            ("torso", TorsoPainter.Paint(plan, look)),
            ("pelvis", PelvisPainter.Paint(plan, look)),
            ("upperArm", ArmPainter.Upper(plan, look)),
            ("forearm", ArmPainter.Fore(plan, look)),
            ("fist", HandPainter.Paint(plan, look)),
            ("thigh", LegPainter.Thigh(plan, look)),
            ("shin", LegPainter.Shin(plan, look)),
            ("shoe", FootPainter.Paint(plan, look)),
            ("shadow", FxPainter.Shadow(0.2f * s + 0.55f * plan.ChestDepth + 0.5f * plan.Belly, 0.085f * s)),
            ("swoosh", FxPainter.Swoosh()),
            ("streak", FxPainter.Streak()),
            ("dust", FxPainter.Dust()),
        };
        if (headband) paintings.Add(("bandTails", FxPainter.BandTails(look.HatColour, s)));
        var images = paintings.Select(p => p.Item2.Render(p.Item1, PixelsPerUnit)).ToList();
        var atlas = AtlasPacker.Pack(images);
        var pivot = images.ToDictionary(i => i.Name, i => i.Pivot, StringComparer.Ordinal);

        // Offsets are in the parent's space, and a parent is listed before its children. The hip's
        // offset is the whole leg with the ankle, so the feet reach y = 0 when the legs hang
        // straight.
        var bones = new List<BoneModel>
        {
            new(B.Root, null),
            new(PoseSolver.ShadowBone, B.Root),
            new(B.Hip, B.Root, 0f, plan.HipHeight),
            new(B.Torso, B.Hip, 0f, plan.WaistRise),
            new(B.Head, B.Torso, 0f, plan.TorsoLength),
        };
        if (headband) bones.Add(new BoneModel(B.Tail, B.Head, head.Knot.X, head.Knot.Y));
        foreach (var (side, upper, fore, hand) in new[] { (Side.Back, B.UpperArmBack, B.ForearmBack, B.HandBack), (Side.Front, B.UpperArmFront, B.ForearmFront, B.HandFront) })
        {
            var at = plan.Shoulder(side);
            bones.Add(new BoneModel(upper, B.Torso, at.X, at.Y));
            // Negative y makes the arm hang down: the elbow lies one upper arm length below the
            // shoulder, and the hand one forearm length below the elbow.
            bones.Add(new BoneModel(fore, upper, 0f, -plan.UpperArmLength));
            bones.Add(new BoneModel(hand, fore, 0f, -plan.ForearmLength));
        }
        foreach (var (side, thigh, shin, foot) in new[] { (Side.Back, B.ThighBack, B.ShinBack, B.FootBack), (Side.Front, B.ThighFront, B.ShinFront, B.FootFront) })
        {
            var at = plan.HipJoint(side);
            bones.Add(new BoneModel(thigh, B.Hip, at.X, at.Y));
            bones.Add(new BoneModel(shin, thigh, 0f, -plan.ThighLength));
            bones.Add(new BoneModel(foot, shin, 0f, -plan.ShinLength));
        }
        // Set from the full height, not from the head bone: 1.9 + 0.3 = 2.2 units up for a fighter
        // 1.9 tall, with the gap growing with his size.
        bones.Add(new BoneModel(B.Blood, B.Root, 0f, plan.Height + 0.3f * s));
        bones.Add(new BoneModel(B.Fx, B.Root));

        // The pivot lookup throws for a name that was not painted, so a region used in a slot must
        // appear in the paintings under exactly the same string.
        DisplayModel Show(string region) => DisplayModel.Image(region, pivot[region]);
        // Both sides name the same region, so a limb is packed once and the far copy differs only
        // by its tint.
        SlotModel Part(string slot, string bone, string region, bool far = false) => new(slot, bone, [Show(region)], 0, far ? look.FarTint : null);
        // The order runs from back to front: shadow, far limbs, pelvis, near leg, torso, head,
        // near arm, effects. Moving an entry changes which parts overlap which.
        var slots = new List<SlotModel>
        {
            f.ShadowObject
                ? new SlotModel(ShadowSlot, PoseSolver.ShadowBone, [DisplayModel.Object(ShadowSlot, "shadow", pivot["shadow"])])
                : new SlotModel(ShadowSlot, PoseSolver.ShadowBone, [Show("shadow")]),
            Part(B.ThighBack, B.ThighBack, "thigh", true),
            Part(B.ShinBack, B.ShinBack, "shin", true),
            Part(B.FootBack, B.FootBack, "shoe", true),
            Part(B.UpperArmBack, B.UpperArmBack, "upperArm", true),
            Part(B.ForearmBack, B.ForearmBack, "forearm", true),
            Part(B.HandBack, B.HandBack, "fist", true),
            Part("pelvis", B.Hip, "pelvis"),
            Part(B.ThighFront, B.ThighFront, "thigh"),
            Part(B.ShinFront, B.ShinFront, "shin"),
            Part(B.FootFront, B.FootFront, "shoe"),
            Part(B.Torso, B.Torso, "torso"),
        };
        if (headband) slots.Add(Part(B.Tail, B.Tail, "bandTails"));
        slots.Add(Part(B.Head, B.Head, "head"));
        slots.Add(Part(B.UpperArmFront, B.UpperArmFront, "upperArm"));
        slots.Add(Part(B.ForearmFront, B.ForearmFront, "forearm"));
        slots.Add(Part(B.HandFront, B.HandFront, "fist"));
        // Index -1 lies outside the three pictures 0 to 2 and the colour is fully transparent, so
        // the slot starts out empty. Its name also goes to the move compiler.
        slots.Add(new SlotModel(FxSlot, B.Fx, [Show("swoosh"), Show("streak"), Show("dust")], -1, Colour.White.WithAlpha(0f)));

        var body = new Body(plan, f.Style);
        var boneNames = bones.Select(x => x.Name).ToHashSet(StringComparer.Ordinal);
        var animations = f.Moves(body).Select(m => MoveCompiler.Compile(m, body.Solver, boneNames, FxSlot)).ToList();
        return new ArmatureModel(f.Name, PixelsPerUnit, atlas, bones, slots, animations, f.Comment);
    }
}
