namespace IdleBrawler.Engine.UI;

public enum FillMethod : byte
{
    /// <summary>From the left or right edge (<see cref="FillOrigin.Left"/> or <see cref="FillOrigin.Right"/>).</summary>
    Horizontal,
    /// <summary>From the bottom or top edge (<see cref="FillOrigin.Bottom"/> or <see cref="FillOrigin.Top"/>).</summary>
    Vertical,
    /// <summary>A pie around the centre, starting at the middle of the origin edge.</summary>
    Radial360,
}
