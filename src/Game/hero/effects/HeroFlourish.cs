using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Game.World.Feedback;

namespace IdleBrawler.Game.Heroes;

/// <summary>
/// What the hero shows of his own state: a ring where the street is clicked and streaks flung back as the frenzy
/// starts, a warm tint and a trail of speed lines while it lasts, and a burst of light with the new level when he
/// levels up. It only reads the hero; nothing he does depends on it.
/// </summary>
public sealed class HeroFlourish : Component
{
    /// <summary>Speed lines a second at the full frenzy rate.</summary>
    public const float TrailRate = 70f;
    /// <summary>The tint of a frenzied hero: his colours pushed towards a hot orange.</summary>
    public static readonly Vector4 FrenzyTint = new(1f, 0.86f, 0.62f, 1f);

    public ParticleEmitter? trail;

    private PlayerHero? hero;
    private float lastFrenzyTime;
    private bool tinted;
    private int shownLevel = -1;

    /// <summary>Frenzies started (clicks on the street) this hero has shown.</summary>
    public int FrenzyStarts { get; private set; }
    /// <summary>Level-ups this hero has shown.</summary>
    public int LevelUps { get; private set; }

    protected override void Awake()
    {
        hero = GetComponent<PlayerHero>();
        shownLevel = DataBaseSave.Instance?.heroSave.heroLevel ?? -1;
        this.Listen(EventManager.UIMainExpEvent, OnExperience);
    }

    protected override void LateUpdate()
    {
        if (hero is null) return;
        if (hero.FrenzyTime > lastFrenzyTime + 1e-4f) OnFrenzyStart();
        lastFrenzyTime = hero.FrenzyTime;

        var heat = hero.IsDeath ? 0f : Math.Clamp(hero.FrenzyRate - 1f, 0f, 1f);
        if (trail is not null)
        {
            trail.Rate = TrailRate * heat;
            // at rest between frenzies, so a hero who is not frenzied pays nothing for his trail
            if (heat > 0f && !trail.IsEmitting) trail.Play();
            else if (heat <= 0f && trail.IsEmitting) trail.Stop();
        }
        // the red of a hit and the fading of death are the hero's own colours; the tint waits for them
        if (hero.IsDeath || hero.isHitColor > 0f) tinted = false;
        else if (heat > 0.02f)
        {
            hero.PHeroAnimator?.SetHeroColor(Vector4.Lerp(Vector4.One, FrenzyTint, heat));
            tinted = true;
        }
        else if (tinted)
        {
            hero.PHeroAnimator?.SetHeroColor(Vector4.One);
            tinted = false;
        }
    }

    private void OnFrenzyStart()
    {
        FrenzyStarts++;
        var feedback = HitFeedback.Instance;
        if (feedback is null || hero is null) return;
        var at = UIPointer.PressOnWorld is { } press ? press.World : hero.Transform.Position;
        feedback.PlayClickRing(new Vector3(at.X, at.Y, 0f));
        feedback.PlayDash(hero.Transform.Position, hero.InputFaceRight);
    }

    private void OnExperience()
    {
        var level = DataBaseSave.Instance?.heroSave.heroLevel ?? shownLevel;
        if (shownLevel >= 0 && level > shownLevel && hero is not null && !hero.IsDeath)
        {
            LevelUps++;
            HitFeedback.Instance?.PlayLevelUp(hero.Transform.Position);
            LevelUpBadge.Instance?.Show(hero, level);
        }
        shownLevel = level;
    }
}
