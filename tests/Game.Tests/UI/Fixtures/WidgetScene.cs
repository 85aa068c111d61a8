using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Scenes.Templates;

namespace IdleBrawler.Game.Tests.UI.Fixtures;

/// <summary>
/// The game's canvas and camera with what the battle widgets lean on: the prefab manager and the pooler with
/// the widget pools, made from the game's widget templates, filled at once in the sizes a test asks for.
/// </summary>
internal sealed class WidgetScene : IDisposable
{
    public readonly UIScene Ui = new(ownContent: false);
    public readonly ObjectPooler Pooler;
    public readonly Camera Camera;

    public WidgetScene(int barPool = 4, int damagePool = 4)
    {
        Ui.Build();
        Camera = GameScene.BuildCamera().cameraMain!;
        new GameObject("PrefabManager").AddComponent<PrefabManager>();
        Pooler = new GameObject("ObjectPooler").AddComponent<ObjectPooler>();
        Pooler.InitPoolTemplate(PrefabManager.BloodBarPool, WidgetTemplates.BloodBar(), barPool);
        Pooler.InitPoolTemplate(PrefabManager.DamagePool, WidgetTemplates.DamageNumber(false), damagePool);
        Pooler.InitPoolTemplate(PrefabManager.CriticalDamagePool, WidgetTemplates.DamageNumber(true), damagePool);
    }

    public UIFW.UIManager Manager => Ui.Manager;

    public void Frames(int n) => Ui.Frames(n);
    public void DrawnFrames(int n) => Ui.DrawnFrames(n);

    /// <summary>Frames for that many seconds of game time at the normal time scale.</summary>
    public void Seconds(double s) => Ui.Frames((int)Math.Round(s * 60));

    public bool InPool(GameObject go) => !go.ActiveSelf && go.Transform.Parent == Pooler.Transform;

    public void Dispose() => Ui.Dispose();
}
