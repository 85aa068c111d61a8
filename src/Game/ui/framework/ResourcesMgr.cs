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
        if (ht.TryGetValue(path, out var held) && held is T kept) return kept;
        var resource = Find<T>(path);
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
