/*
 * Start seeds the chain with one link and Action ticks the links; a link whose fly time has passed
 * calls back into Arrived, which strikes its target and either adds the next link or broadcasts
 * the finish key. The links work through the part that owns them: it holds the units already
 * linked and the hits left. End only detaches the links, and timers give their effects back later,
 * so the effects outlive the part for a moment.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.SkillTrigger;

/// <summary>
/// A chain of links that spreads by itself: each link grows from its start unit to the nearest enemy of the
/// caster not yet linked in the fly time, strikes it on arrival and starts the next link there, until the hit
/// count is spent or no enemy is left.
/// </summary>
public class SkillPart_FxConnect : SkillPartBase
{
    public const int ClearDelayMs = 500;
    public const int OrphanClearMs = 800;

    public string _fxChainStr = "";
    public float _flyTime = 0.4f;
    /// <summary>
    /// Holds the start unit too, so the search does not lead the chain back to where it began.
    /// </summary>
    public List<Unit> _playerArr = new();
    public int _hitCount;
    public bool _startBySelf;
    public float _dis;
    public List<BuffData> buffs = new();
    public SkillDamageTarget damageTarget = SkillDamageTarget.Enemy;
    public List<ChainItem> _chainList = new();
    public Vector3 _offset = new(0f, 1f, 0f);

    // The head and hit effect names are taken for the constructor's shape; the chain draws only its links.
    public SkillPart_FxConnect(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float flyTime, int hitCount, string fxHead, string fxHit,
        string fxChain, bool startBySelf, float dis) : base(_belongGroup, condition)
    {
        _flyTime = flyTime;
        _hitCount = hitCount;
        _fxChainStr = fxChain;
        _startBySelf = startBySelf;
        _dis = dis;
    }

    public override void Start()
    {
        buffs = SkillBuffsFor(damageTarget);
        _playerArr = new List<Unit>();
        _chainList = new List<ChainItem>();
        var first = _startBySelf ? Caster : belongGroup.TarUnit;
        if (first == null)
        {
            Broadcast(SkillGroupBase.LogicFinishKey);
            return;
        }
        AddLink(first);
    }

    void AddLink(Unit start)
    {
        var link = new ChainItem { _chainStart = start };
        _chainList.Add(link);
        _playerArr.Add(start);
        SelectTarget(link);
    }

    public virtual void SelectTarget(ChainItem link)
    {
        var caster = Caster;
        // The range is measured from the caster, not from the link's start, so the chain stays
        // around the caster however far it has hopped.
        var found = caster == null ? null : FightTools.FindCurrentTarget(caster.UnitType, caster.transform.position, _dis, _playerArr);
        if (found == null)
        {
            // The link stays in the list without a target or effect, and its next Update retires
            // it.
            Broadcast(SkillGroupBase.LogicFinishKey);
            return;
        }
        link._target = found;
        link._fxChain = SkillFx.Take(_fxChainStr, true);
        link._chainStartEnd = found.transform.position + _offset;
    }

    public override void Action()
    {
        // A new link joins the list while the walk runs; it starts growing on the next tick.
        var count = _chainList.Count;
        // The second test matters if an arrival's finish broadcast leads to End, which empties the
        // list during this walk.
        for (var i = 0; i < count && i < _chainList.Count; i++) _chainList[i].Update(this);
    }

    /// <summary>
    /// Each arrival spends one hit: with a count of 3, the first two add a link (2, then 1 left)
    /// and the third reaches 0 and finishes.
    /// </summary>
    internal void Arrived(ChainItem link)
    {
        _hitCount -= 1;
        var target = link._target;
        if (target == null || target == Caster) return;
        // Runs before the damage, so the next target is picked before this strike takes effect,
        // and the last strike still lands after the finish broadcast.
        if (_hitCount <= 0) Broadcast(SkillGroupBase.LogicFinishKey);
        else AddLink(target);
        if (!target.Dead) target.OnDamage(StrikeValue(), Caster);
        LayBuffs(target, buffs);
    }

    public override void End()
    {
        base.End();
        // The timer works on this copy because the part's own list is emptied at once, which stops
        // further ticks.
        var links = new List<ChainItem>(_chainList);
        _chainList.Clear();
        var timers = TimerSystem.Inst;
        if (timers == null)
        {
            foreach (var link in links) link.Clear(0);
            return;
        }
        // The two delays add up: links are cleared after 500 ms, and each effect is recycled 500
        // ms after that.
        timers.AddModeTimer(ClearDelayMs, () =>
        {
            foreach (var link in links) link.Clear(ClearDelayMs);
        }, false);
    }

    /// <summary>One link of the chain: its effect grows from the start unit to its target over the fly time.</summary>
    public class ChainItem
    {
        public GameObject? _fxChain;
        public Unit? _chainStart;
        public Unit? _target;
        public Vector3 _chainStartPos;
        public Vector3 _chainStartEnd;
        public float _curTime;
        public bool _hasHit;
        public bool _hasFinish;

        public virtual void Update(SkillPart_FxConnect owner)
        {
            if (_hasFinish) return;
            _curTime += Vendrix.Engine.Time.Time.deltaTime;
            // Once a unit is dead its end of the link stays at the last position read.
            if (_chainStart != null && !_chainStart.Dead) _chainStartPos = _chainStart.transform.position + owner._offset;
            if (_target == null)
            {
                _hasFinish = true;
                var timers = TimerSystem.Inst;
                if (timers != null) timers.AddModeTimer(OrphanClearMs, () => Clear(0), false);
                else Clear(0);
                return;
            }
            if (!_target.Dead) _chainStartEnd = _target.transform.position + owner._offset;
            if (_fxChain != null)
            {
                var t = _fxChain.transform;
                var look = _chainStartEnd - _chainStartPos;
                look.y = 0f;
                if (look.sqrMagnitude > 1e-8f) t.rotation = Quaternion.LookRotation(look);
                t.position = _chainStartPos + owner._offset;
                var progress = owner._flyTime <= 0f ? 1f : Mathf.Clamp01(_curTime / owner._flyTime);
                var ground = new Vector2(_chainStartEnd.x - _chainStartPos.x, _chainStartEnd.z - _chainStartPos.z).magnitude;
                var s = t.localScale;
                // Over 5 units of ground with a fly time of 0.4, the z scale is 2 at 0.1 s and 5
                // on arrival.
                t.localScale = new Vector3(s.x, s.y, Mathf.Lerp(1f, ground, progress));
            }
            // Only the arrival is limited to once; the drawing above goes on following both units
            // until the link is cleared.
            if (_curTime < owner._flyTime || _hasHit) return;
            _hasHit = true;
            owner.Arrived(this);
        }

        internal void Clear(int returnDelayMs)
        {
            _hasFinish = true;
            var fx = _fxChain;
            // Dropped before recycling, so a second Clear finds nothing and the effect is not
            // returned twice.
            _fxChain = null;
            if (fx == null) return;
            var timers = TimerSystem.Inst;
            if (returnDelayMs <= 0 || timers == null) SkillFx.Recycle(fx);
            else timers.AddModeTimer(returnDelayMs, () => SkillFx.Recycle(fx), false);
        }
    }
}
