/*
 * Answers each pointer question from a public field, so a test can place the pointer without a
 * screen; with nothing set it is over no UI, place, remove area or bag.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Game.Tests.Battle.Modes;

/// <summary>A placement pointer whose hits the test sets.</summary>
public sealed class FakePointer : IPlacementPointer
{
    public SinglePlace? Place;
    public Vector3 Ground;
    public bool Ui;
    public bool Remove;
    public bool Bag;
    public int BagUid;

    public bool OverUi() => Ui;
    public SinglePlace? PlaceHit() => Place;
    public Vector3 GroundPoint() => Ground;
    public bool OverRemoveArea() => Remove;

    public bool OverBagArea(out int uid)
    {
        // The uid is written even when the answer is false.
        uid = BagUid;
        return Bag;
    }
}
