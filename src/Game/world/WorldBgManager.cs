using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.World;

/// <summary>Keeps the three street pieces looping ahead of the camera and dresses them for the current area.</summary>
public sealed class WorldBgManager : Singleton<WorldBgManager>
{
    public Transform? bgUIAnchor;
    public List<GameObject> bgScenes = new();
    public List<SpriteRenderer> bgFrontSprites = new();
    public List<SpriteRenderer> bgHindSprites = new();
    public float[] initPos = [-13.65f, 0f, 13.15f];
    public float bgUILength = 39.9f;

    public void ResetWorldBg() { }
    public void SwitchBgType(int type) { }
    public void UpdateBgPos() { }
}
