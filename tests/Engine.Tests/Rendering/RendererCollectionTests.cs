/*
 * Checks which renderers reach the draw list and that an exception in one is logged without ending
 * the render. Active, throwing, hidden and destroyed renderers share one scene, and the colours
 * left in the list show who drew.
 */
using System.Numerics;
using IdleBrawler.Engine;

namespace IdleBrawler.Engine.Tests.Rendering;

public sealed class RendererCollectionTests : IDisposable
{
    private readonly Runtime rt = new();
    public void Dispose() => rt.Dispose();

    private sealed class Throwing : Renderer
    {
        protected override void Draw(DrawList list, Camera? camera) => throw new InvalidOperationException("bad brush");
    }

    [Fact]
    public void Only_live_active_renderers_draw_and_a_throwing_one_does_not_stop_the_rest()
    {
        var errors = new List<string>();
        void Listen(bool isError, string line) { if (isError) errors.Add(line); }
        // The event is static and outlives the test, so the listener is removed in the finally
        // block.
        EngineLog.LineWritten += Listen;
        try
        {
            new GameObject("a").AddComponent(new RectRenderer { Color = Rgba.Red });
            // Added between the two visible renderers, so that the yellow one shows drawing went
            // on after the exception.
            new GameObject("bad").AddComponent<Throwing>();
            var hidden = new GameObject("hidden");
            hidden.AddComponent(new RectRenderer());
            hidden.SetActive(false);
            var gone = new GameObject("gone");
            gone.AddComponent(new RectRenderer());
            EngineObject.Destroy(gone);
            // Carries out the destruction before anything is rendered.
            rt.Step();
            new GameObject("b").AddComponent(new RectRenderer { Color = Rgba.Yellow, Size = new Vector2(2, 2) });

            var list = new DrawList();
            rt.Render(list);
            Assert.Equal([Rgba.Red, Rgba.Yellow], list.Commands.ToArray().Select(c => c.Color));
            // One render must log the failure exactly once.
            Assert.Single(errors, e => e.Contains("bad brush"));
        }
        finally { EngineLog.LineWritten -= Listen; }
    }
}
