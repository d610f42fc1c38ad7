namespace Vendrix.Battle;

public partial class FightData
{
    /// <summary>One run event: its kind, a battle config or run-event row id, and the enemies made for it.</summary>
    public class GameEvent
    {
        public int Type;
        public int Id;
        public List<FightUnit> Units = new();
    }
}
