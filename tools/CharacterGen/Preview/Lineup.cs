/*
 * Draws a row of named fighters onto one sheet and writes it as a PNG. Each name in turn becomes a
 * live armature in the engine, which is posed, rendered into the command list and rasterised in
 * its own slot, then destroyed before the next is made. The engine runtime must therefore be up
 * before Render is called, and an armature that lacks the animation is drawn as it was loaded.
 */
using System.Numerics;
using IdleBrawler.CharacterGen.Drawing;
using IdleBrawler.Engine;
using IdleBrawler.Engine.Animation;

namespace IdleBrawler.CharacterGen.Preview;

/// <summary>Every fighter side by side on one ground line in the first frame of an animation, at the game's scale, with names.</summary>
public static class Lineup
{
    public static string Render(IReadOnlyList<string> names, string file, string animation, float pixelsPerUnit)
    {
        var raster = new SpriteRaster();
        var list = new DrawList();
        var slot = 1.7f * pixelsPerUnit;
        var height = (int)(3.3f * pixelsPerUnit);
        var sheet = new Surface((int)(slot * names.Count) + 20, height + 30, Colour.Hex("#8e9aa8"));
        var ground = (int)(3.0f * pixelsPerUnit);
        sheet.FillRect(0, ground, sheet.Width, 2, Colour.Hex("#5a6472"));
        for (var i = 0; i < names.Count; i++)
        {
            var armature = new GameObject(names[i]).AddComponent<Armature>();
            armature.Load($"Armatures/{names[i]}/{names[i]}");
            if (armature.HasAnimation(animation))
            {
                armature.Play(animation, 1);
                armature.Advance(0f);
            }
            // At 100 pixels per unit a slot is 170 wide, so the first fighter's centre is at 95
            // and the second's at 265.
            var x0 = 10 + slot * (i + 0.5f);
            Vector2 ToPixel(Vector2 w) => new(x0 + w.X * pixelsPerUnit, ground - w.Y * pixelsPerUnit);
            Runtime.Current!.Render(list);
            foreach (var cmd in list.Commands) raster.Draw(sheet, cmd, ToPixel, pixelsPerUnit);
            // Without a Blood bone the red mark falls on the ground line in the middle of the
            // slot.
            var blood = armature.GetBone("Blood")?.ArmaturePosition ?? Vector2.Zero;
            var mark = ToPixel(blood);
            sheet.FillRect((int)mark.X - 20, (int)mark.Y - 3, 40, 6, Colour.Hex("#e03a30"));
            sheet.Text(names[i].Replace("Enemy", ""), (int)(x0 - slot / 2f + 6), ground + 8, 2, Colour.Hex("#20242c"));
            armature.GameObject.Scene.DestroyImmediate(armature.GameObject);
        }
        PngFile.Write(file, sheet.Image);
        return file;
    }
}
