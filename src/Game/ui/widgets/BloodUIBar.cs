using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Enemies;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.UI.Widgets;

/// <summary>A health bar on the canvas that follows the "Blood" bone of its owner, the hero or one enemy.</summary>
public sealed class BloodUIBar : Component
{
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

    public void InitHero(PlayerHero hero) { }
    public void InitEnemy(EnemyMonster enemy) { }
    public void SetBlood(float value) { }
}
