/*
 * Creates the armature's folder if needed, writes the JSON, replacing an existing one, then the
 * atlas image. ArmatureJson refers to the image by a.Name, so both file names must match it.
 */
using IdleBrawler.CharacterGen.Drawing;

namespace IdleBrawler.CharacterGen.Output;

/// <summary>Writes an armature as content/Armatures/&lt;Name&gt;/&lt;Name&gt;.json and its atlas &lt;Name&gt;.png.</summary>
public static class ContentWriter
{
    public static string Write(string contentRoot, ArmatureModel a)
    {
        var folder = Path.Combine(contentRoot, "Armatures", a.Name);
        Directory.CreateDirectory(folder);
        var json = Path.Combine(folder, a.Name + ".json");
        File.WriteAllText(json, ArmatureJson.Write(a));
        PngFile.Write(Path.Combine(folder, a.Name + ".png"), a.Atlas.Image);
        return json;
    }
}
