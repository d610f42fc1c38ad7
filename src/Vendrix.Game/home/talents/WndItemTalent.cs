using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>One talent cell: icon, level, name and description of a learned talent; a grey icon for one not learned.</summary>
public class WndItemTalent : Behaviour
{
    public Image? imgQuality;
    public Image? imgIcon;
    public Text? txtLv;
    public Text? txtName;
    public Text? txtDesc;
    public GameObject? goMask;

    public bool Selected
    {
        set
        {
            if (goMask && goMask!.activeSelf != value) goMask.SetActive(value);
        }
    }

    /// <summary>Draws the talent of that row; with a callback a tap on the icon calls it with the row's id.</summary>
    public void SetData(TalentEffectData row, Action<object?>? click)
    {
        var info = TalentData.Instance.GetInfo(row.ID);
        var level = info?.Level ?? 0;
        if (level >= 1)
        {
            CommonFunction.SetTxt(txtName, row.GetName());
            CommonFunction.SetTxt(txtDesc, row.GetDescriptionByLevel(level));
            CommonFunction.SetTxt(txtLv, "Lv." + level.ToString(CultureInfo.InvariantCulture));
            if (txtLv) txtLv!.color = CommonFunction.GetQualityColor(row.Quality);
        }
        else
        {
            CommonFunction.SetTxt(txtName, "");
            CommonFunction.SetTxt(txtDesc, "");
            CommonFunction.SetTxt(txtLv, "");
        }
        if (imgIcon) CommonFunction.SetGray(imgIcon!.gameObject, level < 1, false, true, false);
        if (click != null && imgIcon) imgIcon!.gameObject.SetClickEvent(click, row.ID);
    }

    /// <summary>Draws the talent of that id; binds no tap.</summary>
    public void SetData(int id)
    {
        var row = RefTalentEffectList.Instance.Get(id);
        if (row != null) SetData(row, null);
    }
}
