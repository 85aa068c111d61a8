using System.Globalization;
using System.IO.Compression;
using System.Xml;

namespace IdleBrawler.Game.Data;

/// <summary>
/// Finds the cells of a sheet that point at a shared string the workbook does not hold. Spreadsheet programs
/// store text once in a shared table and let cells refer to it by index; the reader turns a reference past
/// the table into an empty cell without a word, which would surface as a blank name or a misleading
/// "the cell is empty". Only a sheet that read with empty cells is looked at, so a sound workbook pays nothing.
/// </summary>
internal static class SharedStringReferences
{
    public readonly record struct Broken(int Row, string Column, string Index, int TableSize);

    /// <summary>Broken references of the named sheet, in sheet order; empty when the sheet cannot be found.</summary>
    public static List<Broken> Find(Stream workbook, string sheetName)
    {
        var found = new List<Broken>();
        workbook.Position = 0;
        using var zip = new ZipArchive(workbook, ZipArchiveMode.Read, leaveOpen: true);
        var sheetPart = FindSheetPart(zip, sheetName);
        if (sheetPart == null) return found;
        var tableSize = CountSharedStrings(zip);
        using var reader = XmlReader.Create(sheetPart.Open(), new XmlReaderSettings { IgnoreWhitespace = true, DtdProcessing = DtdProcessing.Prohibit });
        var row = 0;
        var column = 0;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.LocalName == "row")
            {
                row = int.TryParse(reader.GetAttribute("r"), NumberStyles.None, CultureInfo.InvariantCulture, out var r) ? r : row + 1;
                column = 0;
            }
            else if (reader.LocalName == "c")
            {
                // A cell without its own address follows the one before it.
                column = ColumnOf(reader.GetAttribute("r")) ?? column + 1;
                if (reader.GetAttribute("t") != "s" || reader.IsEmptyElement) continue;
                var index = ReadValue(reader);
                if (!int.TryParse(index, NumberStyles.None, CultureInfo.InvariantCulture, out var i) || i >= tableSize)
                {
                    found.Add(new Broken(row, ColumnLetters(column), index, tableSize));
                }
            }
        }
        return found;
    }

    public static string Describe(Broken b) =>
        $"the cell refers to shared string {(b.Index.Length > 0 && b.Index.All(char.IsAsciiDigit) ? b.Index : $"\"{b.Index}\"")}, but the workbook's shared-string table holds {b.TableSize} " +
        (b.TableSize == 1 ? "entry" : "entries") + " (indices from 0); the file is damaged: re-enter the cell and save it again";

    private static ZipArchiveEntry? FindSheetPart(ZipArchive zip, string sheetName)
    {
        var workbookPart = zip.GetEntry("xl/workbook.xml");
        var relationships = zip.GetEntry("xl/_rels/workbook.xml.rels");
        if (workbookPart == null || relationships == null) return null;

        string? id = null;
        using (var reader = XmlReader.Create(workbookPart.Open()))
        {
            while (id == null && reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element && reader.LocalName == "sheet" && reader.GetAttribute("name") == sheetName)
                {
                    id = RelationshipId(reader);
                }
            }
        }
        if (id == null) return null;
        var target = RelationshipTarget(relationships, r => r.GetAttribute("Id") == id);
        return target == null ? null : zip.GetEntry(PartPath(target));
    }

    // The relationship namespace differs between the transitional and the strict format; the local name does not.
    private static string? RelationshipId(XmlReader sheet)
    {
        for (var more = sheet.MoveToFirstAttribute(); more; more = sheet.MoveToNextAttribute())
        {
            if (sheet.LocalName == "id" && sheet.NamespaceURI.Length > 0) return sheet.Value;
        }
        return null;
    }

    private static int CountSharedStrings(ZipArchive zip)
    {
        var relationships = zip.GetEntry("xl/_rels/workbook.xml.rels");
        var target = relationships == null ? null : RelationshipTarget(relationships, r => r.GetAttribute("Type")?.EndsWith("/sharedStrings", StringComparison.Ordinal) == true);
        var part = zip.GetEntry(target == null ? "xl/sharedStrings.xml" : PartPath(target));
        if (part == null) return 0;
        var count = 0;
        using var reader = XmlReader.Create(part.Open());
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.LocalName == "si") count++;
        }
        return count;
    }

    private static string? RelationshipTarget(ZipArchiveEntry relationships, Func<XmlReader, bool> match)
    {
        using var reader = XmlReader.Create(relationships.Open());
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.LocalName == "Relationship" && match(reader)) return reader.GetAttribute("Target");
        }
        return null;
    }

    // Targets are relative to xl/ unless they start at the package root.
    private static string PartPath(string target) => target.StartsWith('/') ? target.TrimStart('/') : "xl/" + target;

    private static string ReadValue(XmlReader cell)
    {
        var depth = cell.Depth;
        while (cell.Read() && cell.Depth > depth)
        {
            if (cell.NodeType == XmlNodeType.Element && cell.LocalName == "v") return cell.ReadElementContentAsString().Trim();
        }
        return "";
    }

    /// <summary>1-based column of a cell address such as "AB12", or null when there is none.</summary>
    private static int? ColumnOf(string? address)
    {
        if (string.IsNullOrEmpty(address)) return null;
        var column = 0;
        foreach (var ch in address)
        {
            if (ch is >= 'A' and <= 'Z') column = column * 26 + (ch - 'A' + 1);
            else break;
        }
        return column == 0 ? null : column;
    }

    private static string ColumnLetters(int column)
    {
        var letters = "";
        for (; column > 0; column = (column - 1) / 26) letters = (char)('A' + (column - 1) % 26) + letters;
        return letters;
    }
}
