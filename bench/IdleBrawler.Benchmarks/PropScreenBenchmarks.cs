using IdleBrawler.Game.Data;
using IdleBrawler.Game.Progression;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>The props screen with a scroll running, whose cover drains every frame.</summary>
public class PropScreenBenchmarks : ScreenBenchmarks
{
    protected override string FormName => UIConst.PROP_UIFORM;

    protected override void Prepare() => DataBaseSave.Instance.gameDiamond = 1000;

    protected override void WhileOpen()
    {
        ItemManager.Instance!.BuyScroll(1001);
        ItemManager.Instance.UseScroll(1001);
    }
}
