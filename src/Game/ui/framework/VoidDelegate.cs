using IdleBrawler.Engine;

namespace UIFW;

/// <summary>A handler of a pointer event, given the scene object that received it.</summary>
public delegate void VoidDelegate(GameObject go);
