using Vendrix.Data.Links;
using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>The analytics service: it sends nothing; events go to the game's in-memory recorder only.</summary>
public class TapDBManager : Behaviour
{
    public static void OnEvent(string name, IReadOnlyDictionary<string, string> properties) => DataAnalytics.OnEvent(name, properties);
}
