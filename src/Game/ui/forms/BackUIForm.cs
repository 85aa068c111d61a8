using System.Globalization;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Progression;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// The reincarnation form, opened over the store: what a reincarnation now would pay, line by line, and the
/// collect button ("BtnGet", Space or Enter) that performs it. The reward is worked out again each time the form
/// shows. Its close button only closes it: the store stays open under it and the game stays paused.
/// </summary>
public sealed class BackUIForm : BaseUIForm
{
    public const string BtnGet = "BtnGet", BtnClose = "BtnClose";
    public const string TitleKey = "Back_Title";

    public Text? _wave_des, _wave_num, _wave_value;
    public Text? _reward_des, _reward_num, _reward_value;
    public Text? _equip_des, _equip_num, _equip_value;
    public Text? _cave_des, _cave_num, _cave_value;
    public Text? _all_rebornCoin_value, _all_box_value;

    /// <summary>The row of the wave being played.</summary>
    public EnemyWave? _enemy_wave;

    /// <summary>The reward in reincarnation coins.</summary>
    public long _allNum;

    /// <summary>The line under the title: the wave the next run starts from, and what stays.</summary>
    public Text? _back_wave;

    /// <summary>The next milestone to reach and its multiplier.</summary>
    public Text? _cave_next;

    /// <summary>What the chests hold, piece by piece.</summary>
    public Text? _box_pieces;

    /// <summary>Pictures of the pieces in the chests, in chest order; the spare ones are hidden.</summary>
    public List<Image> _box_icons = new();

    public Button? _btn_get;

    /// <summary>The reward shown, or null when the tables cannot price a reincarnation at this wave.</summary>
    public RebornReward? Reward { get; private set; }

    /// <summary>The pieces of gear the chests shown hold (equipment ids); a reincarnation grants them.</summary>
    public IReadOnlyList<int> ChestPieces => chestPieces;

    /// <summary>Reincarnations performed from this form since the game started.</summary>
    public int Performed { get; private set; }

    private List<int> chestPieces = new();
    private float boxPiecesY;

    // One reincarnation per showing: two presses in a frame, or a click and a key, perform it once.
    private bool rewardPending;

    /// <summary>True while the form shows a reward that has not been collected.</summary>
    public bool IsRewardPending => rewardPending;

    protected override void Awake()
    {
        boxPiecesY = _box_pieces?.Node.AnchoredPosition.Y ?? 0f;
        RigisterButtonObjectEvent(BtnClose, _ => Close());
        RigisterButtonObjectEvent(BtnGet, _ => GetReward());
    }

    protected override void OnEnable()
    {
        // The store under it was loaded first or later: this form is drawn, and answers Escape, on top.
        Transform.SetAsLastSibling();
        ShowPanel();
    }

    protected override void OnDisable() => rewardPending = false;

