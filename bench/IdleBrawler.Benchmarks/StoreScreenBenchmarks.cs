using BenchmarkDotNet.Attributes;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.UI.Forms;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The store screen on each of its tabs, with currencies to spend and wave rewards to claim; a reopening shows the
/// tab chosen last again, redrawn.
/// </summary>
public class StoreScreenBenchmarks : ScreenBenchmarks
{
    [Params(StorePanels.store, StorePanels.reborn, StorePanels.task, StorePanels.waveReward)]
    public StorePanels Tab { get; set; }

    protected override string FormName => UIConst.STORE_UIFORM;

    private static StoreUIForm Form => (StoreUIForm)UIManager.Instance!._DicALLUIForms[UIConst.STORE_UIFORM];

    protected override void Prepare()
    {
        var save = DataBaseSave.Instance;
        (save.gameDiamond, save.reincarnCoin) = (1000, 1000);
        save.heroSave.heroHighestWave = 60;
    }

    protected override void Open()
    {
        base.Open();
        if (Form._curPanel == Tab) return;
        var button = UINodeHelper.FindTheChildNode(Form._btn_root!.GameObject, StoreUIForm.TabButtons[(int)Tab])!.GameObject;
        Form.ClickPanelBtns(Tab, button);
        World.Host.RunFrames(1);
    }
}
