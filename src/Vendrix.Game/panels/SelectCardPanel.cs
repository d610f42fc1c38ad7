using Vendrix.Engine.Core;

namespace Vendrix.Panels;

/// <summary>The pick-one-of-three panel, least form: it only opens and closes.</summary>
public class SelectCardPanel : Behaviour
{
    public void OnOpen() => gameObject.SetActive(true);

    public void OnClose() => gameObject.SetActive(false);
}
