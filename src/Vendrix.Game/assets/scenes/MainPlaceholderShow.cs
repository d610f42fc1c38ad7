using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Assets.Scenes;

/// <summary>Turns the menu scene's stand-in ring of hex cells and shows the developer hint in develop mode.</summary>
public sealed class MainPlaceholderShow : Behaviour
{
    public Transform? ring;

    public override void Awake()
    {
        var hint = transform.Find("DevHint");
        if (hint != null) hint.gameObject.SetActive(Application.isDevelop);
    }

    public override void Update()
    {
        if (ring != null) ring.Rotate(new Vector3(0f, 12f * EngineTime.deltaTime, 0f), Space.Self);
    }
}
