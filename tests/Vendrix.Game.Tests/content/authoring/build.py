"""Writes the 30 tables of src/Vendrix.Game/Content/RefData from the data in this folder.
Run: python3 build.py   (the JSON files are the shipped content; this script made the first set)."""
from common import LANG, write, row
import battle, units, economy, world, meta, mapgen, texts, settings

def main():
    LANG.clear()
    texts.add_code_texts()
    tables = {}
    tables["AIConfig"] = battle.ai_rows()
    tables["SkillConfig"] = battle.skill_rows()
    tables["Monster"] = units.monster_rows()
    tables["UpgradeConfig"] = units.upgrade_rows()
    tables["BattleConfig"] = units.battle_config_rows([en for _, en in world.CHAPTERS])
    tables["LevelConfig"] = world.level_rows()
    tables["LevelEvent"] = world.level_event_rows()
    tables["GameEventConfig"] = world.game_event_rows()
    tables["FettersConfig"] = world.fetter_rows()
    card_icon = lambda mid: "Card_Atlas|Head_" + [u for u in units.UNITS if u[0] == mid][0][1]
    rewards, free, paid = economy.build_rewards(economy.equip_icon, card_icon, world.fetter_icon)
    tables["Reward"] = sorted(rewards, key=lambda r: r["ID"])
    tables["LevelUp"] = economy.level_up_rows()
    tables["SeasonPass"] = economy.season_rows(free, paid)
    tables["Drop"] = economy.drop_rows()
    tables["DailyShopConfig"] = economy.daily_shop_rows()
    tables["ShopChestConfig"] = economy.shop_chest_rows()
    tables["DiamondCostConfig"] = economy.diamond_cost_rows()
    tables["Equip"] = economy.equip_rows()
    tables["EquipEffect"] = economy.equip_effect_rows()
    tables["EquipLevel"] = economy.equip_level_rows()
    tables["TalentEffect"] = economy.talent_rows()
    tables["Task"] = meta.task_rows()
    tables["GuideConfig"] = meta.guide_rows()
    tables["MapEvent"] = meta.map_event_rows()
    tables["MapLargePointConfig"] = meta.large_point_rows()
    tables["MapPointConfig"] = meta.map_point_rows()
    tables["MapConfig"] = mapgen.map_rows()
    tables["UnitLevelConfig"] = []
    tables["UnitQualityConfig"] = []
    tables["StageConfig"] = []
    tables["Language"] = [row("Language", ItemId=i, Name=zh, English=en, Traditional=tw)
                          for i, (zh, en, tw) in sorted(LANG.items())]
    assert len(tables) == 30
    for name, rows in tables.items():
        write(name, rows)
        print(f"{name}: {len(rows)}")
    settings.write_settings(tables)

if __name__ == "__main__":
    main()

def write_code_texts():
    import os
    lines = ["namespace Vendrix.Game.Tests.Content;", "",
             "/// <summary>Text ids that the game's code names, with the number of arguments the code formats them with.</summary>",
             "public static class CodeTexts", "{",
             "    public static readonly IReadOnlyDictionary<int, int> Args = new Dictionary<int, int>", "    {"]
    row_ = []
    for i, n in sorted(texts.arg_counts().items()):
        row_.append(f"[{i}] = {n}")
    for k in range(0, len(row_), 8):
        lines.append("        " + ", ".join(row_[k:k + 8]) + ",")
    lines += ["    };", "}", ""]
    with open(os.path.join(os.path.dirname(__file__), "..", "CodeTexts.cs"), "w") as f:
        f.write("\n".join(lines))

write_code_texts()
