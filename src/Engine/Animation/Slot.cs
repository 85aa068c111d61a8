using System.Numerics;

namespace IdleBrawler.Engine.Animation;

/// <summary>
/// A slot of a playing armature. Game code may choose the display and the colour; an animation that keys the
/// slot overrides those choices while it plays. Object displays are scene objects under the armature's object
/// that follow the slot's bone; the armature draws an object display's picture only while the object is active.
/// </summary>
public sealed class Slot
{
    private readonly Armature armature;
    private int baseDisplay;
    private Vector4 baseColor;
    private bool visible = true;
    internal int displayIndex;
    internal Vector4 color;
    internal SlotPlacing drawn;
    // the pose version the display and colour were computed at
    internal int version = -1;

    internal Slot(Armature armature, SlotData data, Bone bone)
    {
        this.armature = armature;
        Data = data;
        Bone = bone;
        baseDisplay = displayIndex = data.DisplayIndex;
        baseColor = color = data.Color;
    }

    public SlotData Data { get; }
    public string Name => Data.Name;
    public Bone Bone { get; }
    /// <summary>A hidden slot draws nothing whatever it displays.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            visible = value;
            armature.InvalidateDrawCache();
        }
    }

    internal int BaseDisplay => baseDisplay;
    internal Vector4 BaseColor => baseColor;

    /// <summary>Index of the display shown; -1 for none.</summary>
    public int DisplayIndex
    {
        get
        {
            armature.EnsureSlot(this);
            return displayIndex;
        }
        set
        {
            if (value < -1 || value >= Data.Displays.Count)
                throw new ArgumentOutOfRangeException(nameof(value), $"Slot '{Name}' has {Data.Displays.Count} displays; {value} is not one of them nor -1.");
            baseDisplay = value;
            armature.MarkPoseDirty();
        }
    }

    public DisplayData? Display
    {
        get
        {
            var i = DisplayIndex;
            return i < 0 ? null : Data.Displays[i];
        }
    }

    /// <summary>The scene object of the display shown, when it is an object display; its transform is up to date.</summary>
    public GameObject? DisplayObject
    {
        get
        {
            var i = DisplayIndex;
            return i < 0 ? null : GetDisplayObject(i);
        }
    }

    public GameObject? GetDisplayObject(int index) => Objects is null || index < 0 || index >= Objects.Length ? null : Objects[index];

    /// <summary>Scene objects by display index (null where a display is not an object); made when the armature joins its object.</summary>
    internal GameObject?[]? Objects { get; set; }

    /// <summary>Colour multiplier of the slot (red, green, blue, alpha in 0..1).</summary>
    public Vector4 Color
    {
        get
        {
            armature.EnsureSlot(this);
            return color;
        }
        set
        {
            baseColor = value;
            armature.MarkPoseDirty();
        }
    }

    public override string ToString() => Name;
}
