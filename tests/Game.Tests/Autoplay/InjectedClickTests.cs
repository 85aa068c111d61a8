using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes;
using UIFW;

namespace IdleBrawler.Game.Tests.Autoplay;

/// <summary>
/// A click made by a component while a window host writes the real mouse before every frame, as the desktop
/// host does: the click must land where the component aimed, and the person's mouse must come back unharmed.
/// </summary>
public class InjectedClickTests
{
    private sealed class Clicker : Component
    {
        public Vector2 At;
        public long OnFrame;
        protected override void Update()
        {
            if (Time.FrameCount == OnFrame) Input.InjectTap(At);
        }
    }

    private sealed class Desk : IDisposable
    {
        public readonly Runtime Runtime = new() { RethrowExceptions = true };
        public readonly List<string> Clicks = new();
        public readonly Canvas Canvas;
        public Vector2 Mouse;
        public bool Held;

        public Desk()
        {
            Screen.SetSize(1280, 720);
            Canvas = GameScene.BuildCanvas();
        }

        public Vector2 Button(string name, float x)
        {
            var node = RectNode.Create(name, Canvas.Transform.Find(SysDefine.SYS_NORMAL_NODE));
            node.SetAnchors(Vector2.Zero, Vector2.Zero);
            node.Pivot = Vector2.Zero;
            node.SizeDelta = new Vector2(200, 100);
            node.AnchoredPosition = new Vector2(x, 100);
            node.GameObject.AddComponent<Image>();
            node.GameObject.AddComponent<Engine.UI.Button>().OnClick.AddListener(() => Clicks.Add(name));
            return Canvas.CanvasToScreenPoint(new Vector2(x + 100, 150));
        }

        // The host's turn before each frame, then the frame.
        public void Frame()
        {
            Input.SetPointer(Mouse, Held);
            Runtime.Step();
        }

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void A_click_from_a_component_lands_on_its_button_although_the_host_feeds_the_mouse_elsewhere()
    {
        using var desk = new Desk();
        var aimed = desk.Button("aimed", 100);
        var underMouse = desk.Button("underMouse", 600);
        desk.Mouse = underMouse;
        new GameObject("clicker").AddComponent(new Clicker { At = aimed, OnFrame = 3 });

        var seen = new List<Vector2>();
        for (var i = 0; i < 8; i++)
        {
            desk.Frame();
            seen.Add(Input.MousePosition);
        }

        Assert.Equal(["aimed"], desk.Clicks);
        Assert.False(Input.InjectedTapPending);
        // two frames carry the press and the release at the aimed point; then the mouse is the person's again
        var first = seen.IndexOf(aimed);
        Assert.True(first > 0);
        Assert.Equal(aimed, seen[first + 1]);
        Assert.All(seen.Skip(first + 2), p => Assert.Equal(underMouse, p));
    }

    [Theory]
    [InlineData("held through the injected click")]
    [InlineData("pressed and released between two frames")]
    public void A_person_pressing_during_an_injected_click_still_gets_the_press_afterwards(string how)
    {
        using var desk = new Desk();
        var aimed = desk.Button("aimed", 100);
        var mine = desk.Button("mine", 600);
        desk.Mouse = mine;
        new GameObject("clicker").AddComponent(new Clicker { At = aimed, OnFrame = 2 });
        desk.Frame();
        desk.Frame();

        if (how == "held through the injected click")
        {
            desk.Held = true;
            for (var i = 0; i < 3; i++) desk.Frame();
            desk.Held = false;
            desk.Frame();
        }
        else
        {
            // the desktop host hands a quick tap over as a press followed by the released state
            Input.SetPointer(mine, true);
            desk.Frame();
        }
        for (var i = 0; i < 3; i++) desk.Frame();

        Assert.Equal(["aimed", "mine"], desk.Clicks);
    }
}
