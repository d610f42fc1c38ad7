using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the talent page; it plays the roll's roulette frame by frame.</summary>
public class WndTalentMono : BaseMono
{
    public Text? txtTitle;
    public Text? txtDesc;
    public Transform? gridTalent;
    public Text? txtStatus;
    public GameObject? btnUpgrade;
    public Text? txtUpgrade;
    public Text? txtCost;
    public GameObject? btnAdUpgrade;
    public Text? txtAdUpgrade;
    public Text? txtLockStatus;
    public GameObject? goDock;
    public GameObject? goDetail;
    public Transform? transformPoint;
    public Text? txtDetail;
    /// <summary>Closes the page where no pager holds it (develop mode opens it over the home page).</summary>
    public GameObject? btnClose;

    public override void OpenAsMdiWnd()
    {
        gameObject.SetActive(true);
        WndTalent.Instance.OnOpen();
    }

    public override void OnMdiSelected(bool selected)
    {
        base.OnMdiSelected(selected);
        WndTalent.Instance.ItemOnClick(null);
    }

    public override void Update() => WndTalent.Instance.Tick(Engine.Time.Time.deltaTime);
}
