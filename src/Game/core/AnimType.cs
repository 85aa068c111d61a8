namespace IdleBrawler.Game.Core;

/// <summary>Play count handed to the armature: -1 the animation's own count, 0 forever, 1 once.</summary>
public enum AnimType
{
    TypeInit = -1,
    TypeLoop = 0,
    TypeOnce = 1,
}
