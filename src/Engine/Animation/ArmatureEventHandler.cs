namespace IdleBrawler.Engine.Animation;

/// <summary>
/// Receives an armature event. The event object is reused for the next event: read what you need, do not keep it.
/// </summary>
public delegate void ArmatureEventHandler(string type, ArmatureEvent e);
