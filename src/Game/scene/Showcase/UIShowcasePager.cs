/*
 * Keeps pages in the order they were added, each with its tab's mark and label, and switches them
 * together so that one is active. Add changes nothing on screen, so the owner adds the pages first
 * and then calls Show; later calls come from tab clicks or Update.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>Shows one page of the UI scene at a time, chosen by its tab or by the keys 1, 2, 3.</summary>
internal sealed class UIShowcasePager : Component
{
    private static readonly Key[] keys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9];
    private readonly List<(GameObject Page, GameObject Mark, Text Label)> pages = new();

    /// <summary>
    /// Stays -1 until a Show call is given a valid index.
    /// </summary>
    public int Current { get; private set; } = -1;

    public void Add(GameObject page, GameObject selectedMark, Text label) => pages.Add((page, selectedMark, label));

    public void Show(int index)
    {
        // An index outside the list leaves the current page showing.
        if (index < 0 || index >= pages.Count) return;
        Current = index;
        for (var i = 0; i < pages.Count; i++)
        {
            var (page, mark, label) = pages[i];
            page.SetActive(i == index);
            mark.SetActive(i == index);
            label.Color = i == index ? UIPalette.Cream : UIPalette.Muted;
        }
    }

    protected override void Update()
    {
        // Stops at the shorter list: three pages read keys 1 to 3, and a tenth page would have no
        // key.
        for (var i = 0; i < pages.Count && i < keys.Length; i++)
            if (Input.GetKeyDown(keys[i])) Show(i);
    }
}
