using System.Globalization;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Widgets;
using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>The screen that stays up during play: level, currencies, wave progress, challenge, skills, menus, loading cover.</summary>
public sealed class MainUIForm : BaseUIForm
{
    /// <summary>Waves on one progress bar, and bars on the panel: the panel shows cycles of fifteen waves.</summary>
    public const int WavesPerBar = 5, WavesPerCycle = 15;

    public const string BtnPlayerInfo = "BtnPlayerInfo", BtnEquipment = "BtnEquipment", BtnProp = "BtnProp",
        BtnPartner = "BtnPartner", BtnStore = "BtnStore", BtnSetting = "BtnSetting", BtnChallenge = "BtnChallenge",
        Skill0 = "skill0", Skill1 = "skill1";

    /// <summary>Name of the milestone mark under each milestone icon.</summary>
    public const string MarkName = "x";

    public Text? _topleft_level;
    public Image? _topleft_bar;
    public Text? _topright_gold, _topright_diamond, _topright_book;
    public Text? _bottom_roundNum;
    public Text? _bottom_roundPerValue;
    public Text? _bottom_challenge;
    public List<RectNode> _bottom_progress_barList = new();
    public RectNode? _bottom_progress_goal;
    public RectNode? _bottom_progress_icon;
    public MainUISkillItem? _bottom_Skill0, _bottom_Skill1;
    public GameObject? _btn_Challenge;
    public GameObject? _loadingBg;
    public float levelWidth;
    public Vector2 levelBarSizeDelta;
    public float progressWidth;
    public Vector2 progressBarSizeDelta;
    public float everySegmentWidth;
    public int tempLevel;

    /// <summary>The loading cover's bar (filled horizontally) and its label; the pools filled so far.</summary>
    public Image? _loading_bar;
    public Text? _loading_label;

    /// <summary>The experience in figures over the experience bar.</summary>
    public Text? _topleft_exp;

    private static readonly Vector3 PulseScale = new(1.1f);
    private const float PulseHalf = 0.2f;

    protected override void Awake()
    {
        if (_bottom_progress_barList.Count == 0)
            throw new InvalidOperationException("MainUIForm: the form template has no wave progress bar.");

        RigisterButtonObjectEvent(BtnPlayerInfo, _ =>
        {
            if (WorldManager.Instance is { LoadAsnySuccess: true }) OpenUIForm(UIConst.PLAYER_INFO_UIFORM);
        });
        RigisterButtonObjectEvent(BtnEquipment, _ => OpenUIForm(UIConst.EQUIPMENT_UIFORM));
        RigisterButtonObjectEvent(BtnProp, _ => OpenUIForm(UIConst.PROP_UIFORM));
        RigisterButtonObjectEvent(BtnPartner, _ => OpenUIForm(UIConst.PARTNER_UIFORM));
        RigisterButtonObjectEvent(BtnStore, _ => OpenUIForm(UIConst.STORE_UIFORM));
        RigisterButtonObjectEvent(BtnSetting, _ => OpenUIForm(UIConst.SETTING_UIFORM));
        RigisterButtonObjectEvent(BtnChallenge, _ => ChallengeBoss());
        RigisterButtonObjectEvent(Skill0, _ => _bottom_Skill0?.OnClickSkill());
        RigisterButtonObjectEvent(Skill1, _ => _bottom_Skill1?.OnClickSkill());

        this.Listen<int, int, int>(EventManager.UIMainProgressDeadEvent, ReceiveProgressDead);
        this.Listen(EventManager.UIMainExpEvent, RefreshLevel);
        this.Listen(EventManager.UIMainCoinEvent, RefreshGold);
        this.Listen(EventManager.UIMainDiamondEvent, RefreshDiamond);
        this.Listen(EventManager.UIMainReinEvent, RefreshReinCarn);
        this.Listen<int>(EventManager.UIMainEquipSkillEvent, RefreshSkill);
        this.Listen<bool>(EventManager.UIMainShowChallengeEvent, ShowChallenge);
        this.Listen<bool>(EventManager.UIMainLoadingEvent, ShowLoading);

        if (_topleft_bar is not null)
        {
            levelBarSizeDelta = _topleft_bar.Node.SizeDelta;
            levelWidth = levelBarSizeDelta.X;
        }
        progressBarSizeDelta = _bottom_progress_barList[0].SizeDelta;
        progressWidth = progressBarSizeDelta.X;
        everySegmentWidth = progressWidth / WavesPerBar;

        var skills = DataBaseSave.Instance.skillSave;
        _bottom_Skill0?.Show(skills.skillSlot0, true);
        _bottom_Skill1?.Show(skills.skillSlot1, true);

        ShowLoading(true);
        InitMainUIInfo();
    }

