using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>The view of the resume-run dialog: the question and its two buttons.</summary>
public class WndReturnGameMono : BaseMono
{
    public Text? DescTxt;
    public Text? BtnOKTxt;
    public Text? BtnCancelTxt;
    public Button? BtnOk;
    public Button? BtnCancel;
}
