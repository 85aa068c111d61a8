namespace IdleBrawler.ArtGen.Raster;

public enum BlendMode
{
    /// <summary>Source over destination.</summary>
    Over,
    /// <summary>Adds light; used for glows on opaque art.</summary>
    Add,
    /// <summary>Keeps the destination only where the source covers (alpha multiply).</summary>
    MaskIn,
    /// <summary>Removes destination where the source covers.</summary>
    Erase,
    /// <summary>Draws only where the destination is already opaque, keeping its alpha.</summary>
    Atop,
}