    // after the routines, so the bar shows the pool filled in this very frame
    protected override void LateUpdate()
    {
        if (_loadingBg is { ActiveSelf: true }) ShowLoadingProgress();
    }

    protected override void Update()
    {
        if (_loadingBg is { ActiveSelf: true }) return;
        // a desktop player's keys, only while the fight runs (not under another screen, not after the run)
        if (WorldManager.Instance is not { gameState: GameState.GameRun }) return;
        if (Input.GetKeyDown(Key.D1)) FormButtonClick.Click(this, Skill0);
        if (Input.GetKeyDown(Key.D2)) FormButtonClick.Click(this, Skill1);
        if (Input.GetKeyDown(Key.C)) FormButtonClick.Click(this, BtnChallenge);
        if (Input.GetKeyDown(Key.H)) FormButtonClick.Click(this, BtnPlayerInfo);
        if (Input.GetKeyDown(Key.G)) FormButtonClick.Click(this, BtnEquipment);
        if (Input.GetKeyDown(Key.P)) FormButtonClick.Click(this, BtnProp);
        if (Input.GetKeyDown(Key.S)) FormButtonClick.Click(this, BtnStore);
        if (Input.GetKeyDown(Key.O)) FormButtonClick.Click(this, BtnSetting);
    }

    // ---- contents -------------------------------------------------------------------------------------

    public void InitMainUIInfo()
    {
        RefreshLevel();
        RefreshGold();
        RefreshDiamond();
        RefreshReinCarn();
        var wave = DataBaseSave.Instance.gameWave;
        var row = DataManager.Instance?.GetEnemyWave(wave);
        var n = row is null ? 0 : row.EnemyANum + row.EnemyBNum + row.EnemyCNum;
        RefreshProgressBar(wave, n, n);
    }

    public void RefreshLevel()
    {
        var hero = DataBaseSave.Instance.heroSave;
        _topleft_level?.SetNumber(hero.heroLevel);
        var data = DataManager.Instance;
        var atTop = data is not null && data.IsMaxHeroLevel(hero.heroLevel);
        var need = data?.GetExpData(hero.heroLevel) ?? 0L;
        // the last level cannot be passed: its bar stands full rather than empty for ever
        var share = atTop ? 1f : need > 0 ? Math.Clamp((float)hero.heroLevelExp / need, 0f, 1f) : 0f;
        if (_topleft_bar is not null) _topleft_bar.Node.SizeDelta = new Vector2(levelWidth * share, _topleft_bar.Node.SizeDelta.Y);
        if (_topleft_exp is not null)
        {
            if (atTop) _topleft_exp.Value = "MAX";
            else _topleft_exp.SetAmounts(hero.heroLevelExp, " / ", need);
        }
    }

    public void RefreshGold() => SetCurrency(_topright_gold, DataBaseSave.Instance.gameCoin);
    public void RefreshDiamond() => SetCurrency(_topright_diamond, DataBaseSave.Instance.gameDiamond);
    public void RefreshReinCarn() => SetCurrency(_topright_book, DataBaseSave.Instance.reincarnCoin);

    private void SetCurrency(Text? text, long value)
    {
        if (text is null) return;
        text.SetAmount(value);
        Pulse(text);
    }

    /// <summary>
    /// The pulse of a currency text: up to 1.1 and back to 1 over 0.4 s of game time; a new one replaces the one
    /// running, so it always ends at scale 1. The two colours do not change it.
    /// </summary>
    public void GetCurrency(Text text, Rgba startColor, Rgba lightColor)
    {
        var t = text.Transform;
        Tween.KillTweensOf(text.GameObject);
        Tween.Sequence()
            .Append(t.TweenScale(PulseScale, PulseHalf))
            .Append(t.TweenScale(Vector3.One, PulseHalf))
            .SetTarget(text.GameObject);
    }

    public void GoldTextAnim() => Pulse(_topright_gold);
    public void DiamondTextAnim() => Pulse(_topright_diamond);
    public void ReincarnTextAnim() => Pulse(_topright_book);

    // the pulse is a scale only; the text keeps its colour
    private void Pulse(Text? text)
    {
        if (text is not null) GetCurrency(text, text.Color, text.Color);
    }

