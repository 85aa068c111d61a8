using IdleBrawler.Engine;
using IdleBrawler.Game.Core;

namespace UIFW;

/// <summary>Loads resources by path, keeping those asked to be kept, and makes instances of object templates.</summary>
public sealed class ResourcesMgr : Singleton<ResourcesMgr>
{
    public Dictionary<string, object> ht = new();

    // Its own creation step stands in for the singleton check.
    protected override void Awake() => ht = new Dictionary<string, object>();

    /// <summary>
    /// The resource of type T at <paramref name="path"/>: a template, a text, a sprite or a sound. Null (with an
    /// error line) when there is none. With <paramref name="isCatch"/> it is kept for later requests.
    /// </summary>
    public T? LoadResource<T>(string path, bool isCatch) where T : class
    {
        // A path that would leave the content folder names nothing, whatever a template table might hold for
        // it; it is refused before any lookup, with the lines of a missing resource.
        var resource = IsInsideContent(path) ? Kept<T>(path) ?? Find<T>(path) : null;
        if (resource is null)
        {
            EngineLog.LogError(typeof(ResourcesMgr).FullName + "/GetInstance()/TResource 提取的资源找不到，请检查。 path=" + path);
            return null;
        }
        if (isCatch) ht[path] = resource;
        return resource;
    }

    /// <summary>A new instance of the object template at <paramref name="path"/>, or null (with an error line).</summary>
    public GameObject? LoadAsset(string path, bool isCatch)
    {
        var template = LoadResource<Template>(path, isCatch);
        GameObject? instance = null;
        if (template is not null)
        {
            try { instance = template.Instantiate(); }
            catch (Exception e) { EngineLog.LogError(e.ToString()); }
        }
        if (instance is null)
        {
            EngineLog.LogError(typeof(ResourcesMgr).FullName + "/LoadAsset()/克隆资源不成功，请检查。 path=" + path);
            return null;
        }
        return instance;
    }

    private T? Kept<T>(string path) where T : class => ht.TryGetValue(path, out var held) ? held as T : null;

    /// <summary>
    /// True for a path relative to the content folder that stays inside it: not empty, not rooted ("/x",
    /// "C:x", "\\server\x"), no NUL and no ".." that climbs out.
    /// </summary>
    public static bool IsInsideContent(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        try
        {
            Resources.ResolveInside(path);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static T? Find<T>(string path) where T : class
    {
        object? found;
        try
        {
            var type = typeof(T);
            if (type == typeof(Template)) found = Resources.LoadTemplate(path);
            else if (type == typeof(string)) found = Resources.LoadText(path);
            else if (type == typeof(Sprite)) found = Sprite.Load(path) is { Source.IsEmpty: false } s ? s : null;
            else if (type == typeof(AudioClip)) found = AudioClip.Load(path) is { LoadFailed: false } c ? c : null;
            else found = null;
        }
        catch (ArgumentException)
        {
            // a path that leaves the content folder names nothing
            found = null;
        }
        return found as T;
    }
}
