/*
 * Fills a card tile from a FightUnit: SetData looks up the monster row by unit id, then sets
 * price, colour, name, stars and upgrade mark, skipping each widget that is not wired up. The unit
 * appears either as a pooled model under goModelRoot or, without that root, as an icon sprite.
 * ShowCard is the path for subclasses that hold only an id and a star. SetCoin overrides the price
 * afterwards, and RecycleGo hands the model back to the pool.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>A unit card with its recruiting price, and the unit's model when the tile has a place for it.</summary>
public class RecruitItem : Behaviour
{
    public const int UiLayer = 5;

    public GameObject? click;
    public Image? imgQuality;
    public Image? imgIcon;
    public Text? txtName;
    public Text? txtCost;
    public Transform? gridStar;
    public GameObject? goUpgrade;
    public Transform? goModelRoot;
    public GameObject? model;

    public MonsterData? Data { get; private set; }

    public FightUnit? Unit { get; private set; }

    public int CastCoin { get; private set; }

    /// <summary>
    /// Hides the tile when the id has no monster row, leaving CastCoin and any model from the
    /// previous unit. It does not activate the tile itself; ShowCard does that.
    /// </summary>
    public virtual void SetData(FightUnit unit)
    {
        Unit = unit;
        Data = RefMonsterList.Instance.Get(unit.Id);
        if (Data == null)
        {
            gameObject.SetActive(false);
            return;
        }
        CastCoin = Data.CastCoin;
        if (goModelRoot)
        {
            // The previous model goes back first, or reusing the tile would leave two models under
            // the root.
            RecycleGo();
            var pool = GamePool.Ins;
            var go = pool != null ? pool.GetGO(Data.ResName, true, GamePool.PoolType.UIModel) : null;
            if (go)
            {
                model = go;
                go!.transform.SetParent(goModelRoot, false);
                go.transform.localPosition = Vector3.zero;
                go.transform.localScale = Vector3.one;
                go.transform.localRotation = Quaternion.identity;
                // Inactive children are included, so parts switched on later are on the UI layer
                // too.
                foreach (var part in go.GetComponentsInChildren<Transform>(true)) part.gameObject.layer = UiLayer;
            }
        }
        else
        {
            imgIcon.SetSprite("Card_Atlas", Data.HeadIconName);
        }
        if (imgQuality) imgQuality!.color = GetQualityColor(Data.Quality);
        if (txtName) txtName!.text = Data.LocalName;
        if (txtCost)
        {
            txtCost!.text = CastCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
            txtCost.color = Color.white;
        }
        if (gridStar)
        {
            // With 3 star children and Star 2, children 0 and 1 are shown and child 2 is hidden.
            for (var i = 0; i < gridStar!.childCount; i++) gridStar.GetChild(i).gameObject.SetActive(i < unit.Star);
        }
        if (goUpgrade)
        {
            var run = FightData.Instance;
            goUpgrade!.SetActive(FightUnitExt.CanCombine(run.Units, unit) || FightUnitExt.CanCombine(run.UnitBag, unit));
        }
    }

    /// <summary>
    /// Call it after SetData, which puts back the table price and the white text.
    /// </summary>
    public void SetCoin(int coin)
    {
        CastCoin = coin;
        if (!txtCost) return;
        txtCost!.text = coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtCost.color = new Color(0f, 1f, 0f, 1f);
    }

    public void RecycleGo()
    {
        if (!model) return;
        var pool = GamePool.Ins;
        if (pool != null) pool.RecycleGO(model!.name, model.transform, false);
        model = null;
    }

    public static Color GetQualityColor(int quality) => BaseEasyCardItem.GetQualityColor(quality);

    /// <summary>A unit card of that id and star at its collection level, shown.</summary>
    protected void ShowCard(int id, int star)
    {
        SetData(new FightUnit(id, star, CardData.Instance.Get(id).Lv, CardType.Monster));
        gameObject.SetActive(true);
    }
}
