using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Heroes;

/// <summary>The healing effect played on the hero; it goes back to its pool when its animation ends.</summary>
public sealed class PlayerHeroCure : Component
{
    public const string HERO_CURE = "Sprite";
    public string CurrentAnimName = "";
    public Armature? actorAnimator;
    public AnimationState? curAnimation;

    private readonly ArmatureEventHandler onAnimationEvent;

    public PlayerHeroCure() => onAnimationEvent = OnAnimationEventHandler;

    protected override void Awake() => actorAnimator = GetComponentInChildren<Armature>();

    protected override void OnEnable() => actorAnimator?.AddEventListener(ArmatureEventType.Complete, onAnimationEvent);

    protected override void OnDisable() => actorAnimator?.RemoveEventListener(ArmatureEventType.Complete, onAnimationEvent);

    public void StartCure()
    {
        PlayAnim(HERO_CURE, AnimType.TypeOnce, 1f);
        // Without an armature no end would ever come: the effect would stay out of its pool for good.
        if (actorAnimator is null) PrefabManager.Instance?.ReleaseObject(GameObject);
    }

    public void PlayAnim(string animName, AnimType animType, float timescale)
    {
        CurrentAnimName = animName;
        if (actorAnimator is null) return;
        curAnimation = actorAnimator.Play(animName, (int)animType, timescale);
    }

    private void OnAnimationEventHandler(string type, ArmatureEvent e)
    {
        if (type != ArmatureEventType.Complete || !GameObject.ActiveSelf) return;
        PrefabManager.Instance?.ReleaseObject(GameObject);
    }
}
