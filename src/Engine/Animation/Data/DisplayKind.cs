namespace IdleBrawler.Engine.Animation;

public enum DisplayKind : byte
{
    /// <summary>An empty entry: the slot shows nothing while it is selected.</summary>
    None,
    /// <summary>A picture: an atlas region or a whole PNG.</summary>
    Image,
    /// <summary>A scene object that follows the slot's bone, so game code can find, parent or hide it; it may carry a picture.</summary>
    Object,
}