    public void ReceiveProgressDead(int level, int num, int all) => RefreshProgressBar(level, num, all);

    /// <summary>Fills the three bars for <paramref name="wave"/> with <paramref name="num"/> of <paramref name="all"/> enemies still alive.</summary>
    public void RefreshProgressBar(int wave, int num, int all)
    {
        var k = CyclePlace(wave);
        var b = k / WavesPerBar;
        var s = k % WavesPerBar;
        // a wave without enemies has nothing to fill
        var done = all > 0 ? (float)(all - num) / all : 0f;
        var fill = everySegmentWidth * s + done * everySegmentWidth;
        for (var i = 0; i < _bottom_progress_barList.Count; i++)
        {
            var bar = _bottom_progress_barList[i];
            if (i < b) bar.SizeDelta = progressBarSizeDelta;
            else bar.SizeDelta = new Vector2(i == b ? fill : 0f, bar.SizeDelta.Y);
        }
        _bottom_roundNum?.SetNumber("Wave ", wave, "");
        _bottom_roundPerValue?.SetNumbers(all - num, "/", all);
        if (wave > tempLevel)
        {
            tempLevel = wave;
            ShowProgressIcon(wave);
        }
    }

    /// <summary>Shows the mark of every bar already passed in the current cycle of fifteen waves.</summary>
    public void ShowProgressIcon(int level)
    {
        if (_bottom_progress_icon is null) return;
        var passed = CyclePlace(level) / WavesPerBar;
        var icons = _bottom_progress_icon.Transform;
        for (var j = 0; j < icons.ChildCount; j++)
            icons.GetChild(j).Find(MarkName)?.GameObject.SetActive(j < passed);
    }

    // the wave's place in its cycle, 0..14
    private static int CyclePlace(int wave) => ((wave - 1) % WavesPerCycle + WavesPerCycle) % WavesPerCycle;

    public void ShowChallenge(bool isShow)
    {
        if (_btn_Challenge is null) return;
        _btn_Challenge.SetActive(isShow);
        var t = _btn_Challenge.Transform;
        Tween.KillTweensOf(_btn_Challenge);
        t.LocalScale = Vector3.One;
        // a gentle beat so the waiting challenge catches the eye
        if (isShow) t.TweenScale(new Vector3(1.06f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.Yoyo);
    }

    public void ShowLoading(bool isShow)
    {
        _loadingBg?.SetActive(isShow);
        if (isShow) ShowLoadingProgress();
    }

    /// <summary>Hides the challenge button and has the waiting monster or boss come.</summary>
    public void ChallengeBoss()
    {
        ShowChallenge(false);
        LevelManager.Instance?.StartSpawnBoss();
    }

    public void RefreshSkill(int index)
    {
        var skills = DataBaseSave.Instance.skillSave;
        if (index == 0) _bottom_Skill0?.Show(skills.skillSlot0, false);
        else _bottom_Skill1?.Show(skills.skillSlot1, false);
    }

    public void ClickSkillBtn(int index) => (index == 0 ? _bottom_Skill0 : _bottom_Skill1)?.OnClickSkill();

    /// <summary>Both skill buttons off while <paramref name="isPause"/> holds, on otherwise.</summary>
    public void MainUIPause(bool isPause)
    {
        _bottom_Skill0?.SkillPasue(isPause);
        _bottom_Skill1?.SkillPasue(isPause);
    }

    // ---- helpers --------------------------------------------------------------------------------------

    /// <summary>Share of the pools filled so far, 0..1.</summary>
    public static float LoadingShare()
    {
        var pooler = ObjectPooler.instance;
        if (pooler is null || pooler.PooledObjects.Count == 0) return 0f;
        return Math.Clamp((float)pooler.dictionaryPool.Count / pooler.PooledObjects.Count, 0f, 1f);
    }

    private void ShowLoadingProgress()
    {
        var share = LoadingShare();
        if (_loading_bar is not null)
        {
            _loading_bar.FillAmount = share;
            // The fill is a capsule that grows with its round ends kept: its right edge follows the share.
            if (_loading_bar.GetComponent<RectNode>() is { } node && node.AnchorMax.X != share)
                node.AnchorMax = new Vector2(share, node.AnchorMax.Y);
            _loading_bar.Enabled = share > 0f;
        }
        if (_loading_label is not null)
            _loading_label.Value = string.Format(CultureInfo.InvariantCulture, "Loading… {0}%", (int)MathF.Round(share * 100f));
    }
}
