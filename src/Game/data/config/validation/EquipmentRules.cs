/*
 * Checks the EquipLevel, EquipData and EquipAttr sheets. Levels must count from 1 without a gap,
 * and the three starting pieces must exist with their expected types. The last step joins two
 * sheets: it counts the property rows of each quality and compares them with the qualities the
 * pieces use.
 */
namespace IdleBrawler.Game.Data;

/// <summary>Equipment levels, pieces and their random properties.</summary>
internal static class EquipmentRules
{
    public static void Check(RuleContext c)
    {
        c.CheckUnique<EquipLevel, int>(nameof(EquipLevel.id), r => r.id, r => $"equipment level {r.id}");
        c.CheckUnique<EquipData, int>(nameof(EquipData.id), r => r.id, r => $"equipment piece {r.id}");
        // The returned largest level is not needed here; HeroRules compares hero levels with
        // equipment levels itself.
        c.CheckCountsFromOne<EquipLevel>(nameof(EquipLevel.id), r => r.id, "equipment level");
        foreach (var level in c.Rows<EquipLevel>())
        {
            c.CheckAtLeast(level, nameof(EquipLevel.HeroCoinE), level.HeroCoinE, 0);
        }

        var pieces = c.Rows<EquipData>();
        foreach (var piece in pieces)
        {
            c.CheckCode<EquipData, EquipType>(piece, nameof(EquipData.EquipType), piece.EquipType);
            c.CheckAtLeast(piece, nameof(EquipData.EquipQuality), piece.EquipQuality, 0);
        }
        RequireStartingPiece(c, pieces, 1001, EquipType.cloth);
        RequireStartingPiece(c, pieces, 2001, EquipType.pants);
        RequireStartingPiece(c, pieces, 3001, EquipType.hat);

        var lines = c.Rows<EquipAttr>();
        // The pair is the key, so a property may recur under another quality but not twice under
        // the same one.
        var seen = new HashSet<(int Quality, int Type)>();
        foreach (var line in lines)
        {
            c.CheckCode<EquipAttr, PlayerProperty>(line, nameof(EquipAttr.AttrType), line.AttrType);
            c.CheckRange(line, nameof(EquipAttr.AttrMin), nameof(EquipAttr.AttrMax), line.AttrMin, line.AttrMax);
            if (!seen.Add((line.EquipQuality, line.AttrType)))
            {
                c.At(line, nameof(EquipAttr.AttrType), $"property {line.AttrType} appears twice for quality {line.EquipQuality}");
            }
        }

        // A new piece rolls as many distinct properties as its quality.
        var linesPerQuality = lines.GroupBy(l => l.EquipQuality).ToDictionary(g => g.Key, g => g.Count());
        // One piece stands for each quality, so a shortage is reported once, at the first piece of
        // that quality. Quality 0 rolls nothing and is skipped.
        foreach (var piece in pieces.Where(p => p.EquipQuality > 0).GroupBy(p => p.EquipQuality).Select(g => g.First()))
        {
            // A quality without property rows yields 0 here. For quality 3 with two rows, have is
            // 2 and the piece is reported.
            var have = linesPerQuality.GetValueOrDefault(piece.EquipQuality);
            if (have < piece.EquipQuality)
            {
                c.At(piece, nameof(EquipData.EquipQuality), $"quality {piece.EquipQuality} needs at least {piece.EquipQuality} EquipAttr rows of that quality, found {have}");
            }
        }
    }

    /// <summary>
    /// Reports one problem at most: a missing id on the column, or a wrong type at the first row
    /// with that id. The type is compared as a number because the row stores the raw code.
    /// </summary>
    private static void RequireStartingPiece(RuleContext c, IReadOnlyList<EquipData> pieces, int id, EquipType type)
    {
        var piece = pieces.FirstOrDefault(p => p.id == id);
        if (piece == null)
        {
            c.InColumn<EquipData>(nameof(EquipData.id), $"no row with id {id}; every new player starts with it");
        }
        else if (piece.EquipType != (int)type)
        {
            c.At(piece, nameof(EquipData.EquipType), $"starting piece {id} must be of type {(int)type} {type}");
        }
    }
}
