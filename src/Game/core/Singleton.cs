using IdleBrawler.Engine;

namespace IdleBrawler.Game.Core;

/// <summary>
/// Base of every scene manager: one component of type T in the loaded scene, found on first use. A second
/// instance warns and destroys its whole scene object, so the first stays in use.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>The manager of the loaded scene, or null when none is loaded. A destroyed one counts as none.</summary>
    public static T? Instance
    {
        get
        {
            if (EngineObject.IsNone(_instance))
                _instance = Runtime.Current?.Scene.FindObjectOfType<T>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (Instance != this)
        {
            EngineLog.Log("Attempted to spawn more then one singleton object. destroying new instance of " + GameObject.Name +
                          "\nIf you would like more than one instance, ensure that the class you have written does not Inherit from a Singleton class.");
            Destroy(GameObject);
        }
    }
}
