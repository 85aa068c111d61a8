using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;

namespace IdleBrawler.Game.Heroes;

/// <summary>Creates and destroys the hero of each run, holds him for everybody else, levels him up and applies stat coefficients.</summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    /// <summary>Name of the scene node the hero stands under when the scene did not hand one over.</summary>
    public const string PlayerAnchorName = "PlayerAnchor";

    private static readonly Key[] skillKeys = [Key.D1, Key.D2, Key.D3, Key.D4];
    private static readonly Key[] passiveKeys = [Key.D5, Key.D6, Key.D7, Key.D8];

    public Transform? playerAnchor;
    public PlayerHero? controller;
    public float RebornHpCoe, RebornATKCoe, RebornINTCoe, RebornCoinCoe, RebornOfflineCoinCoe, RebornReboinCoinCoe;

    /// <summary>The current hero when he exists and has not been destroyed.</summary>
    private PlayerHero? LiveHero => controller.IsAlive() ? controller : null;

    protected override void Awake()
    {
        base.Awake();
        if (playerAnchor is null && GameObject.Scene.FindRoot(PlayerAnchorName) is { } anchor) playerAnchor = anchor.Transform;
    }

    protected override void Update()
    {
        if (!GameUtils.IsDebug || LiveHero is not { IsDeath: false } hero) return;
        for (var i = 0; i < skillKeys.Length; i++)
            if (Input.GetKeyDown(skillKeys[i])) hero.UseSkill(1001 + i);
        for (var i = 0; i < passiveKeys.Length; i++)
            if (Input.GetKeyDown(passiveKeys[i])) hero.UsePassiveSkill(2001 + i);
    }

    public void InitPlayer()
    {
        var hero = PrefabManager.Instance?.GetPlayerHeroControlObj();
        controller = hero;
        if (hero is null)
        {
            EngineLog.LogError("PlayerManager: the hero template is missing, no hero for this run");
            return;
        }
        var t = hero.Transform;
        t.SetParent(playerAnchor, worldPositionStays: false);
        t.LocalScale = System.Numerics.Vector3.One;
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.LocalRotation = 0f;
        RefreshRebornCoe();
        ApplyWornEquipment(hero);
        // The scrolls still running belong to the player, not to the hero of the run they were used in.
        ItemManager.Instance?.OnHeroCreated(hero);
    }

    public void ResetNullPlayer()
    {
        if (LiveHero is not { } hero) return;
        // He leaves the world at once, not when the destroy comes: no step, routine (the countdown of his death
        // to the game over) or drawing of his may reach the next run.
        hero.ReleasePooledParts();
        hero.GameObject.SetActive(false);
        PrefabManager.Instance?.DestoryObject(hero.GameObject, 0.1f);
    }

    public void RefreshRebornCoe()
    {
        var data = DataManager.Instance;
        RebornHpCoe = data.GetCurRebornCoe(RebornAttrType.hp);
        RebornATKCoe = data.GetCurRebornCoe(RebornAttrType.atk);
        RebornINTCoe = data.GetCurRebornCoe(RebornAttrType.crit);
        RebornCoinCoe = data.GetCurRebornCoe(RebornAttrType.coin);
        RebornOfflineCoinCoe = data.GetCurRebornCoe(RebornAttrType.offlineCoin);
        RebornReboinCoinCoe = data.GetCurRebornCoe(RebornAttrType.rebornCoin);
    }

    /// <summary>Adds the experience of a kill; at most one level per call. True when the hero rose a level.</summary>
    public bool CheckHeroLevelUp(int exp)
    {
        var save = DataBaseSave.Instance.heroSave;
        var need = DataManager.Instance.GetExpData(save.heroLevel);
        save.heroLevelExp += exp;
        var levelUp = false;
        if (save.heroLevelExp > need)
        {
            save.heroLevel += 1;
            save.heroLevelExp -= need;
            save.heroLevelUp += 1;
            levelUp = true;
            SoundManager.Instance?.PlayCue(SoundCue.LevelUp);
        }
        EventManager.Broadcast(EventManager.UIMainExpEvent);
        return levelUp;
    }

    // Equipment and scrolls change the hero of the moment; with no hero there is nothing to change.
    public void AddAttackCoe(float coe) { if (LiveHero is { } h) h.AttackCoe += coe; }
    public void ReduceAttackCoe(float coe) { if (LiveHero is { } h) h.AttackCoe -= coe; }
    public void AddCritialCoe(float coe) { if (LiveHero is { } h) h.CritialCoe += coe; }
    public void ReduceCritialCoe(float coe) { if (LiveHero is { } h) h.CritialCoe -= coe; }
    public void AddDefenceCoe(float coe) { if (LiveHero is { } h) h.DefenceCoe += coe; }
    public void ReduceDefenceCoe(float coe) { if (LiveHero is { } h) h.DefenceCoe -= coe; }

    public void AddHealthCoe(float coe)
    {
        if (LiveHero is not { } h) return;
        h.HealthCoe += coe;
        h.RefreshHealthAfterMaxChange();
    }

    public void ReduceHealthCoe(float coe)
    {
        if (LiveHero is not { } h) return;
        h.HealthCoe -= coe;
        h.RefreshHealthAfterMaxChange();
    }

    // A new hero starts with no coefficients of his own, yet the pieces he wears are the player's: their
    // random properties count from the first frame of every run, not only after the next equip change.
    private static void ApplyWornEquipment(PlayerHero hero)
    {
        var save = DataBaseSave.Instance;
        Apply(save.clothDic);
        Apply(save.pantsDic);
        Apply(save.hatDic);

        void Apply(Dictionary<int, EquipDataStruct> pieces)
        {
            foreach (var piece in pieces.Values)
            {
                if (!piece.isEquip || piece.randomProperty is null) continue;
                foreach (var (code, percent) in piece.randomProperty)
                {
                    var c = percent * 0.01f;
                    switch ((PlayerProperty)code)
                    {
                        case PlayerProperty.health: hero.HealthCoe += c; break;
                        case PlayerProperty.attack: hero.AttackCoe += c; break;
                        case PlayerProperty.critical: hero.CritialCoe += c; break;
                        case PlayerProperty.defence: hero.DefenceCoe += c; break;
                    }
                }
            }
        }
    }
}
