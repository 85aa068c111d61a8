using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Progression;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// The props screen: the scroll shop, one <see cref="ScrollItem"/> row per scroll kind in the table's order,
/// and the player's own props, the scrolls in stock or running. Each opening starts on the shop, scrolled to
/// the top; Tab steps to the other page. The rows are made once and reused.
/// </summary>
public sealed class PropUIForm : BaseUIForm
{
    public const string BtnClose = "BtnClose", BtnTabScroll = "BtnTabScroll", BtnTabProp = "BtnTabProp";
    public const string ScrollTitleKey = "Panel_Scroll_Name", PropTitleKey = "Panel_Prop_Name", EmptyKey = "Prop_Empty";

    public Text? _panel_name;
    public RectNode? _panel_scroll;
    public RectNode? _scroll_content;

    /// <summary>The row every scroll kind is shown with.</summary>
    public Template? _scroll_item;

    /// <summary>The tabs' "selected" marks, by page.</summary>
    public GameObject? _tab_scroll_selected, _tab_prop_selected;

    /// <summary>The line shown on the props page while the player owns nothing.</summary>
    public Text? _empty;

    /// <summary>The diamonds the player has to spend.</summary>
    public Text? _diamonds;

    /// <summary>The page shown.</summary>
    public PropPanels shownPanel = PropPanels.scroll;

    private readonly List<ScrollData> pageRows = new();

    protected override void Awake()
    {
        RigisterButtonObjectEvent(BtnClose, _ => CloseUIForm());
        RigisterButtonObjectEvent(BtnTabScroll, _ => ShowScrollPanel(PropPanels.scroll));
        RigisterButtonObjectEvent(BtnTabProp, _ => ShowScrollPanel(PropPanels.prop));
        this.Listen(EventManager.UIMainDiamondEvent, RefreshDiamonds);
    }

    private void RefreshDiamonds()
    {
        if (_diamonds is not null && DataBaseSave.Instance is { } save) _diamonds.Value = GameUtils.GetFormat(save.gameDiamond);
    }

    protected override void OnEnable()
    {
        if (_panel_name is not null) _panel_name.Value = LanguageManager.GetTranslation(ScrollTitleKey);
        RefreshDiamonds();
        ShowScrollPanel(PropPanels.scroll);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Tab))
            FormButtonClick.Click(this, shownPanel == PropPanels.scroll ? BtnTabProp : BtnTabScroll);
    }

    /// <summary>Shows a page from its top: the shop's rows, or the rows of the scrolls owned or running.</summary>
    public void ShowScrollPanel(PropPanels panels)
    {
        shownPanel = panels;
        if (_scroll_content is not null) _scroll_content.AnchoredPosition = _scroll_content.AnchoredPosition with { Y = 0f };
        if (_panel_name is not null)
        {
            _panel_name.Value = LanguageManager.GetTranslation(panels switch
            {
                PropPanels.scroll => ScrollTitleKey,
                PropPanels.prop => PropTitleKey,
                _ => "",
            });
        }
        _tab_scroll_selected?.SetActive(panels == PropPanels.scroll);
        _tab_prop_selected?.SetActive(panels == PropPanels.prop);

        pageRows.Clear();
        var items = ItemManager.Instance;
        foreach (var row in DataManager.Instance.ScrollDataList)
            if (panels == PropPanels.scroll || items is not null && (items.ScrollCount(row.id) > 0 || items.IsScrollRunning(row.id)))
                pageRows.Add(row);
        ShowRows(pageRows);
        _empty?.GameObject.SetActive(pageRows.Count == 0);
    }

    // Rows are made only when the list has fewer than the page needs; spare ones are hidden.
    private void ShowRows(List<ScrollData> rows)
    {
        if (_scroll_content is null) return;
        var content = _scroll_content.Transform;
        for (var i = content.ChildCount; i < rows.Count && _scroll_item is not null; i++)
            _scroll_item.Instantiate(content);
        for (var i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i).GameObject;
            var shown = i < rows.Count;
            child.SetActive(shown);
            if (shown) child.GetComponent<ScrollItem>()?.Show(rows[i]);
        }
    }

    /// <summary>The row showing the scroll <paramref name="scrollId"/>, or null when the page shown has none.</summary>
    public ScrollItem? RowOf(int scrollId)
    {
        if (_scroll_content is null) return null;
        var content = _scroll_content.Transform;
        for (var i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i).GameObject is { ActiveSelf: true } go && go.GetComponent<ScrollItem>() is { _scrollData.id: var id } row && id == scrollId)
                return row;
        return null;
    }

    /// <summary>Whether the row of <paramref name="scrollId"/> shows its buttons inside the list's view as now scrolled.</summary>
    public bool VisibleRow(int scrollId)
    {
        if (RowOf(scrollId) is not { _btn_use: { } use } || _panel_scroll is null) return false;
        return use.GetComponent<RectNode>() is { } node && _panel_scroll.ScreenRect.Contains(node.ScreenRect.Center);
    }
}
