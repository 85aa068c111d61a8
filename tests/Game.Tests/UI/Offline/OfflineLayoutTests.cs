/*
 * Runs the game at several screen sizes and measures two windows, offline earnings and partners,
 * as they are laid out. The single test prepares a save with very large figures, starts on it,
 * checks the offline form, collects to close it and opens the partners window from the main
 * screen. AssertLaidOut does the measuring for both and finds the parts by name through Node, so
 * renaming a window part in a form breaks these tests.
 */
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using UIFW;
using static IdleBrawler.Game.Tests.UI.Offline.OfflineGame;

namespace IdleBrawler.Game.Tests.UI.Offline;

/// <summary>The offline and partners windows on screens of the usual shapes: whole, centred, and every text inside its place.</summary>
public sealed class OfflineLayoutTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        // The screen size is static and would otherwise carry over into the tests that run next.
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        folder.Dispose();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void Both_windows_are_whole_and_centred_and_their_texts_fit(int width, int height)
    {
        // eight hours at the last wave with the offline upgrade at its top: the longest figures the form shows
        using (var first = new OfflineGame(folder.Path)) first.UntilRunStarts();
        EditSave(folder.Path, r =>
        {
            r["GameWave"] = 3000;
            r["RebornSave"]!["rebornOfflineCoinLevel"] = 10;
            r["RebornSave"]!["rebornCoinLevel"] = 10;
        });
        SavedAgo(folder.Path, TimeSpan.FromDays(2));
        using var game = new OfflineGame(folder.Path);
        // Set before the first frame runs, so the form is opened at this size and not resized
        // afterwards.
        Screen.SetSize(width, height);
        game.UntilRunStarts();
        Assert.True(FormShown);
        AssertLaidOut(Form!, [OfflineUIForm.BtnGet, OfflineUIForm.BtnClose], width, height);

        Form!.GetReward();
        var main = (MainUIForm)Screens._DicALLUIForms[UIConst.MAIN_UIFORM];
        main.OpenUIForm(UIConst.PARTNER_UIFORM);
        game.Frames(1);
        AssertLaidOut(Screens._DicALLUIForms[UIConst.PARTNER_UIFORM], [PartnerUIForm.BtnClose], width, height);
    }

    private static void AssertLaidOut(BaseUIForm form, string[] buttons, int width, int height)
    {
        var screen = new UIRect(0, 0, width, height);
        var window = Node(form, "Window").ScreenRect;
        // Sideways the window may be off by one pixel, but up or down by a tenth of the height: at
        // 720 its centre may lie from 288 to 432.
        Assert.InRange(window.Center.X, width / 2f - 1f, width / 2f + 1f);
        Assert.InRange(window.Center.Y, height / 2f - 0.1f * height, height / 2f + 0.1f * height);
        foreach (var part in buttons.Append("Header").Append("Window"))
        {
            var rect = Node(form, part).ScreenRect;
            Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f,
                $"{form.FormName}/{part} at {rect} leaves the screen {screen}");
        }
        var texts = new List<Text>();
        form.GameObject.GetComponentsInChildren(texts, includeInactive: false);
        foreach (var text in texts)
        {
            // Hidden and empty texts take no room on screen, so their size is not held against
            // them.
            if (!text.GameObject.ActiveInHierarchy || string.IsNullOrEmpty(text.Value)) continue;
            var need = text.PreferredSize;
            var room = text.Node.Rect;
            Assert.True(need.X <= room.Width + 1f && need.Y <= room.Height + 1f,
                $"{form.FormName}/{text.GameObject.Name} \"{text.Value}\" needs {need}, has {room.Width} x {room.Height}");
        }
    }

    private static RectNode Node(BaseUIForm form, string child) =>
        UINodeHelper.FindTheChildNode(form.GameObject, child)!.GameObject.GetComponent<RectNode>()!;
}
