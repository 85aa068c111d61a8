using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

namespace IdleBrawler.Game.Scenes.Templates.Kit;

// lists of rows that scroll by wheel or drag inside their viewport
public static partial class UIKit
{
    /// <summary>Makes the node a scrolling viewport; returns the content its rows go in, stacked top down.</summary>
    public static Transform ScrollList(RectNode viewport)
    {
        // an invisible picture, so a wheel or drag anywhere in the viewport, between rows too, scrolls it
        viewport.GameObject.AddComponent(new Image { Color = Rgba.Transparent });
        var list = viewport.GameObject.AddComponent<ScrollList>();
        var content = RectNode.Create("Content", viewport.Transform);
        content.GameObject.AddComponent(new VerticalLayout
        {
            Spacing = 10f, PaddingTop = 6f, PaddingBottom = 6f, PaddingLeft = 4f, PaddingRight = 4f,
        });
        list.Content = content;
        content.SizeDelta = new Vector2(0f, content.SizeDelta.Y);
        return content.Transform;
    }

    /// <summary>A row card of the list, as wide as the list and <paramref name="height"/> high; a row template builds it without a list (null).</summary>
    public static RectNode ListRow(Transform? content, string name, float height)
    {
        var row = RectNode.Create(name, content);
        row.SizeDelta = new Vector2(0f, height);
        Sliced(row, UIArt.PanelRow);
        return row;
    }
}
