using System.Numerics;

namespace IdleBrawler.Engine;

/// <summary>The writes to <see cref="Input"/> that change its state, as a host or a test makes them.</summary>
internal interface IInputRecorder
{
    void Pointer(Vector2 position, bool down);
    void Key(Key key, bool down);
    void Scroll(float delta);
    void Tap(Vector2 position);
    void KeyTap(Key key);
}
