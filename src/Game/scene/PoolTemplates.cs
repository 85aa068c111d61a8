using IdleBrawler.Game.Core;
using IdleBrawler.Game.Scenes.Templates;

namespace IdleBrawler.Game.Scenes;

/// <summary>The pools the game fills at start-up, in fill order, with the templates they copy and how many copies are made in advance.</summary>
public static class PoolTemplates
{
    public static List<PoolTemplate> All()
    {
        var list = new List<PoolTemplate>
        {
            new(PrefabManager.BloodBarPool, WidgetTemplates.BloodBar(), 16),
            new(PrefabManager.DamagePool, WidgetTemplates.DamageNumber(critical: false), 24),
            new(PrefabManager.CriticalDamagePool, WidgetTemplates.DamageNumber(critical: true), 6),
            new(PrefabManager.SkillBallPool, EffectTemplates.SkillBall(), 1),
            new(PrefabManager.CureEffectPool, EffectTemplates.Cure(), 1),
            new(PrefabManager.AttackEffectPool, EffectTemplates.AttackEffect(), 6),
            new(PrefabManager.FireWallEffectPool, EffectTemplates.FireWallEffect(), 2),
        };
        // Normal kinds come several at a time; a challenge brings one monster or boss.
        foreach (var id in FighterTemplates.EnemyIds)
        {
            var enemy = FighterTemplates.Enemy(id);
            list.Add(new PoolTemplate(enemy.Name, enemy, id >= 400 ? 1 : 4));
        }
        return list;
    }
}
