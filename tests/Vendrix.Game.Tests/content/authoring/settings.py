import json, os
from common import OUT

CONTENT = os.path.normpath(os.path.join(OUT, ".."))
MATERIALS = ["allyMaterial", "allyMaterial_Fade", "rageMaterial", "enemyMaterial", "enemyMaterial_Fade", "iceMaterial",
             "enemyIceMaterial", "allyMaterial_Gold", "allyMaterial_Silver", "enemyMaterial_Gold", "enemyMaterial_Silver",
             "allyMaterial_Gold_Outline", "allyMaterial_Silver_Outline", "enemyMaterial_Gold_Outline",
             "enemyMaterial_Silver_Outline", "enemyRageMaterial"]

def atlases(t):
    """Every sprite the tables name, by atlas, plus the fixed sprites the screens ask for."""
    a = {}
    def add(atlas, *names):
        lst = a.setdefault(atlas, [])
        for n in names:
            if n and n not in lst:
                lst.append(n)
    add("Main_Atlas", "Icon_Energy", "Icon_Gold", "Icon_Diamond", "Icon_Key_1", "Icon_Key_2", "Icon_Exp",
        "Quality_Normal", "Quality_Gold", "Quality_Diamond", "Quality_Gray", "Quality_Green", "Quality_Blue",
        "Quality_Purple", "Quality_Orange", *[f"Topic{i}" for i in range(1, 6)], "Progress_FillGreen",
        "Progress_FillBlue", "ArrowUp_Green", "ArrowUp_Blue", *[r["Icon"] for r in t["LevelConfig"]])
    add("Card_Atlas", *[r["HeadIconName"] for r in t["Monster"]], "Skeleton", "Human", "Flying", "Beast",
        "Caster", "Warrior", "Shooter", "Assasin", "Quality_Gray", "Quality_Green", "Quality_Blue", "Quality_Purple",
        "Quality_Orange")
    masters = [r["Icon"] for r in t["SkillConfig"] if r["ID"] > 10000]
    add("Fight2_Atlas", *masters); add("SkillAtlas", *masters); add("Skill_R_Atlas", *[m + "_R" for m in masters])
    equips = [r["IconName"] for r in t["Equip"]]
    add("Equip_Atlas", *equips, "Type_Weapon", "Type_SubWeapon", "Type_Armor", "Type_Ring", "Type_Necklace", "Type_Bracelet")
    add("Runtime", "Icon_Key_1", "Icon_Key_2", *equips)
    add("Event_Atlas", "Event_Panel1", "Event_Panel2", "Evnet_Type1", "Evnet_Type2", *[r["Icon"] for r in t["LevelEvent"]])
    add("SeasonPass", *[f"SP_Level{i}" for i in range(1, 6)])
    add("ShopIcon_Atlas", "Shop_Image_Chest_9", "Shop_Image_Chest_6")
    cells = [r["Icon"] for r in t["Reward"]] + [r["FixedIcon"] for r in t["DailyShopConfig"]] + \
            [r["IconPath"] for r in t["GameEventConfig"]] + [r["LargeIconPath"] for r in t["GameEventConfig"]]
    for cell in cells:
        if cell:
            atlas, sprite = cell.split("|")
            add(atlas, sprite)
    # Season-pass chests append "_Open" when received: register both readings.
    for r in t["Reward"]:
        if r["RewardType"] == 10:
            atlas, sprite = r["Icon"].split("|")
            add(atlas, sprite + "_Open"); add(atlas + "_Open", sprite + "_Open")
    return a

def write_settings(t):
    def dump(rel, obj):
        path = os.path.join(CONTENT, rel)
        os.makedirs(os.path.dirname(path), exist_ok=True)
        with open(path, "w", encoding="utf-8") as f:
            json.dump(obj, f, ensure_ascii=False, indent=2)
            f.write("\n")
    dump("global.json", {"Level_Limits": [{"FuncName": "SeasonPass", "Level": 3}], "InitBladeCount": 5,
        "InitBladeSpeed": 240, "SpeedDownBuff": 0.25, "LotteryAdsTimes": 5, "LevelDifficulty": 0.1,
        "LevelDifficultyPercent": 1.5, "EndlessAdd": 0.05, "EndlessLevelAdd": 0.3, "EndlessRewardGold": 20,
        "UnlockEndLess": 90, "UnlockShopChest": 0, "APPID": "", "CHANNELID": ""})
    so = {m: "Materials/" + m for m in MATERIALS}
    so["EnemyHitMaterials"] = ["Materials/enemyHit"]
    so["TeammateHitMaterials"] = ["Materials/teammateHit"]
    so["altasData"] = [{"altasName": k, "spritesList": v} for k, v in atlases(t).items()]
    dump("SOData/ResourcesSO.json", so)
    dump("SOData/MyFxPathSO.json", {"Name": "MyFxPathSO", "FxPaths": [], "SoundPaths": [], "ModelPaths": []})
