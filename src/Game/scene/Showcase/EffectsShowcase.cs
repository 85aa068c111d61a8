using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates;
using IdleBrawler.Game.Scenes.Templates.Kit;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// The effect sprites in use at the game's scale, on a night skyline: hit sparks bursting every second at three
/// spots, dust puffs, the spinning skill ball, healing sparkles, the slide streak crossing its lane and, when
/// their data is there, the SkillBall and Cure armatures. A label on a plate sits under each.
/// </summary>
internal static class EffectsShowcase
{
    private const string SkillBallData = "Armatures/SkillBall/SkillBall";
    private const string CureData = "Armatures/Cure/Cure";
    private const float TopFloor = -0.1f;
    private const float BottomFloor = -3.9f;
    private static readonly float[] columns = [-7.2f, -2.4f, 2.4f, 7.2f];
    // the beats are set so that the default screenshot (frame 120, two seconds in) catches a fresh burst
    private const float ScreenshotBeat = 0.9f;

    public static void Build(Runtime runtime)
    {
        ShowcaseScenes.AddCamera(UIPalette.Backdrop);
        var stage = new GameObject("Stage");
        stage.AddComponent<EffectsShowcaseStage>();
        var canvas = ShowcaseScenes.AddCanvas("Labels").Transform;
        ShowcaseParts.AddTitle(canvas, "Effects", "effect sprites at the game's scale: particles, tweens and armatures");

        Skyline();
        Floor(stage.Transform, TopFloor);
        Floor(stage.Transform, BottomFloor);

        var sparks = Station(stage.Transform, canvas, "HitSparks", columns[0], TopFloor, "Hit sparks · a burst every second");
        HitSparks(sparks);
        var dust = Station(stage.Transform, canvas, "Dust", columns[1], TopFloor, "Dust puffs · landing");
        DustPuffs(dust);
        var ball = Station(stage.Transform, canvas, "SkillBall", columns[2], TopFloor, "Skill ball · rotation tween");
        SpinningBall(ball);
        var heal = Station(stage.Transform, canvas, "Healing", columns[3], TopFloor, "Healing · sparkles rising");
        Healing(heal);

        var lane = Station(stage.Transform, canvas, "Slide", (columns[0] + columns[1]) * 0.5f, BottomFloor, "Slide trail · streak and dust");
        Slide(lane, columns[1] - columns[0] + 3.6f);
        var ballArmature = Station(stage.Transform, canvas, "SkillBallArmature", columns[2], BottomFloor, "SkillBall armature · \"Roation\" looped");
        if (!PlayArmature(ballArmature, SkillBallData, "Roation", replayEvery: 0f)) Missing(ballArmature, canvas, "SkillBall", new Rgba(255, 190, 90));
        var cure = Station(stage.Transform, canvas, "CureArmature", columns[3], BottomFloor, "Cure armature · \"Sprite\" every 2 s");
        if (!PlayArmature(cure, CureData, "Sprite", replayEvery: 2f)) Missing(cure, canvas, "Cure", new Rgba(130, 255, 160));
    }

    // the far skyline of the back set, dimmed to night so the white-hot effects read; outside the stage, so it
    // fills the view at full size when the stage shrinks for a narrow window
    private static void Skyline()
    {
        for (var i = 0; i < 3; i++)
        {
            var go = new GameObject("Sky" + (i + 1));
            go.Transform.LocalPosition = new Vector3((i - 1) * 13.3f, 0f, 0f);
            go.AddComponent(new SpriteRenderer
            {
                Sprite = Sprite.Load($"UI/WorldBg/OriginBack/origin_1_back{i + 1}"), Color = new Rgba(74, 80, 124), SortingLayer = -50,
            });
        }
    }

    private static void Floor(Transform stage, float y)
    {
        var go = new GameObject("Floor");
        go.Transform.SetParent(stage, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0f, y - 0.15f, 0f);
        go.AddComponent(new RectRenderer { Size = new Vector2(40f, 0.7f), Color = UIPalette.Ink.WithAlpha(0.55f), SortingLayer = -40 });
    }

