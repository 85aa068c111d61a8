namespace IdleBrawler.Engine;

/// <summary>A component that adds lines to the developer overlay (only asked while the overlay shows).</summary>
public interface IOverlaySource
{
    void AppendOverlayLines(List<string> lines);
}
