using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Progression;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// The owned equipment, one tab per slot (cloth, pants, hat), the worn piece first. It always opens on the
/// cloth tab; Tab steps to the next tab and L levels up the open tab's worn piece. Wearing a piece from a row takes the old piece's properties off and
/// the new one's on, and the slot's level follows the new piece.
/// </summary>
public sealed class EquipmentUIForm : BaseUIForm
{
    public const string BtnClose = "BtnClose";
    public const string BtnCloth = "BtnCloth";
    public const string BtnPants = "BtnPants";
    public const string BtnHat = "BtnHat";

    /// <summary>The tab buttons in the order Tab steps through them.</summary>
    public static readonly string[] TabButtons = [BtnCloth, BtnPants, BtnHat];

    /// <summary>The mark a selected tab shows, a child of each tab button.</summary>
    public const string SelectName = "select";

    public Text? _panel_name;
    public RectNode? _panel_equip;
    public RectNode? _btn_root;
    public Transform? _equip_content;
    public Template? _equip_item;
    public GameObject? _curBtn;
    public EquipmentPanels _curPanel;

    /// <summary>Times a tab's list was drawn (a click on the open tab draws nothing).</summary>
    public int PanelsShown { get; private set; }

    protected override void Awake()
    {
        RigisterButtonObjectEvent(BtnClose, _ => CloseUIForm());
        RigisterButtonObjectEvent(BtnCloth, go => ClickPanelBtns(EquipmentPanels.cloth, go));
        RigisterButtonObjectEvent(BtnPants, go => ClickPanelBtns(EquipmentPanels.pants, go));
        RigisterButtonObjectEvent(BtnHat, go => ClickPanelBtns(EquipmentPanels.hat, go));
        this.Listen<EquipmentPanels, int, int>(EventManager.UIEquipChangeEvent, EquipChange);
        this.Listen<EquipmentPanels>(EventManager.UIRefreshEquipEvent, ShowEquipPanel);
    }

    // every display: back on the cloth tab
    protected override void OnEnable()
    {
        _curPanel = EquipmentPanels.cloth;
        if (_curBtn is not null) SetSelected(_curBtn, false);
        _curBtn = _btn_root is not null && _btn_root.Transform.ChildCount > 0 ? _btn_root.Transform.GetChild(0).GameObject : null;
        if (_curBtn is not null) SetSelected(_curBtn, true);
        ShowEquipPanel(EquipmentPanels.cloth);
        ScrollToTop();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Tab)) FormButtonClick.Click(this, TabButtons[((int)_curPanel + 1) % TabButtons.Length]);
        // the worn piece is the first row, so the first level-up button shown is its own
        if (Input.GetKeyDown(Key.L)) FormButtonClick.Click(this, EquipmentItem.BtnLevelUp);
    }

    /// <summary>Opens the tab of <paramref name="btn"/>; the tab already open stays as it is.</summary>
    public void ClickPanelBtns(EquipmentPanels panels, GameObject btn)
    {
        if (btn == _curBtn) return;
        if (_curBtn is not null) SetSelected(_curBtn, false);
        SetSelected(btn, true);
        _curBtn = btn;
        _curPanel = panels;
        ShowEquipPanel(panels);
        ScrollToTop();
    }

    /// <summary>The list the rows scroll in.</summary>
    public ScrollList? List => _equip_content?.Parent?.GameObject.GetComponent<ScrollList>();

    // a new tab starts at its top, where its worn piece is
    private void ScrollToTop()
    {
        if (List is { } list) list.ScrollPosition = 0f;
    }

    /// <summary>Lists the slot's pieces, the worn one first; rows are made once and reused, spare ones hidden.</summary>
    public void ShowEquipPanel(EquipmentPanels panels)
    {
        PanelsShown++;
        if (_panel_name is not null)
            _panel_name.Value = LanguageManager.GetTranslation(panels switch
            {
                EquipmentPanels.cloth => "Panel_Cloth_Name",
                EquipmentPanels.pants => "Panel_Pants_Name",
                EquipmentPanels.hat => "Panel_Hat_Name",
                _ => "",
            });
        if (_equip_content is null) return;
        var list = EquipListSort(panels);
        var content = _equip_content;
        if (content.ChildCount < list.Count)
        {
            for (var i = 0; i < list.Count; i++)
            {
                GameObject row;
                if (i < content.ChildCount)
                {
                    row = content.GetChild(i).GameObject;
                    row.SetActive(true);
                }
                else if (_equip_item is not null) row = _equip_item.Instantiate(content);
                else return;
                row.GetComponent<EquipmentItem>()?.Show(list[i], panels);
            }
        }
        else
        {
            for (var i = 0; i < content.ChildCount; i++)
            {
                var row = content.GetChild(i).GameObject;
                if (i < list.Count)
                {
                    row.SetActive(true);
                    row.GetComponent<EquipmentItem>()?.Show(list[i], panels);
                }
                else row.SetActive(false);
            }
        }
    }

    /// <summary>Wears piece <paramref name="id"/> of the slot and redraws the tab.</summary>
    public void EquipChange(EquipmentPanels panels, int id, int level)
    {
        // the model sets the slot's level from the piece itself, which is the level the row sent
        ItemManager.Instance?.EquipChange(panels, id);
        ShowEquipPanel(panels);
    }

    public static int GetCurClothId() => ItemManager.GetWornPiece(EquipmentPanels.cloth)?.equipId ?? 0;
    public static int GetCurPantsId() => ItemManager.GetWornPiece(EquipmentPanels.pants)?.equipId ?? 0;
    public static int GetCurHatId() => ItemManager.GetWornPiece(EquipmentPanels.hat)?.equipId ?? 0;

    public static List<Data.EquipDataStruct> EquipListSort(EquipmentPanels panels) => ItemManager.EquipListSort(panels);

    /// <summary>The rows shown now, top down.</summary>
    public IEnumerable<EquipmentItem> ShownRows()
    {
        if (_equip_content is null) yield break;
        for (var i = 0; i < _equip_content.ChildCount; i++)
        {
            var row = _equip_content.GetChild(i).GameObject;
            if (row.ActiveSelf && row.GetComponent<EquipmentItem>() is { } item) yield return item;
        }
    }

    private static void SetSelected(GameObject tab, bool selected)
    {
        if (UINodeHelper.FindTheChildNode(tab, SelectName) is { } mark) mark.GameObject.SetActive(selected);
    }
}
