using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>The widgets of an on-screen log panel; the panel outlives scene loads.</summary>
public sealed class LogUI : Behaviour
{
    public Button? CloseButton;
    public Button? ClearButton;
    public Transform? logParent_T;
    public Text? logText;

    public override void Awake() => MarkPersistent(gameObject);
}
