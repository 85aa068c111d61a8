using IdleBrawler.Game.World;
using UIFW;

namespace IdleBrawler.Benchmarks;

/// <summary>
/// The reincarnation form at wave 40: a milestone with a chest is reached, so a piece of gear is drawn for it,
/// and each opening works the reward out again.
/// </summary>
public class RebornFormBenchmarks : ScreenBenchmarks
{
    protected override string FormName => UIConst.BACK_UIFORM;

    protected override void Prepare() => LevelManager.Instance!.CurWave = 40;
}
