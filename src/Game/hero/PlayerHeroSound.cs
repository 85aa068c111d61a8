using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Heroes;

/// <summary>The hero's attack sounds, on a source of their own.</summary>
public sealed class PlayerHeroSound : Singleton<PlayerHeroSound>
{
    public SoundManager.Sound basicBattle = new();
    public AudioSource? audioSource;

    public void PlayAttackSound(PlayerHero hero) { }
}
