using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Platform.Services;

/// <summary>
/// The question before the game leaves for the browser: the store page (rate) or the fan page.
/// Yes opens it; where no browser can be started the popup stays, showing the address, and a
/// banner says it too. No closes it.
/// </summary>
public sealed class PopupOpenPage : Component
{
    public const string StoreQuestion = "Open the store page in your browser?";
    public const string FanPageQuestion = "Open the fan page in your browser?";
    public const string NotOpenedFormat = "No browser could be opened.\nThe page is at\n{0}";

    public enum Page { Store, FanPage }

    private static readonly SceneSlot<PopupOpenPage> Slot = new();

    public Text? txtQuestion;
    public GameObject? ButtonYes;

    /// <summary>The no button and its label: once no browser opened it is the only answer left, "OK" in the middle.</summary>
    public RectTransform? ButtonNo;
    public Text? txtNo;
    public const string NoLabel = "NO", OkLabel = "OK";

    private float _noX;

    public Page page;
    public string address = "";

    public static PopupOpenPage? Instance => Slot.Current;

    protected override void Awake() => Slot.Claim(this);

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>Asks about <paramref name="which"/> page at <paramref name="where"/>, an address from the game's configuration.</summary>
    public void SetContent(Page which, string where)
    {
        page = which;
        address = where;
        if (txtQuestion is not null) txtQuestion.Value = which == Page.Store ? StoreQuestion : FanPageQuestion;
        ButtonYes?.SetActive(true);
        if (txtNo is not null) txtNo.Value = NoLabel;
        if (ButtonNo is not null)
        {
            if (_noX == 0f) _noX = ButtonNo.AnchoredPosition.X;
            ButtonNo.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(_noX, ButtonNo.AnchoredPosition.Y);
        }
    }

    public void OnClickYes()
    {
        bool opened = page == Page.Store ? WebPages.OpenStore(address) : WebPages.OpenSocial(address);
        if (page == Page.FanPage) Analytics.Current.LogEvent("button_fanpage");
        if (opened)
        {
            GetComponent<PopupInit>()?.ExitDialog();
            return;
        }
        if (txtQuestion is not null) txtQuestion.Value = NotOpenedFormat.Replace("{0}", address, StringComparison.Ordinal);
        ButtonYes?.SetActive(false);
        if (txtNo is not null) txtNo.Value = OkLabel;
        if (ButtonNo is not null) ButtonNo.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(0f, ButtonNo.AnchoredPosition.Y);
    }

    public void OnClickNo() => GetComponent<PopupInit>()?.ExitDialog();
}
