using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>
/// Plays an <see cref="ArmatureData"/> on its object and draws it. Playback runs on game time in the frame update
/// (Time.DeltaTime x <see cref="TimeScale"/> x the play's speed); the pose is only computed when the armature is
/// drawn or a bone or slot is read, so headless runs pay for playback and events only.
/// <para>Events are raised once each, after the step that caused them, in this order: fadeOut (plays frozen by a
/// new fade), fadeIn and start (first step of a play), then frame and sound events in playback order with
/// loopComplete at each loop end but the last and complete at the end of the last loop, then fadeOutComplete
/// (oldest play first) and fadeInComplete when a fade reaches full weight. Events at the same time keep their
/// order in the data; an event keyed at the very end of a loop comes before that loop's loopComplete.</para>
/// </summary>
public sealed class Armature : Renderer
{
    private readonly AnimationPlayer player = new();
    private readonly ArmatureEventHub hub;
    private ArmatureData? data;
    private Bone[] bones = [];
    private Slot[] slots = [];
    private int poseVersion;
    private int slotsVersion = -1;
    private int countedVersion = -1;
    private bool displayObjectsMade;
    private bool flipX;
    private float timeScale = 1f;
    private Vector4 color = Vector4.One;
    private readonly ArmatureDrawCache drawCache = new();

    public Armature() => hub = new ArmatureEventHub(this);

    /// <summary>
    /// The data played. Setting it builds the bones and slots in their setup pose and the scene objects of
    /// object displays (children of this object, named after the display), and ends any play.
    /// </summary>
    public ArmatureData? Data
    {
        get => data;
        set
        {
            if (ReferenceEquals(value, data)) return;
            DestroyDisplayObjects();
            data = value;
            Build();
        }
    }

    /// <summary>Loads the data at a content path ("Armatures/Hero/Hero") and uses it, as setting <see cref="Data"/> does.</summary>
    public void Load(string path) => Data = ArmatureData.Load(path);

    public IReadOnlyList<Bone> Bones => bones;
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>Pose versions computed so far (whole or in part); tests use it to check that nothing is computed that nobody looks at.</summary>
    internal int PoseComputations { get; private set; }

    // ---- playback -----------------------------------------------------------------------------------

    /// <summary>
    /// Plays an animation, replacing what was playing. <paramref name="playTimes"/>: -1 the data's own count,
    /// 0 forever, N times. <paramref name="speed"/> scales this play's time (0 freezes it).
    /// </summary>
    public AnimationState Play(string animation, int playTimes = -1, float speed = 1f) => Start(animation, playTimes, 0f, speed);

    /// <summary>
    /// Plays an animation that cross-fades from the current pose over <paramref name="fadeInTime"/> seconds of game
    /// time (-1: the animation's own fade-in time). The previous plays freeze under it and end when the fade does.
    /// </summary>
    public AnimationState FadeIn(string animation, float fadeInTime = -1f, int playTimes = -1, float speed = 1f)
    {
        var anim = Require(animation);
        return Start(animation, playTimes, fadeInTime < 0f ? anim.FadeInTime : fadeInTime, speed);
    }

    private AnimationState Start(string animation, int playTimes, float fadeInTime, float speed)
    {
        var anim = Require(animation);
        if (playTimes < -1) throw new ArgumentOutOfRangeException(nameof(playTimes), "Play count is -1 (the data's own), 0 (forever) or more.");
        MarkPoseDirty();
        return player.Play(anim, playTimes == -1 ? anim.PlayTimes : playTimes, fadeInTime, speed);
    }

    private AnimationData Require(string animation)
    {
        var d = data ?? throw new InvalidOperationException($"Armature on '{GameObject?.Name}' has no data to play '{animation}'.");
        return d.Animation(animation) ?? throw new KeyNotFoundException($"{d.File}: no animation \"{animation}\".");
    }

    public bool HasAnimation(string animation) => data?.Animation(animation) is not null;

    /// <summary>The play started last, or null before the first play. Recycled by later plays.</summary>
    public AnimationState? CurrentState => player.Current;
    public string? CurrentAnimation => player.Current?.Name;
    public bool IsPlaying => player.Current is { IsPlaying: true };
    public bool IsCompleted => player.Current is { IsCompleted: true };
    /// <summary>Time within the current loop of the current play, in seconds.</summary>
    public float CurrentTime => player.Current?.CurrentTime ?? 0f;

