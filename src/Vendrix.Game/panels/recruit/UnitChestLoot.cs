using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>A recruit tile with a cancel button that hides it.</summary>
public class UnitChestLoot : RecruitItem
{
    public GameObject? btnCancel;
    public Text? txtCancel;

    public override void Awake() => btnCancel.SetClickEvent(CancelOnClick);

    public void SetData(int id, int star) => ShowCard(id, star);

    public void CancelOnClick() => gameObject.SetActive(false);
}
