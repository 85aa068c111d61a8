using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>
/// A click and a key landing in one frame are one press: a control that pays or spends keeps one of these and
/// acts only when <see cref="TryAct"/> says so.
/// </summary>
public struct OncePerFrame
{
    // the frame acted in, plus one, so that a new guard (0) has never acted
    private long actedPlusOne;

    /// <summary>True the first time it is asked in a frame, false after that until the next frame.</summary>
    public bool TryAct()
    {
        var now = Time.FrameCount + 1;
        if (actedPlusOne == now) return false;
        actedPlusOne = now;
        return true;
    }
}
