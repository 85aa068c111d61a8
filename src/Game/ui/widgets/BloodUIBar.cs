using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>
/// A health bar on the canvas that follows the "Blood" bone of its owner, the hero or one enemy. The hero's bar
/// shows from the start; an enemy's stays hidden until the enemy is first hurt. The bar object itself stays
/// active while it has an owner (that is what keeps it out of the pool); only its slider is shown and hidden.
/// It follows while the canvas is drawn.
/// </summary>
public sealed class BloodUIBar : Component
{
    public const string BloodBone = "Blood";

    public Slider? bloodSlider;
    public Image? bloodImage;
    public Rgba heroColor = new(90, 220, 90);
    public Rgba enemyColor = new(230, 60, 50);
    public bool isShow;
    public RectNode? mSliderRectTransform;
    public Vector3 offsetPos;
    public float offsetScale;
    public Vector3 viewCurrentPos;
    public float heroAddOffset, enemyAddOffset;
    public bool OwnByHero { get; private set; }
    public PlayerHero? playerHero;
    public EnemyBase? enemyBase;
    public float standardRate = 0.5613772f;
    public float screenRate;

    protected override void Awake()
    {
        bloodSlider ??= GameObject.GetComponentInChildren<Slider>();
        bloodImage ??= bloodSlider?.FillRect?.GetComponent<Image>();
    }

    public void InitHero(PlayerHero hero)
    {
        playerHero = hero;
        enemyBase = null;
        OwnByHero = true;
        Init(hero.Transform, hero.armatureAnchor?.Transform, hero.PHeroAnimator?.GetBoneLocalPos(BloodBone) ?? Vector3.Zero);
    }

    public void InitEnemy(EnemyMonster enemy)
    {
        enemyBase = enemy;
        playerHero = null;
        OwnByHero = false;
        Init(enemy.Transform, enemy.ArmatureAnchor, enemy.EMonsterAnimator?.GetBoneLocalPos(BloodBone) ?? Vector3.Zero);
    }

    private void Init(Transform owner, Transform? armatureAnchor, Vector3 boneLocal)
    {
        standardRate = 0.5613772f;
        // The correction is taken at the canvas's own shape, not the window's: bars are placed over the canvas
        // as it is now, so a taller window needs no correction, and the window's shape would lift bars far
        // above the fighters (a third of a head at 4:3).
        var ui = UIManager.Instance;
        screenRate = ui is not null && ui.CanvasWidth > 0f ? ui.CanvasHeight / ui.CanvasWidth : (float)Screen.Height / Screen.Width;
        offsetScale = armatureAnchor?.LocalScale.Y ?? 1f;
        offsetPos = boneLocal * offsetScale;
        viewCurrentPos = ViewportPoint(owner.Position + offsetPos);
        UIManager.Instance?.AddBlood(Transform, viewCurrentPos);
        SetBlood(1f);

        mSliderRectTransform = GetComponent<RectNode>();
        SetSliderShown(OwnByHero);
        if (bloodImage is not null) bloodImage.Color = OwnByHero ? heroColor : enemyColor;
        isShow = OwnByHero;
    }

    /// <summary>Health share 0..1. The first value below 1 shows a hidden bar; a value of 0 or less hides a shown one.</summary>
    public void SetBlood(float value)
    {
        // NaN (an owner without maximum health) reads as empty
        var v = value > 0f ? value : 0f;
        if (bloodSlider is not null) bloodSlider.Value = v;
        if (v < 1f && !isShow)
        {
            isShow = true;
            SetSliderShown(true);
        }
        else if (isShow && v <= 0f)
        {
            isShow = false;
            SetSliderShown(false);
        }
    }

    /// <summary>
    /// Height correction for screens whose proportions differ from the layout's:
    /// screenRate x (1.1 above 0.7, else 0.9) - standardRate + 1.
    /// </summary>
    public float HeightFactor => screenRate * (screenRate > 0.7f ? 1.1f : 0.9f) - standardRate + 1f;

    // After the camera has followed the hero, so the bar sits on this frame's picture.
    protected override void LateUpdate()
    {
        if (OwnerGone())
        {
            // nothing left to follow or to release the bar: back to the pool
            isShow = false;
            playerHero = null;
            enemyBase = null;
            PrefabManager.Instance?.ReleaseObject(GameObject);
            return;
        }
        if (!isShow) return;
        // the bar only rides over its owner for the picture; asking for the bone would pose the owner's
        // armature every frame in a game that draws nothing
        if (UIManager.Instance?.canvas is { } canvas && !canvas.IsDrawn) return;

        Transform owner;
        Vector3 boneLocal;
        if (OwnByHero && playerHero.IsAlive())
        {
            owner = playerHero!.Transform;
            boneLocal = playerHero.PHeroAnimator?.GetBoneLocalPos(BloodBone) ?? Vector3.Zero;
        }
        else if (enemyBase.IsAlive())
        {
            // the body may be drawn off the enemy's own spot in a crowd: the bar rides on the body
            var enemy = enemyBase!;
            owner = (enemy as EnemyMonster)?.ArmatureAnchor ?? enemy.Transform;
            boneLocal = enemy.EMonsterAnimator?.GetBoneLocalPos(BloodBone) ?? Vector3.Zero;
        }
        else return;

        offsetPos = boneLocal * offsetScale;
        viewCurrentPos = ViewportPoint(owner.Position + offsetPos);
        var ui = UIManager.Instance;
        if (ui is null || mSliderRectTransform is null) return;
        var size = ui.PlacementSize;
        mSliderRectTransform.Transform.LocalPosition = new Vector3(
            viewCurrentPos.X * size.X, viewCurrentPos.Y * size.Y * HeightFactor, 0f);
    }

    // An owner that was set and has since been destroyed (the hero of an ended run).
    private bool OwnerGone() =>
        OwnByHero ? playerHero is not null && playerHero.IsDestroyed : enemyBase is not null && enemyBase.IsDestroyed;

    private void SetSliderShown(bool shown)
    {
        if (bloodSlider is null) return;
        var go = bloodSlider.GameObject;
        // the slider on the bar's own object would take the bar out of use: never switch that one off
        if (go == GameObject) return;
        if (go.ActiveSelf != shown) go.SetActive(shown);
    }

    private static Vector3 ViewportPoint(Vector3 world)
    {
        var camera = CameraManager.Instance?.cameraMain ?? Camera.Main;
        if (camera is null) return Vector3.Zero;
        var v = camera.WorldToViewportPoint(world);
        return new Vector3(v.X, v.Y, 0f);
    }
}
