using System.Globalization;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.World;

/// <summary>Keeps the three street pieces looping ahead of the camera and dresses them for the current area.</summary>
public sealed class WorldBgManager : Singleton<WorldBgManager>
{
    public const string FrontPath = "UI/WorldBg/OriginFront/origin_";
    public const string BackPath = "UI/WorldBg/OriginBack/origin_";

    /// <summary>How far behind the camera a piece may fall before it jumps ahead.</summary>
    public const float BehindDistance = 20f;

    public Transform? bgUIAnchor;
    public List<GameObject> bgScenes = new();
    public List<SpriteRenderer> bgFrontSprites = new();
    public List<SpriteRenderer> bgHindSprites = new();
    public float[] initPos = [-13.65f, 0f, 13.15f];
    public float bgUILength = 39.9f;

    protected override void Start() => ResetWorldBg();

    protected override void Update() => UpdateBgPos();

    /// <summary>Back to the start positions, dressed for the area of the saved wave's chapter.</summary>
    public void ResetWorldBg()
    {
        var chapter = LevelManager.Instance?.GetCurChapter() ?? 1;
        SwitchBgType(chapter % 3 + 1);
        for (var i = 0; i < bgScenes.Count && i < initPos.Length; i++)
        {
            if (bgScenes[i].IsAlive()) bgScenes[i].Transform.LocalPosition = new Vector3(initPos[i], 0f, 0f);
        }
    }

    public void SwitchBgType(int type)
    {
        var area = type.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < bgFrontSprites.Count; i++)
        {
            var piece = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (bgFrontSprites[i].IsAlive()) bgFrontSprites[i].Sprite = Sprite.Load(FrontPath + area + "_front" + piece);
        }
        // The skyline behind is the same in every area.
        for (var i = 0; i < bgHindSprites.Count; i++)
        {
            var piece = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (bgHindSprites[i].IsAlive()) bgHindSprites[i].Sprite = Sprite.Load(BackPath + "1_back" + piece);
        }
    }

    /// <summary>The first piece left far enough behind jumps ahead of the others; at most one per frame.</summary>
    public void UpdateBgPos()
    {
        if (EngineObject.IsNone(PlayerManager.Instance?.controller)) return;
        var camera = CameraManager.Instance?.cameraMain;
        if (!camera.IsAlive()) return;
        var limit = camera!.Transform.Position.X - BehindDistance;
        foreach (var piece in bgScenes)
        {
            if (!piece.IsAlive() || piece.Transform.Position.X >= limit) continue;
            piece.Transform.LocalPosition += new Vector3(bgUILength, 0f, 0f);
            return;
        }
    }
}
