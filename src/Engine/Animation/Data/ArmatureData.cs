namespace IdleBrawler.Engine.Animation;

/// <summary>
/// The shared, read-only data of one armature: bones (parents first), slots in draw order and animations.
/// Many armature components play the same data; loading by path is cached per file.
/// </summary>
public sealed class ArmatureData
{
    private static readonly Dictionary<string, ArmatureData> cache = new(StringComparer.Ordinal);

    private readonly Dictionary<string, int> boneIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> slotIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationData> animationByName = new(StringComparer.Ordinal);

    internal ArmatureData(string name, string file, BoneData[] bones, SlotData[] slots, AnimationData[] animations)
    {
        Name = name;
        File = file;
        Bones = bones;
        Slots = slots;
        Animations = animations;
        foreach (var b in bones) boneIndex[b.Name] = b.Index;
        foreach (var s in slots) slotIndex[s.Name] = s.Index;
        foreach (var a in animations) animationByName[a.Name] = a;
    }

    public string Name { get; }
    /// <summary>The file the data came from, as named in error messages.</summary>
    public string File { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyList<AnimationData> Animations { get; }

    public int BoneIndex(string name) => boneIndex.TryGetValue(name, out var i) ? i : -1;
    public int SlotIndex(string name) => slotIndex.TryGetValue(name, out var i) ? i : -1;
    public AnimationData? Animation(string name) => animationByName.GetValueOrDefault(name);

    /// <summary>
    /// The armature "path.json" under the content folder ("Armatures/Hero/Hero"), read once per file. Throws
    /// <see cref="FileNotFoundException"/> when there is no such file and <see cref="ArmatureDataException"/>,
    /// naming the file and the field, when its content is malformed.
    /// </summary>
    public static ArmatureData Load(string path)
    {
        var file = Resources.Locate(path, ".json")
            ?? throw new FileNotFoundException($"Armature '{path}': no file '{path}.json' under the content folder '{Resources.ContentRoot}'.");
        // under the lock, so that a file being read on the start-up thread is waited for instead of read twice
        lock (cache)
        {
            if (cache.TryGetValue(file, out var known)) return known;
            var data = ArmatureParser.Parse(System.IO.File.ReadAllText(file), file, FolderOf(path));
            cache[file] = data;
            return data;
        }
    }

    /// <summary>
    /// Reads armatures into the cache on a thread of its own, for a start-up that has other things to do
    /// first; a later <see cref="Load"/> finds them there. One that fails is left for that load to report.
    /// </summary>
    public static void LoadInBackground(IReadOnlyList<string> paths)
    {
        var reader = new Thread(() =>
        {
            foreach (var path in paths)
            {
                try
                {
                    Load(path);
                }
                catch (Exception)
                {
                    // told by the scene's own load
                }
            }
        })
        {
            IsBackground = true,
            Name = "Armatures",
        };
        reader.Start();
    }

    /// <summary>
    /// <see cref="Load"/> for an armature the game cannot do without (the fighters, their effects): whatever
    /// keeps it from loading becomes a <see cref="DataFileException"/> naming the file, so the start stops
    /// with that message instead of a run without a hero.
    /// </summary>
    public static ArmatureData Require(string path)
    {
        const string kind = "Armature file";
        var file = Resources.ResolveInside(path) + ".json";
        try
        {
            return Load(path);
        }
        catch (FileNotFoundException e)
        {
            throw new DataFileException(kind, file, "the file is missing", e);
        }
        catch (ArmatureDataException e)
        {
            var problem = e.Message.StartsWith(e.File + ": ", StringComparison.Ordinal) ? e.Message[(e.File.Length + 2)..] : e.Message;
            throw new DataFileException(kind, e.File, problem, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(kind, file, "the file cannot be read: " + e.Message, e);
        }
    }

    /// <summary>
    /// Reads armature JSON that did not come from a file (generators, tests). <paramref name="path"/> is the
    /// resource path it stands for: errors name it, and texture names resolve against its folder.
    /// </summary>
    public static ArmatureData Parse(string json, string path) => ArmatureParser.Parse(json, path + ".json", FolderOf(path));

    internal static void ClearCache()
    {
        lock (cache) cache.Clear();
    }

    private static string FolderOf(string path)
    {
        var p = path.Replace('\\', '/');
        var cut = p.LastIndexOf('/');
        return cut < 0 ? "" : p[..cut];
    }
}
