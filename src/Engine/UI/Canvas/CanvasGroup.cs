namespace IdleBrawler.Engine.UI;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies every graphic below; without <see cref="Interactable"/>
/// the controls below act as disabled; without <see cref="BlocksPointer"/> the pointer passes through the
/// subtree to whatever lies under it. Nested groups combine.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;
    private bool blocksPointer = true;

    public float Alpha
    {
        get => alpha;
        set
        {
            if (alpha == value) return;
            alpha = value;
            Changed();
        }
    }

    private bool interactable = true;
    // groups that switch their controls off, anywhere: while there are none a control need not look up its tree
    private static int notInteractable;

    internal static bool AnyNotInteractable => notInteractable > 0;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            notInteractable += value ? -1 : 1;
        }
    }

    protected override void OnDestroy() => Interactable = true;

    public bool BlocksPointer
    {
        get => blocksPointer;
        set
        {
            if (blocksPointer == value) return;
            blocksPointer = value;
            Changed();
        }
    }

    // the canvas redoes this subtree
    private void Changed()
    {
        if (GameObject is not null) Transform.Moved();
    }
}
