using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;

namespace Vendrix.DevTools.Template;

/// <summary>
/// A template arrow: it sticks in the first unit of the other side it meets and breaks on the ground; it is gone
/// after five seconds either way. Its flight is its <see cref="Movement"/>, which a hit stops.
/// </summary>
public class Arrow : Behaviour
{
    public const float Life = 5f;

    public GameObject? arrowOwner;
    public string archerTag = "";

    public override void Start()
    {
        archerTag = arrowOwner ? arrowOwner!.tag : "";
        Destroy(gameObject, Life);
    }

    public override void OnTriggerEnter(Collider other)
    {
        var tag = other.gameObject.tag;
        if ((tag == CharacterPlacement.EnemyTag || tag == CharacterPlacement.KnightTag) && tag != archerTag)
        {
            var flight = GetComponent<Movement>();
            if (flight) flight!.movementVector = Vector3.zero;
            transform.SetParent(other.transform, true);
        }
        else if (tag == CharacterPlacement.GroundTag) Destroy(gameObject);
    }
}
