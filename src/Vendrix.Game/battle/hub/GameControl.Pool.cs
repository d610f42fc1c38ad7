/*
 * Builds card id lists nested by card type, then quality, from the player's cards and the config
 * tables; each call fills a new pool, so one built earlier misses cards gained since.
 */
namespace Vendrix.Battle;

/// <summary>The role card pool: the player's collection, each card repeated by the weight of its quality.</summary>
public partial class GameControl
{
    /// <summary>Copies of a card in the role card pool, by quality.</summary>
    public readonly Dictionary<int, int> qualityRates = new() { { 1, 71 }, { 2, 27 }, { 3, 9 }, { 4, 3 }, { 5, 1 } };

    public RoleCardPool CreateRoleCardPool()
    {
        var pool = new RoleCardPool();
        foreach (var type in new[] { CardType.Monster, CardType.Skill })
        {
            // Each quality in the weight table gets a list, even if it stays empty, so the lookup
            // by type and quality below finds its key.
            var byQuality = new Dictionary<int, List<int>>();
            foreach (var quality in qualityRates.Keys) byQuality[quality] = new List<int>();
            pool[type] = byQuality;
        }
        foreach (var card in CardData.Instance.Data)
        {
            CardType type;
            int quality;
            if (CardData.IsUnitCard(card.Id))
            {
                var row = RefMonsterList.Instance.Get(card.Id);
                if (row == null) continue;
                type = CardType.Monster;
                quality = row.Quality;
            }
            else
            {
                var row = RefSkillConfigList.Instance.Get(card.Id);
                if (row == null) continue;
                type = CardType.Skill;
                quality = row.Quality;
            }
            // A quality outside 1 to 5 has no weight and no list, so its card is left out.
            if (!qualityRates.TryGetValue(quality, out var copies)) continue;
            var list = pool[type][quality];
            // Two quality 3 cards give a list of 18 ids, 9 each.
            for (var i = 0; i < copies; i++) list.Add(card.Id);
        }
        return pool;
    }
}
