using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Heroes;

namespace IdleBrawler.Game.Progression;

/// <summary>
/// Equipment and scrolls as the player owns them: making, adding and removing pieces, wearing, levelling up
/// and selling them, the scroll stock and the running scroll effects, and the icon lists every list row draws
/// from. Each operation acts once per call and checks what it needs itself (the balance, that the piece is
/// still owned, that no effect of the kind runs), so two presses reaching it in one frame never pay or spend
/// twice for one thing.
/// </summary>
public sealed class ItemManager : Singleton<ItemManager>
{
    /// <summary>Written when a scroll is bought without the diamonds for it.</summary>
    public const string NoDiamondsLine = "打开购买钻石界面";

    /// <summary>Written when a scroll effect starts.</summary>
    public const string ScrollUsedLine = "加属性";

    /// <summary>The error written when a scroll is taken from an empty stock.</summary>
    public const string EmptyScrollStockLine = "卷轴数为0";

    /// <summary>Scroll icons by scroll type - 1.</summary>
    public List<Sprite> ScrollIconList = new();

    /// <summary>Currency icons of a store offer by its currency - 1.</summary>
    public List<Sprite> CurrencySmallIconList = new();

    /// <summary>Kept for scene data; nothing draws from it.</summary>
    public List<Sprite> CurrencySmallGrayIconList = new();

    /// <summary>Store offer pictures by icon index; wave reward pictures by their icon index.</summary>
    public List<Sprite> StoreIconList = new();

    /// <summary>The greyed pictures of <see cref="StoreIconList"/>, in the same order.</summary>
    public List<Sprite> StoreGrayIconList = new();

    /// <summary>Skill icons by a skill row's icon index.</summary>
    public List<Sprite> SkillIconList = new();

    /// <summary>Equipment icons by slot: cloth, pants, hat.</summary>
    public List<Sprite> EquipIconList = new();

    /// <summary>Share a running Speed scroll adds to the hero's attack speed (0.2 = 20 % faster); 0 when none runs.</summary>
    public float ScrollAtkSpeedCoe;

    /// <summary>Share a running Coin scroll adds to gold gains; 0 when none runs.</summary>
    public float ScrollCoinCoe;

    private Func<float>? coinHook;

    public ItemManager() => Scrolls = new ScrollEffects(this);