    protected override void Update()
    {
        if (!rewardPending) return;
        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter)) FormButtonClick.Click(this, BtnGet);
    }

    /// <summary>Works the reward out for the wave being played and writes it into the lines.</summary>
    public void ShowPanel()
    {
        var wave = LevelManager.Instance?.CurWave ?? DataBaseSave.Instance.gameWave;
        Reward = Reincarnation.Compute(wave, out var problem);
        if (Reward is not { } reward)
        {
            EngineLog.LogError("Reincarnation is not possible at wave " + wave.ToString(CultureInfo.InvariantCulture) + ": " + problem + ".");
            _enemy_wave = null;
            _allNum = 0;
            chestPieces.Clear();
            foreach (var text in (ReadOnlySpan<Text?>)[_wave_num, _wave_value, _reward_num, _reward_value, _equip_num, _equip_value, _cave_num, _cave_value, _all_rebornCoin_value, _all_box_value])
                Set(text, "-");
            Set(_back_wave, LanguageManager.GetTranslation("Back_Unavailable"));
            Set(_box_pieces, "");
            Set(_cave_next, "");
            ShowPieceIcons();
            if (_btn_get is not null) _btn_get.Interactable = false;
            rewardPending = false;
            return;
        }

        _enemy_wave = reward.Row;
        _allNum = reward.Total;
        chestPieces = Reincarnation.PickChestPieces(reward.Chests, chestPieces);
        var inv = CultureInfo.InvariantCulture;
        Set(_wave_num, reward.ShownWave.ToString(inv));
        Set(_wave_value, GameUtils.GetFormat(reward.BaseCoins));
        // Two decimals at most: a share such as 0.1 is not exact in single precision.
        Set(_reward_num, (reward.BonusShare * 100f).ToString("0.##", inv) + "%");
        Set(_reward_value, GameUtils.GetFormat(reward.BonusCoins));
        Set(_equip_num, reward.ThreeStarPieces.ToString(inv));
        Set(_equip_value, GameUtils.GetFormat(reward.EquipCoins));
        Set(_cave_num, reward.Milestones.ToString(inv));
        Set(_cave_value, "X" + reward.Multiplier.ToString(inv));
        Set(_cave_next, NextMilestone(reward.CurWave));
        Set(_all_rebornCoin_value, GameUtils.GetFormat(_allNum));
        Set(_all_box_value, reward.Chests.ToString(inv));
        Set(_back_wave, string.Format(inv, LanguageManager.GetTranslation("Back_Restart"), reward.BackWave));
        Set(_box_pieces, DescribeChests(reward.Chests, chestPieces));
        ShowPieceIcons();
        if (_btn_get is not null) _btn_get.Interactable = true;
        rewardPending = true;
    }

    /// <summary>
    /// Performs the reincarnation: the form closes (the game stays paused until the new run), time runs again,
    /// the store closes, and the reward is paid and the new run started at the restart wave.
    /// </summary>
    public void GetReward()
    {
        if (!rewardPending || Reward is not { } reward) return;
        rewardPending = false;
        var pieces = chestPieces;
        chestPieces = new List<int>();
        CloseUIForm();
        Time.TimeScale = 1f;
        UIManager.Instance?.CloseUIForms(UIConst.STORE_UIFORM);
        Reincarnation.Perform(reward, pieces);
        Performed++;
    }

    // Over the store the game stays paused; opened on its own (from the command line) nothing else would resume it.
    private void Close()
    {
        CloseUIForm();
        if (UIManager.Instance?.IsUIFormShown(UIConst.STORE_UIFORM) != true) WorldManager.Instance?.GamePause(false);
    }

    private static string NextMilestone(int wave)
    {
        foreach (var milestone in DataManager.Instance.RebornBackList)
            if (milestone.Wave > wave)
                return string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTranslation("Back_Next_Milestone"), milestone.Wave, milestone.Coe);
        return LanguageManager.GetTranslation("Back_All_Milestones");
    }

    private static string DescribeChests(int chests, List<int> pieces)
    {
        if (chests == 0) return LanguageManager.GetTranslation("Back_No_Chests");
        if (pieces.Count == 0) return LanguageManager.GetTranslation("Back_All_Owned");
        var names = new List<string>(pieces.Count);
        foreach (var id in pieces) names.Add(DataManager.Instance.GetEquipData(id)?.EquipName ?? id.ToString(CultureInfo.InvariantCulture));
        var line = string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTranslation("Back_New_Gear"), string.Join(", ", names));
        return pieces.Count < chests ? line + " " + LanguageManager.GetTranslation("Back_Rest_Empty") : line;
    }

    // With no piece to picture, the line about the chests moves up into the pictures' place.
    private void ShowPieceIcons()
    {
        if (_box_pieces is not null && _box_icons.Count > 0)
        {
            var node = _box_pieces.Node;
            var y = chestPieces.Count > 0 ? boxPiecesY : _box_icons[0].Node.AnchoredPosition.Y;
            if (node.AnchoredPosition.Y != y) node.AnchoredPosition = node.AnchoredPosition with { Y = y };
        }
        for (var i = 0; i < _box_icons.Count; i++)
        {
            var icon = _box_icons[i];
            var shown = i < chestPieces.Count && DataManager.Instance.GetEquipData(chestPieces[i]) is not null;
            if (shown)
            {
                var row = DataManager.Instance.GetEquipData(chestPieces[i])!;
                icon.Sprite = Sprite.Load("UI/Icons/Equip/equip_" + ItemManager.PanelOf((EquipType)row.EquipType) + "_q"
                    + Math.Clamp(row.EquipQuality, 1, 5).ToString(CultureInfo.InvariantCulture));
            }
            if (icon.GameObject.ActiveSelf != shown) icon.GameObject.SetActive(shown);
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
