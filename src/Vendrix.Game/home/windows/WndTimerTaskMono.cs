using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the timed tasks page: the items under <see cref="tranGrid"/> are reused, the first cloned for more.</summary>
public class WndTimerTaskMono : BaseMono
{
    public GameObject? Root;
    public Transform? tranGrid;
    public WndItemTimerTaskMono? wndItemTimerTask;
    /// <summary>Closes the page where no pager holds it (develop mode opens it over the home page).</summary>
    public GameObject? btnClose;
    public Text? txtTitle;

    public override void OpenAsMdiWnd()
    {
        gameObject.SetActive(true);
        WndTimerTask.Instance.OnOpen();
    }
}
