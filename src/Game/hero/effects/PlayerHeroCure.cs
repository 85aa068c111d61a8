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

    public void StartCure() { }
    public void PlayAnim(string animName, AnimType animType, float timescale) { }
}