    /// <summary>A spot on a floor with a label under it; its effects are its children, placed from its floor point.</summary>
    private static Transform Station(Transform stage, Transform canvas, string name, float x, float floor, string label)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(stage, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(x, floor, 0f);
        var plate = ShowcaseParts.PlateLabel(canvas, name + "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(430f, 46f), label, 23f);
        plate.Pivot = new Vector2(0.5f, 1f);
        plate.GameObject.AddComponent(new EffectsShowcaseLabel { Anchor = go.Transform, Offset = new Vector3(0f, -0.42f, 0f) });
        return go.Transform;
    }

    private static SpriteRenderer Place(Transform parent, string name, string path, Vector2 at, float scale, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return go.AddComponent(new SpriteRenderer { Sprite = Sprite.Load(path), SortingLayer = -30 + order });
    }

    private static void HitSparks(Transform station)
    {
        Vector2[] spots = [new(-1f, 1.3f), new(1f, 1.9f), new(-0.1f, 2.7f)];
        for (var i = 0; i < spots.Length; i++)
        {
            var flash = EffectEmitters.Add(station, "Flash" + i, spots[i], EffectEmitters.Flash());
            var sparks = EffectEmitters.Add(station, "Sparks" + i, spots[i], EffectEmitters.Sparks());
            station.GameObject.AddComponent(new EffectsShowcaseRepeat
            {
                Every = 1f, Offset = (ScreenshotBeat + i / 3f) % 1f, Action = () => { flash.Play(); sparks.Play(); },
            });
        }
    }

    private static void DustPuffs(Transform station)
    {
        Place(station, "Shadow", "Effects/shadow", Vector2.Zero, 1.8f, 0);
        var puffs = EffectEmitters.Add(station, "Puffs", new Vector2(0f, 0.05f), EffectEmitters.Dust());
        station.GameObject.AddComponent(new EffectsShowcaseRepeat { Every = 1.2f, Offset = 0.65f, Action = puffs.Play });
    }

    private static void SpinningBall(Transform station)
    {
        var shadow = Place(station, "Shadow", "Effects/shadow", Vector2.Zero, 1.3f, 0);
        var ball = Place(station, "Ball", "Effects/skill_ball", new Vector2(0f, 1.2f), 1.5f, 10).Transform;
        // the art turns clockwise as the ball rolls to the right; a full turn loops without a jump
        Tween.To(() => ball.LocalRotation, v => ball.LocalRotation = v, -360f, 0.6f).SetEase(Ease.Linear).SetLoops(-1).SetTarget(ball);
        ball.TweenLocalMove(new Vector3(0f, 2.1f, 0f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.Yoyo);
        shadow.Transform.TweenScale(new Vector3(0.9f, 0.9f, 1f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.Yoyo);
    }

    private static void Healing(Transform station)
    {
        var ring = Place(station, "Ring", "Effects/heal_ring", new Vector2(0f, 0.05f), 0.9f, 1).Transform;
        ring.TweenScale(new Vector3(1.05f, 1.05f, 1f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.Yoyo);
        EffectEmitters.Add(station, "Sparkles", new Vector2(0f, 0.3f), EffectEmitters.Sparkles());
        EffectEmitters.Add(station, "Crosses", new Vector2(0f, 0.6f), EffectEmitters.Crosses());
    }

    private static void Slide(Transform lane, float width)
    {
        var go = new GameObject("Streak");
        go.Transform.SetParent(lane, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        go.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        // pivot on the hot end, so the streak's lead is where the slider is
        var streak = go.AddComponent(new SpriteRenderer { Sprite = Sprite.Load("Effects/slide_trail", new Vector2(0.95f, 0.5f)), SortingOrder = 3 });
        var dust = EffectEmitters.Add(lane, "Dust", new Vector2(0f, 0.1f), EffectEmitters.SlideDust());
        lane.GameObject.AddComponent(new EffectsShowcaseSlide
        {
            Streak = streak, Dust = dust, FromX = -width * 0.5f + 2f, ToX = width * 0.5f, Phase = 0.35f,
        });
    }

    /// <summary>Plays an armature on the station; false when its data is not in the content folder.</summary>
    private static bool PlayArmature(Transform station, string path, string animation, float replayEvery)
    {
        if (Resources.Locate(path, ".json") is null) return false;
        var go = new GameObject("Armature");
        go.Transform.SetParent(station, worldPositionStays: false);
        var armature = go.AddComponent(new Armature());
        armature.Load(path);
        var name = armature.HasAnimation(animation) ? animation : armature.Data!.Animations[0].Name;
        armature.Play(name, replayEvery > 0f ? 1 : 0);
        if (replayEvery > 0f)
            station.GameObject.AddComponent(new EffectsShowcaseRepeat { Every = replayEvery, Action = () => armature.Play(name, 1) });
        return true;
    }

    // keeps the spot alive and says plainly what is missing, rather than leaving a hole
    private static void Missing(Transform station, Transform canvas, string armature, Rgba tint)
    {
        EffectEmitters.Add(station, "Glow", new Vector2(0f, 0.4f), EffectEmitters.Glow(tint));
        var note = UIKit.Centred(canvas, armature + "Missing", Vector2.Zero, new Vector2(430f, 34f));
        UIKit.Label(note, $"(no {armature} armature data yet)", 20f, UIPalette.Muted, outline: 2f);
        note.GameObject.AddComponent(new EffectsShowcaseLabel { Anchor = station, Offset = new Vector3(0f, 1.6f, 0f) });
    }
}
