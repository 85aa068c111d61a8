/*
 * Drives the form manager through plain, stacked (ReverseChange) and exclusive (HideOther) forms.
 * The scene's Journal lists each Display, Freeze, Redisplay and Hiding in the order it happened,
 * and Active tells what is on screen. Stacked forms live in _StaCurrentUIForms and plain ones in
 * _DicCurrentShowUIForms, and the tests compare these records with what is visible, since a form
 * can be recorded but hidden, or visible but forgotten. Clearing the journal between steps keeps
 * each expected list to one operation.
 */
using UIFW;

namespace IdleBrawler.Game.Tests.UI.Framework;

/// <summary>The three show modes of the form manager, read through what the player sees (which forms are active) and the order of the form operations.</summary>
public sealed class FormShowModeTests : IDisposable
{
    private static readonly FormSetup Stacked = new(Mode: UIFormShowMode.ReverseChange);
    private static readonly FormSetup Exclusive = new(Mode: UIFormShowMode.HideOther);

    private readonly FrameworkScene scene = new();

    public void Dispose() => scene.Dispose();

    private UIManager M => scene.Manager;

    private bool Active(string name) => scene[name].GameObject.ActiveSelf;

    [Fact]
    public void The_stack_freezes_the_form_below_and_closes_from_the_top_whatever_name_is_given()
    {
        scene.Form("A", Stacked).Form("B", Stacked).Build();
        M.ShowUIForms("A");
        M.ShowUIForms("B");
        Assert.Equal(["A.Display", "A.Freeze", "B.Display"], scene.Journal);
        // Freezing does not hide: the lower form stays active under the new one.
        Assert.True(Active("A") && Active("B"));
        Assert.True(M.IsUIFormShown("A"));

        scene.Journal.Clear();
        M.CloseUIForms("A"); // names the lower form: the top one still goes first
        Assert.Equal(["B.Hiding", "A.Redisplay"], scene.Journal);
        Assert.True(Active("A"));
        Assert.False(Active("B"));

        M.CloseUIForms("B");
        Assert.False(Active("A"));
        Assert.Empty(M._StaCurrentUIForms);

        scene.Journal.Clear();
        // With the stack empty, closing a stacked form does nothing and logs no error.
        M.CloseUIForms("A");
        Assert.Empty(scene.Journal);
        Assert.Empty(scene.Log.Errors);
    }

    [Fact]
    public void A_stacked_form_shown_again_is_pushed_again_and_needs_two_closes()
    {
        scene.Form("A", Stacked).Build();
        M.ShowUIForms("A");
        M.ShowUIForms("A");
        // One form fills two places on the stack, so the first close only uncovers the same form
        // again, and it stays on screen until the second.
        Assert.Equal(2, M._StaCurrentUIForms.Count);

        M.CloseUIForms("A");
        Assert.True(Active("A"));
        M.CloseUIForms("A");
        Assert.False(Active("A"));
    }

    [Fact]
    public void Hide_other_hides_every_shown_and_stacked_form_and_brings_them_back_on_close()
    {
        scene.Form("Main").Form("S", Stacked).Form("H", Exclusive).Build();
        M.ShowUIForms("Main");
        M.ShowUIForms("S");
        scene.Journal.Clear();

        M.ShowUIForms("H");
        // Everything else is hidden before the new form displays; closing runs the other way
        // round, hiding H before the others return.
        Assert.Equal(["Main.Hiding", "S.Hiding", "H.Display"], scene.Journal);
        Assert.False(Active("Main") || Active("S"));
        Assert.True(M._DicCurrentShowUIForms.ContainsKey("Main")); // hidden, not forgotten
        Assert.Single(M._StaCurrentUIForms);

        scene.Journal.Clear();
        M.ShowUIForms("H"); // already shown
        // Showing an exclusive form twice must not hide the others again or add a second entry to
        // undo.
        Assert.Empty(scene.Journal);

        M.CloseUIForms("H");
        Assert.Equal(["H.Hiding", "Main.Redisplay", "S.Redisplay"], scene.Journal);
        Assert.True(Active("Main") && Active("S"));
        Assert.False(M._DicCurrentShowUIForms.ContainsKey("H"));
    }

    [Fact]
    public void A_clear_stack_form_forgets_the_stacked_forms_and_leaves_them_on_screen()
    {
        scene.Form("A", Stacked).Form("B", Stacked).Form("C", new FormSetup(ClearStack: true)).Build();
        M.ShowUIForms("A");
        M.ShowUIForms("B");

        M.ShowUIForms("C");
        Assert.Empty(M._StaCurrentUIForms);
        Assert.True(Active("A") && Active("B") && Active("C"));

        scene.Journal.Clear();
        // A stacked close works on the top of the stack, and that is now empty. B therefore stays
        // visible although it is named.
        M.CloseUIForms("B");
        Assert.Empty(scene.Journal);
        Assert.True(Active("B"));
    }

    [Fact]
    public void A_form_of_another_type_hangs_under_its_own_node()
    {
        scene.Form("Bar", new FormSetup(Type: UIFormType.Fixed)).Form("Pop", new FormSetup(Type: UIFormType.PopUp)).Build(mask: true, uiCamera: true);
        M.ShowUIForms("Bar");
        M.ShowUIForms("Pop");

        // The parent node follows the form type alone; neither form sets a show mode.
        Assert.Same(M._TraFixed, scene["Bar"].Transform.Parent);
        Assert.Same(M._TraPopUp, scene["Pop"].Transform.Parent);
    }

    [Fact]
    public void Forms_of_one_node_are_drawn_in_first_load_order_after_hiding_and_showing_in_the_opposite_order()
    {
        scene.Form("First").Form("Second").Build();
        M.ShowUIForms("First");
        M.ShowUIForms("Second");
        // Closing and showing in reverse would swap the two if a form were moved to the end each
        // time it is shown.
        M.CloseUIForms("Second");
        M.CloseUIForms("First");
        M.ShowUIForms("Second");
        M.ShowUIForms("First");

        Assert.Equal(["First", "Second"], M._TraNormal!.Children.Select(c => c.GameObject.Name));
        // the later one covers the earlier: its button wins the pointer where the two overlap
        scene.ClickWithPointer(scene.Child("First", "BtnOk"));
        // The pointer aims at First's button, but Second has its own in the same place and lies
        // above it.
        Assert.Empty(scene["First"].Clicks);
        Assert.Equal(["BtnOk"], scene["Second"].Clicks);
    }
}
