/*
 * Stopped is the zero value, so a new Playhead starts stopped.
 */
namespace IdleBrawler.Engine;

internal enum PlaybackState
{
    Stopped,
    Playing,
    Paused,
}