    /// <summary>The scroll effects under way.</summary>
    public ScrollEffects Scrolls { get; }

    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        coinHook = () => ScrollCoinCoe;
        DataBaseSave.ScrollCoinCoe = coinHook;
    }

    protected override void OnDestroy()
    {
        if (coinHook is not null && DataBaseSave.ScrollCoinCoe == coinHook) DataBaseSave.ScrollCoinCoe = static () => 0f;
    }

    // The effects run on real time, which goes on while the game is paused or slowed.
    protected override void Update() => Scrolls.Step(Time.RealTimeExact);

    private static DataBaseSave Save => DataBaseSave.Instance;
    private static DataManager Data => DataManager.Instance;

    // ---- pieces ---------------------------------------------------------------------------------------

    /// <summary><paramref name="quality"/> distinct random property lines of that quality, each with a percentage in its range; empty for quality 0.</summary>
    public Dictionary<int, int> RandomProperty(int quality)
    {
        var map = new Dictionary<int, int>();
        var lines = Data.GetEquipAttrQualityList(quality);
        // A table with fewer lines than the quality asks for gives every line it has.
        var count = Math.Min(Math.Max(quality, 0), lines.Count);
        if (count == 0) return map;
        var picks = GameUtils.getUniqueRandomInts(count, 0, lines.Count - 1)!;
        foreach (var pick in picks)
        {
            var line = lines[pick];
            map[line.AttrType] = GameUtils.getUniqueRandomInt(line.AttrMin, line.AttrMax);
        }
        return map;
    }

    /// <summary>Gives the player one random piece of the slot he does not own yet; nothing (null) when he owns them all.</summary>
    public EquipDataStruct? RandomGenerateEquipByType(EquipType type) => RandomGenerate((int)type);

    /// <summary>Gives the player one random piece of any slot he does not own yet; nothing (null) when he owns them all.</summary>
    public EquipDataStruct? RandomGenerateEquip() => RandomGenerate(null);

    private EquipDataStruct? RandomGenerate(int? type)
    {
        var candidates = new List<int>();
        foreach (var row in Data.EquipDataList)
            if ((type is null || row.EquipType == type) && !IsOwned(row.id)) candidates.Add(row.id);
        if (candidates.Count == 0) return null;
        return AddEquipItem(candidates[GameUtils.getUniqueRandomInt(0, candidates.Count - 1)]);
    }

    /// <summary>
    /// Adds piece <paramref name="id"/>, unworn, at the hero's level, with the random properties of its quality.
    /// Null for an id of no slot, and for a piece already owned: replacing it would lose its levels, and a worn
    /// one would leave its slot with nothing worn.
    /// </summary>
    public EquipDataStruct? AddEquipItem(int id)
    {
        if (Data.GetEquipData(id) is not { } row || MapOf((EquipType)row.EquipType) is not { } map || map.ContainsKey(id)) return null;
        var piece = new EquipDataStruct
        {
            equipId = id,
            isEquip = false,
            equipLevel = Save.heroSave.heroLevel,
            randomProperty = RandomProperty(row.EquipQuality),
        };
        map[id] = piece;
        return piece;
    }

    /// <summary>Removes piece <paramref name="id"/> from its slot; nothing when it is not owned.</summary>
    public void RemoveEquipItem(int id)
    {
        if (Data.GetEquipData(id) is { } row) MapOf((EquipType)row.EquipType)?.Remove(id);
    }

    /// <summary>Adds the piece's random properties to the current hero's coefficients, or takes them away.</summary>
    public void ChangeProperty(EquipDataStruct? piece, bool isAdd)
    {
        if (piece?.randomProperty is not { Count: > 0 } properties || PlayerManager.Instance is not { } players) return;
        foreach (var (code, percent) in properties)
        {
            var c = percent * 0.01f;
            switch ((PlayerProperty)code)
            {
                case PlayerProperty.health: if (isAdd) players.AddHealthCoe(c); else players.ReduceHealthCoe(c); break;
                case PlayerProperty.attack: if (isAdd) players.AddAttackCoe(c); else players.ReduceAttackCoe(c); break;
                case PlayerProperty.critical: if (isAdd) players.AddCritialCoe(c); else players.ReduceCritialCoe(c); break;
                case PlayerProperty.defence: if (isAdd) players.AddDefenceCoe(c); else players.ReduceDefenceCoe(c); break;
            }
        }
    }

    /// <summary>
    /// Wears piece <paramref name="id"/> of the slot: the worn piece's properties go, the new one's come, and
    /// the slot's level follows the new piece. False (and nothing changes) when the piece is not owned or is
    /// already worn. The equipment screen calls it from its "UI_Equip_Change" listener.
    /// </summary>
    public bool EquipChange(EquipmentPanels panels, int id)
    {
        if (MapOf(panels) is not { } map || !map.TryGetValue(id, out var piece) || piece.isEquip) return false;
        var old = WornPiece(map);
        if (old is not null)
        {
            ChangeProperty(old, false);
            old.isEquip = false;
        }
        piece.isEquip = true;
        ChangeProperty(piece, true);
        SetSlotLevel(panels, piece.equipLevel);
        return true;
    }

    /// <summary>Gold the next level of a piece costs.</summary>
    public static long LevelUpCost(EquipDataStruct piece) => DataManager.Instance.GetEquipLevelData(piece.equipLevel)?.HeroCoinE ?? 0;

    /// <summary>Gold a piece sells for before the gold coefficients: half its level's price, rounded down.</summary>
    public static long SellPrice(EquipDataStruct piece) => (DataManager.Instance.GetEquipLevelData(piece.equipLevel)?.HeroCoinE ?? 0) / 2;

    /// <summary>Whether the piece is at the top of the level table.</summary>
    public static bool IsMaxLevel(EquipDataStruct piece) => DataManager.Instance.IsMaxEquipLevel(piece.equipLevel);

    /// <summary>Whether <see cref="LevelUp"/> would raise the piece now: owned, worn, below the top level, and the gold is there.</summary>
    public bool CanLevelUp(EquipDataStruct piece) =>
        SlotOf(piece) is not null && piece.isEquip && !IsMaxLevel(piece) && Save.gameCoin >= LevelUpCost(piece);

    /// <summary>
    /// Raises the worn piece one level for its level's price: the slot's level follows, a cloth keeps the hero's
    /// share of health ("UI_Equip_HP_LevelUp"), and the daily level-up counter counts it. False (and nothing
    /// changes) without the gold, at the top level, or for a piece not owned or not worn.
    /// </summary>
    public bool LevelUp(EquipDataStruct piece)
    {
        if (!CanLevelUp(piece)) return false;
        var slot = SlotOf(piece)!.Value;
        var cost = LevelUpCost(piece);
        var hero = PlayerManager.Instance?.controller is { } h && h.IsAlive() ? h : null;
        var max = hero?.MaxHealth ?? 0f;
        var share = slot == EquipmentPanels.cloth && max > 0f ? hero!.Health / max : float.NaN;
        piece.equipLevel += 1;
        SetSlotLevel(slot, piece.equipLevel);
        if (!float.IsNaN(share)) EventManager.Broadcast(EventManager.UIEquipHPLevelUpEvent, share);
        Save.ChangeGameCoin(-cost);
        Save.taskValueSave.equipLevelup += 1;
        return true;
    }

    /// <summary>
    /// Sells an unworn piece for half its level's price (a gold gain, so the gold coefficients count) and tells
    /// the screen ("UI_Refresh_Equip" with the slot). False (and nothing paid) for a worn piece or one no longer owned.
    /// </summary>
    public bool Sell(EquipDataStruct piece)
    {
        if (SlotOf(piece) is not { } slot || piece.isEquip) return false;
        var price = SellPrice(piece);
        Save.ChangeGameCoin(price);
        RemoveEquipItem(piece.equipId);
        EventManager.Broadcast(EventManager.UIRefreshEquipEvent, slot);
        return true;
    }

    /// <summary>The owned pieces of a slot, the worn one first, the others in the order they were got.</summary>
    public static List<EquipDataStruct> EquipListSort(EquipmentPanels panels)
    {
        var list = new List<EquipDataStruct>();
        if (MapOf(panels) is not { } map) return list;
        if (WornPiece(map) is { } worn) list.Add(worn);
        foreach (var piece in map.Values)
            if (!piece.isEquip) list.Add(piece);
        return list;
    }

    /// <summary>The worn piece of a slot, or null.</summary>
    public static EquipDataStruct? GetWornPiece(EquipmentPanels panels) => MapOf(panels) is { } map ? WornPiece(map) : null;

    /// <summary>The record's map of a slot, or null for a value of no slot.</summary>
    public static Dictionary<int, EquipDataStruct>? MapOf(EquipmentPanels panels) => panels switch
    {
        EquipmentPanels.cloth => DataBaseSave.Instance.clothDic,
        EquipmentPanels.pants => DataBaseSave.Instance.pantsDic,
        EquipmentPanels.hat => DataBaseSave.Instance.hatDic,
        _ => null,
    };

    public static Dictionary<int, EquipDataStruct>? MapOf(EquipType type) => MapOf(PanelOf(type));

    public static EquipmentPanels PanelOf(EquipType type) => (EquipmentPanels)((int)type - 1);

    public static EquipType TypeOf(EquipmentPanels panels) => (EquipType)((int)panels + 1);

    /// <summary>The slot whose map holds this very piece, or null when it is not (or no longer) owned.</summary>
    public static EquipmentPanels? SlotOf(EquipDataStruct piece)
    {
        for (var panel = EquipmentPanels.cloth; panel <= EquipmentPanels.hat; panel++)
            if (MapOf(panel)!.TryGetValue(piece.equipId, out var owned) && ReferenceEquals(owned, piece)) return panel;
        return null;
    }

    private static bool IsOwned(int id) =>
        DataBaseSave.Instance.clothDic.ContainsKey(id) || DataBaseSave.Instance.pantsDic.ContainsKey(id) || DataBaseSave.Instance.hatDic.ContainsKey(id);

    private static EquipDataStruct? WornPiece(Dictionary<int, EquipDataStruct> map)
    {
        foreach (var piece in map.Values)
            if (piece.isEquip) return piece;
        return null;
    }

    private static void SetSlotLevel(EquipmentPanels panels, int level)
    {
        var hero = DataBaseSave.Instance.heroSave;
        switch (panels)
        {
            case EquipmentPanels.cloth: hero.heroHPLevel = level; break;
            case EquipmentPanels.pants: hero.heroATKLevel = level; break;
            case EquipmentPanels.hat: hero.heroINTLevel = level; break;
        }
        // A new maximum health must not leave the hero above it.
        if (panels == EquipmentPanels.cloth && PlayerManager.Instance?.controller is { } h && h.IsAlive()) h.RefreshHealthAfterMaxChange();
    }

    // ---- scrolls --------------------------------------------------------------------------------------

    /// <summary>Whether at least one scroll of this kind is owned.</summary>
    public bool CheckUseScroll(int id) => Save.scrollDic.TryGetValue(id, out var count) && count > 0;

    /// <summary>Number of scrolls of this kind owned.</summary>
    public int ScrollCount(int id) => Save.scrollDic.GetValueOrDefault(id);

    /// <summary>One more scroll of this kind (rewards give scrolls this way too).</summary>
    public void AddScrollItem(int id) => Save.scrollDic[id] = Save.scrollDic.GetValueOrDefault(id) + 1;

    /// <summary>One scroll of this kind less; an empty stock is refused with the logged error.</summary>
    public void RemoveScrollItem(int id)
    {
        if (!Save.scrollDic.TryGetValue(id, out var count) || count <= 0)
        {
            EngineLog.LogError(EmptyScrollStockLine);
            return;
        }
        Save.scrollDic[id] = count - 1;
    }

    /// <summary>
    /// Buys one scroll for its price in diamonds. Each call pays once and gives once, so two buys are two
    /// scrolls for two prices; without the diamonds it writes the store line and changes nothing.
    /// </summary>
    public bool BuyScroll(int id)
    {
        if (Data.GetScrollData(id) is not { } row) return false;
        if (Save.gameDiamond < row.ScrollCost)
        {
            EngineLog.Log(NoDiamondsLine);
            return false;
        }
        AddScrollItem(id);
        Save.ChangeGameDiamond(-row.ScrollCost);
        return true;
    }

    /// <summary>Whether <see cref="UseScroll"/> would start an effect now: one is owned and none of its kind runs.</summary>
    public bool CanUseScroll(int id) => CheckUseScroll(id) && !Scrolls.IsRunning(id);

    /// <summary>
    /// Uses one scroll: its effect starts now on the real-time clock and ends by itself. False (and nothing
    /// spent) when none is owned or an effect of the same kind still runs.
    /// </summary>
    public bool UseScroll(int id)
    {
        if (Data.GetScrollData(id) is not { } row || !CanUseScroll(id)) return false;
        RemoveScrollItem(id);
        Save.heroSave.heroUseScroll += 1;
        EngineLog.Log(ScrollUsedLine);
        Scrolls.Start(row, Time.RealTimeExact);
        return true;
    }

    public bool IsScrollRunning(int id) => Scrolls.IsRunning(id);

    /// <summary>Seconds left of the running effect of this kind; 0 when none runs.</summary>
    public float ScrollTimeLeft(int id) => Scrolls.TimeLeft(id, Time.RealTimeExact);

    /// <summary>Share of the effect's time still left (1 at use, 0 at the end): the row's cover fill.</summary>
    public float ScrollFractionLeft(int id) =>
        Data.GetScrollData(id) is { ScrollTime: > 0 } row ? Math.Clamp(ScrollTimeLeft(id) / row.ScrollTime, 0f, 1f) : 0f;

    /// <summary>Called by the player manager for every new hero: the running Attack and Defence effects count for him from his first frame.</summary>
    internal void OnHeroCreated(PlayerHero hero) => Scrolls.ApplyTo(hero);
}