    /// <summary>Speed of the whole armature, on top of each play's own speed; 0 freezes it, negative counts as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f ? value : 0f;
    }

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>Moves playback on by seconds of game time and raises the events of the step. The frame update calls it.</summary>
    public void Advance(float seconds)
    {
        if (player.Count == 0) return;
        var plays = player.Count;
        var current = player.Current!;
        var time = current.CurrentTime;
        var weight = current.Weight;
        player.Advance(seconds * timeScale, hub);
        // a frozen or finished play leaves the pose as it was: its bones, the health bars on them and the
        // kept draw commands stay valid
        if (player.Moved(plays, current, time, weight)) MarkPoseDirty();
        hub.Dispatch();
    }

    // ---- events -------------------------------------------------------------------------------------

    /// <summary>Subscribes to one of <see cref="ArmatureEventType"/>; a handler is held at most once per type.</summary>
    public void AddEventListener(string type, ArmatureEventHandler handler) => hub.Add(type, handler);
    public void RemoveEventListener(string type, ArmatureEventHandler handler) => hub.Remove(type, handler);
    public bool HasEventListener(string type) => hub.HasListener(type);

    // ---- look ---------------------------------------------------------------------------------------

    /// <summary>Colour multiplier of the whole armature (red, green, blue, alpha in 0..1), applied over the slots' own.</summary>
    public Vector4 ColorMultiplier
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour multiplier as a colour (8 bits a channel).</summary>
    public Rgba Color
    {
        get => Rgba.FromFloats(color.X, color.Y, color.Z, color.W);
        set => color = new Vector4(value.R, value.G, value.B, value.A) / 255f;
    }

    /// <summary>Mirrors the skeleton about the armature object's vertical axis (facing).</summary>
    public bool FlipX
    {
        get => flipX;
        set
        {
            if (flipX == value) return;
            flipX = value;
            MarkPoseDirty();
        }
    }

    // ---- bones and slots ----------------------------------------------------------------------------

    public Bone? GetBone(string name)
    {
        var i = data?.BoneIndex(name) ?? -1;
        return i < 0 ? null : bones[i];
    }

    public Slot? GetSlot(string name)
    {
        var i = data?.SlotIndex(name) ?? -1;
        return i < 0 ? null : slots[i];
    }

    /// <summary>A point of armature space in the world, through this object's transform.</summary>
    public Vector3 ArmatureToWorld(Vector2 point)
    {
        var m = PoseMath.LocalToWorld(Transform, out var z);
        return new Vector3(Vector2.Transform(point, m), z);
    }

    // The pose is versioned: any change bumps the version, and each bone (with its parents) and the slots are
    // recomputed only when read at a newer version. A health bar asking for one bone pays for that bone's chain.
    internal void MarkPoseDirty() => poseVersion++;

    internal void EnsureBone(Bone bone)
    {
        if (bone.version == poseVersion) return;
        if (bone.Parent is { } parent) EnsureBone(parent);
        CountComputation();
        PoseBuilder.Bone(bone, player, flipX);
        bone.version = poseVersion;
    }

    internal void EnsureSlots()
    {
        if (slotsVersion == poseVersion) return;
        CountComputation();
        slotsVersion = poseVersion;
        foreach (var slot in slots)
            if (slot.version != poseVersion) PlaceSlot(slot);
    }

    // Game code asking one slot (an enemy's shadow, each frame of its flight) pays for that slot alone.
    internal void EnsureSlot(Slot slot)
    {
        if (slotsVersion == poseVersion || slot.version == poseVersion) return;
        CountComputation();
        PlaceSlot(slot);
    }

    private void PlaceSlot(Slot slot)
    {
        slot.version = poseVersion;
        PoseBuilder.Slot(slot, player);
        var shown = slot.displayIndex;
        if (shown >= 0 && slot.GetDisplayObject(shown) is { } go)
        {
            EnsureBone(slot.Bone);
            PoseBuilder.Follow(go, slot.Data.Displays[shown]!, slot.Bone.matrix);
        }
    }

    internal void EnsurePose()
    {
        foreach (var bone in bones) EnsureBone(bone);
        EnsureSlots();
    }

    private void CountComputation()
    {
        if (countedVersion == poseVersion) return;
        countedVersion = poseVersion;
        PoseComputations++;
    }

    // ---- drawing and lifecycle ----------------------------------------------------------------------

    /// <summary>
    /// Keeps drawing the picture of the next drawn frame for <paramref name="seconds"/> of real time (a hit stop):
    /// only the drawing stands, the animation and its events go on, so the game plays the same with or without it.
    /// </summary>
    public void HoldPose(float seconds)
    {
        var until = Time.RealTimeExact + seconds;
        if (until > holdUntil) holdUntil = until;
    }

    /// <summary>True while a <see cref="HoldPose"/> keeps the drawn picture.</summary>
    public bool IsPoseHeld => Time.RealTimeExact < holdUntil;

    private double holdUntil;
    private DrawCommand[] held = [];
    private int heldCount = -1;

    protected override void Draw(DrawList list, Camera? camera)
    {
        if (data is null || color.W <= 0f || slots.Length == 0) return;
        if (IsPoseHeld)
        {
            if (heldCount >= 0)
            {
                list.AddRange(held.AsSpan(0, heldCount));
                return;
            }
            var first = list.Count;
            DrawPose(list);
            var drawn = list.Since(first);
            if (held.Length < drawn.Length) held = new DrawCommand[drawn.Length];
            drawn.CopyTo(held);
            heldCount = drawn.Length;
            return;
        }
        heldCount = -1;
        DrawPose(list);
    }

    private void DrawPose(DrawList list)
    {
        EnsurePose();
        var toWorld = PoseMath.LocalToWorld(Transform, out _);
        var layer = SortingLayer;
        var order = SortingOrder;
        if (drawCache.Matches(poseVersion, toWorld, color, layer, order))
        {
            list.AddRange(drawCache.Commands);
            return;
        }
        var start = list.Count;
        ArmatureDrawer.Emit(list, slots, toWorld, color, layer, order);
        // kept only from the second still frame on: a playing armature changes every frame and would pay for the copy
        if (drawCache.WasStill(poseVersion)) drawCache.Keep(list.Since(start), slots, toWorld, color, layer, order);
    }

    /// <summary>Drops the kept commands: something the pose version does not cover changed (a slot shown or hidden).</summary>
    internal void InvalidateDrawCache() => drawCache.Invalidate();

    protected override void Awake()
    {
        // Data set before the component was attached: its object displays could not be made then.
        if (!displayObjectsMade) MakeDisplayObjects();
    }

    private void Build()
    {
        player.Clear();
        MarkPoseDirty();
        displayObjectsMade = false;
        if (data is null)
        {
            bones = [];
            slots = [];
            return;
        }
        bones = new Bone[data.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var b = data.Bones[i];
            bones[i] = new Bone(this, b, b.ParentIndex < 0 ? null : bones[b.ParentIndex]);
        }
        slots = new Slot[data.Slots.Count];
        for (var j = 0; j < slots.Length; j++)
        {
            var s = data.Slots[j];
            slots[j] = new Slot(this, s, bones[s.BoneIndex]);
        }
        if (GameObject is not null && !IsDestroyed) MakeDisplayObjects();
    }

    private void MakeDisplayObjects()
    {
        displayObjectsMade = true;
        foreach (var slot in slots)
        {
            var displays = slot.Data.Displays;
            GameObject?[]? objects = null;
            for (var i = 0; i < displays.Count; i++)
            {
                if (displays[i] is not { Kind: DisplayKind.Object } d) continue;
                objects ??= new GameObject?[displays.Count];
                var go = new GameObject(d.Name);
                go.Transform.SetParent(Transform, worldPositionStays: false);
                objects[i] = go;
            }
            slot.Objects = objects;
        }
        MarkPoseDirty();
    }

    private void DestroyDisplayObjects()
    {
        foreach (var s in slots)
            for (var i = 0; i < s.Data.Displays.Count; i++)
                if (s.GetDisplayObject(i) is { IsDestroyed: false } go) go.Scene.DestroyImmediate(go);
    }
}
