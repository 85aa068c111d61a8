using IdleBrawler.ArtGen.Backgrounds;
using IdleBrawler.ArtGen.Effects;
using IdleBrawler.ArtGen.UI;

namespace IdleBrawler.ArtGen.Catalog;

/// <summary>Every file the generator makes, in contact-sheet order.</summary>
public static class AssetCatalog
{
    public static IReadOnlyList<Asset> All() =>
        BackgroundAssets.All().Concat(UIAssets.All()).Concat(EffectAssets.All())
            .Concat(PropArt.All()) // the props screen
            .Concat(RebornArt.All()) // the reincarnation form
            .Concat(StoreArt.All()) // the store screen
            .Concat(MilestoneMarkArt.All()) // the wave panel's passed milestones
            .Concat(SettingsArt.All()) // the settings screen
            .Concat(AppIconArt.All()) // the application icon
            .ToList();
}
