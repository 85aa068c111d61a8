using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace IdleBrawler.Game.Heroes;

/// <summary>The hero's attack sounds, on a source of their own.</summary>
public sealed class PlayerHeroSound : Singleton<PlayerHeroSound>
{
    public SoundManager.Sound basicBattle = new();
    public AudioSource? audioSource;

    protected override void Awake()
    {
        base.Awake();
        audioSource ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    /// <summary>One random attack clip per attack move; a new move cuts the last one off. The hero does not matter.</summary>
    public void PlayAttackSound(PlayerHero hero)
    {
        // A scene without attack clips is a silent one, not a broken one.
        if (audioSource is null || basicBattle.clips.Length == 0) return;
        SoundManager.Instance?.PlaySound(audioSource, basicBattle, 1f);
    }
}
