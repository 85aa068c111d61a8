using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// Every shipped armature in a grid, each playing its animations in turn (a new one every 1.6 s, staggered so a
/// screenshot catches a mix), its name and the current animation on a plate under it. Fighters stand at 0.8 of
/// the game's scale so the three rows fit one screen: the hero with the street punks and the two effects, then
/// the thugs and bruisers, then the elites and bosses.
/// </summary>
internal static class ArmatureShowcase
{
    private const float Scale = 0.8f;
    private const float Every = 1.6f;
    private const float ColumnWidth = 3.2f;
    private static readonly float[] Grounds = [1.9f, -1.3f, -4.5f];

    private static readonly string[][] Rows =
    [
        ["Hero", "Enemy101", "Enemy102", "Enemy103", "SkillBall", "Cure"],
        ["Enemy201", "Enemy202", "Enemy203", "Enemy301", "Enemy302", "Enemy303"],
        ["Enemy401", "Enemy402", "Enemy403", "Enemy501", "Enemy502", "Enemy503"],
    ];

    public static void Build(Runtime runtime)
    {
        ShowcaseScenes.AddCamera(new Rgba(70, 82, 108));
        var canvas = ShowcaseScenes.AddCanvas("Labels").Transform;
        ShowcaseParts.AddTitle(canvas, "Armatures", "every armature of the game playing its animations in turn");
        for (var r = 0; r < Rows.Length; r++)
        {
            Floor(Grounds[r]);
            for (var c = 0; c < Rows[r].Length; c++)
            {
                var x = (c - (Rows[r].Length - 1) / 2f) * ColumnWidth;
                Station(canvas, Rows[r][c], new Vector3(x, Grounds[r], 0f), r, r + c);
            }
        }
    }

    private static void Floor(float y)
    {
        var go = new GameObject("Floor");
        go.Transform.LocalPosition = new Vector3(0f, y - 0.12f, 0f);
        go.AddComponent(new RectRenderer { Size = new Vector2(22f, 0.24f), Color = new Rgba(40, 46, 64), SortingLayer = -40 });
    }

    private static void Station(Transform canvas, string name, Vector3 at, int row, int stagger)
    {
        var path = $"Armatures/{name}/{name}";
        var spot = new GameObject(name);
        spot.Transform.LocalPosition = at;
        var plate = UIKit.Centred(canvas, name + "Plate", Vector2.Zero, new Vector2(300f, 58f));
        UIKit.Plate(plate);
        var nameNode = UIKit.Node(plate.Transform, "Name", UIKit.Top, new Vector2(0f, -2f), new Vector2(290f, 28f));
        var title = UIKit.Label(nameNode, name, 22f, UIPalette.Gold, outline: 2f);
        var playingNode = UIKit.Node(plate.Transform, "Animation", UIKit.Bottom, new Vector2(0f, 2f), new Vector2(290f, 26f));
        var playing = UIKit.Label(playingNode, "", 19f, UIPalette.Cream, outline: 2f);
        plate.Pivot = new Vector2(0.5f, 1f);
        plate.GameObject.AddComponent(new EffectsShowcaseLabel { Anchor = spot.Transform, Offset = new Vector3(0f, -0.2f, 0f) });
        if (Resources.Locate(path, ".json") is null)
        {
            playing.Value = "(not generated yet)";
            return;
        }

        var go = new GameObject("Armature");
        go.Transform.SetParent(spot.Transform, worldPositionStays: false);
        // The ball flies at chest height; the fighters and the cure stand on the floor.
        go.Transform.LocalPosition = name == "SkillBall" ? new Vector3(0f, 1.2f, 0f) : Vector3.Zero;
        go.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var armature = go.AddComponent(new Armature { SortingOrder = row * 10 });
        armature.Load(path);
        var names = armature.Data!.Animations.Select(a => a.Name).ToArray();
        var next = stagger % names.Length;
        void PlayNext()
        {
            var anim = armature.Data!.Animation(names[next])!;
            armature.Play(anim.Name, anim.PlayTimes == 0 ? 0 : 1);
            playing.Value = $"{anim.Name}  {anim.Duration:0.00}s{(anim.PlayTimes == 0 ? " loop" : "")}";
            title.Value = name;
            next = (next + 1) % names.Length;
        }
        PlayNext();
        spot.AddComponent(new EffectsShowcaseRepeat { Every = Every, Offset = Every, Action = PlayNext });
    }
}
