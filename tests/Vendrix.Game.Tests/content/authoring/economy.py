from common import L, row

ICON = {0: "Main_Atlas|Icon_Energy", 1: "Main_Atlas|Icon_Gold", 2: "Main_Atlas|Icon_Diamond",
        3: "Main_Atlas|Icon_Key_1", 4: "Main_Atlas|Icon_Key_2", 11: "Main_Atlas|Icon_Exp"}
NAME = {0: 2045, 1: 2013, 2: 1054, 3: 2046, 4: 2047, 11: 0}
REWARDS = []

def reward(ID, rtype, param, name=None, icon=None, prefab="", remark=""):
    REWARDS.append(row("Reward", ID=ID, RewardType=rtype, RewardParam=str(param),
        Name=NAME.get(rtype, 0) if name is None else name, Icon=icon or ICON[rtype], Prefab=prefab, Remark=remark))
    return ID

def build_rewards(equip_icon, card_icon, fetter_icon):
    REWARDS.clear()
    L(150001, "普通宝箱", "Common Chest"); L(150002, "史诗宝箱", "Epic Chest")
    L(150003, "赛季宝箱", "Season Chest"); L(150004, "赛季豪华宝箱", "Deluxe Season Chest")
    L(150005, "经验", "Experience")
    NAME[11] = 150005
    # Seven-day sign-in.
    sign = [(1, 1000), (2, 50), (3, 1), (1, 3000), (9, "15_10"), (2, 150), (7, "0_2")]
    for d, (t, p) in enumerate(sign, start=1):
        if t == 9:
            reward(22000 + d, 9, p, name=110015, icon=card_icon(15))
        elif t == 7:
            reward(22000 + d, 7, p, name=150002, icon="ShopIcon_Atlas|Shop_Image_Chest_9")
        else:
            reward(22000 + d, t, p)
    # Player level-up rewards: gold and diamonds on every level, keys on every fifth.
    for lv in range(2, 26):
        reward(21000 + lv * 10 + 1, 1, 200 * lv)
        reward(21000 + lv * 10 + 2, 2, 10 + 2 * lv)
        if lv % 5 == 0:
            reward(21000 + lv * 10 + 3, 3, lv // 5)
    # Chapter clear rewards.
    for c in range(1, 17):
        reward(31000 + c, 1, 500 + 250 * c)
        reward(32000 + c, 2, 20 + 10 * c)
        if c % 4 == 0:
            reward(33000 + c, 4, 1)
    # Chest drops (epic chest window).
    reward(51001, 1, 800); reward(51002, 2, 40); reward(51003, 3, 1); reward(51004, 5, 11003, name=0, icon=equip_icon(11003))
    reward(51011, 1, 2000); reward(51012, 2, 120); reward(51013, 4, 1); reward(51014, 5, 12005, name=0, icon=equip_icon(12005))
    # Timed tasks.
    reward(61001, 1, 600); reward(61002, 2, 20); reward(61003, 0, 10); reward(61004, 1, 1500)
    reward(61005, 2, 60); reward(61006, 3, 1); reward(61007, 11, 50)
    # Season pass tracks (levels 0..35).
    free, paid = [], []
    for lv in range(36):
        fid, pid = 41000 + lv, 42000 + lv
        if lv % 5 == 0 and lv > 0:
            reward(fid, 10, f"1_LEAST_{300 + 40 * lv}|1_MOST_{600 + 80 * lv}|9_EQUAL_2_4|9_LEAST_3_1", name=150003,
                   icon="ShopIcon_Atlas|Shop_Image_Chest_6", prefab="Prefab/UI/Chest1_Open")
            reward(pid, 10, f"2_EQUAL_{50 + 10 * lv}|9_EQUAL_3_5|9_LEAST_4_1", name=150004,
                   icon="ShopIcon_Atlas|Shop_Image_Chest_9", prefab="Prefab/UI/Chest2_Open")
        elif lv % 3 == 1:
            reward(fid, 2, 10 + lv); reward(pid, 2, 30 + 2 * lv)
        elif lv % 3 == 2:
            reward(fid, 0, 10); reward(pid, 3, 1)
        else:
            reward(fid, 1, 300 + 50 * lv); reward(pid, 1, 800 + 100 * lv)
        free.append(fid); paid.append(pid)
    # A fetter reward (type 12) and a card reward, kept for designers.
    reward(71001, 12, 3, name=130003, icon=fetter_icon(3))
    return REWARDS, free, paid

def level_up_rows():
    rows = []
    for lv in range(1, 26):
        exp = 0 if lv == 25 else 40 + 30 * (lv - 1) + 5 * (lv - 1) ** 2
        ids = [] if lv == 1 else [21000 + lv * 10 + 1, 21000 + lv * 10 + 2] + ([21000 + lv * 10 + 3] if lv % 5 == 0 else [])
        rows.append(row("LevelUp", Id=lv, LvlUpExp=exp, RewardDiamond=0, RewardIds="|".join(map(str, ids))))
    return rows

def season_rows(free, paid):
    rows = []
    for lv in range(36):
        rows.append(row("SeasonPass", ID=lv, Points=0 if lv == 0 else 100 + 10 * (lv // 5),
                        FreeReward=free[lv], Reward=paid[lv], Tip="★" if lv % 5 == 0 and lv > 0 else ""))
    return rows

def drop_rows():
    spec = [(1, 1, 1, 51001, 50), (2, 1, 1, 51002, 30), (3, 1, 1, 51003, 15), (4, 1, 3, 51004, 5),
            (5, 2, 1, 51011, 40), (6, 2, 1, 51012, 35), (7, 2, 1, 51013, 15), (8, 2, 5, 51014, 10)]
    return [row("Drop", Id=i, Type=t, Level=lv, RewardId=r, Chance=c, Quality=0) for i, t, lv, r, c in spec]

def daily_shop_rows():
    L(160001, "金币袋", "Gold Pouch")
    return [
        row("DailyShopConfig", ID=1, Cost="0_0", FixedIcon="Main_Atlas|Icon_Gold", Quality=2, ItemType=1, ItemParam="500", Name=160001, Mark="每日金币"),
        row("DailyShopConfig", ID=2, Cost="1_300", FixedIcon="", Quality=2, ItemType=2, ItemParam="", Name=0, Mark="每日卡包"),
        row("DailyShopConfig", ID=3, Cost="1_450", FixedIcon="", Quality=3, ItemType=2, ItemParam="", Name=0, Mark="每日卡包"),
        row("DailyShopConfig", ID=4, Cost="1_1500", FixedIcon="", Quality=4, ItemType=3, ItemParam="", Name=0, Mark="每日稀有卡"),
    ]

def shop_chest_rows():
    L(160011, "木质宝箱", "Wooden Chest"); L(160012, "黄金宝箱", "Golden Chest")
    L(160013, "路边宝箱", "Roadside Chest"); L(160014, "守卫宝箱", "Guarded Chest")
    rows = []
    for c in range(1, 17):
        n3 = 3 + c // 4
        rows.append(row("ShopChestConfig", ID=c * 10 + 1, Mark="木质宝箱", Name=160011, Type=1, ChestId=1, Chapter=c,
            QualityCount=f"3_{n3}|4_1", BestRate=1.0, ChangeCardCount=n3 + 1, RewardCoinNum=100 * c,
            CostDiamond=60 + 5 * c, FirstFree=0))
        rows.append(row("ShopChestConfig", ID=c * 10 + 2, Mark="黄金宝箱", Name=160012, Type=1, ChestId=2, Chapter=c,
            QualityCount=f"3_{n3 + 3}|4_{2 + c // 6}", BestRate=5.0, ChangeCardCount=n3 + 5 + c // 6,
            RewardCoinNum=300 * c, CostDiamond=200 + 10 * c, FirstFree=0))
    rows.append(row("ShopChestConfig", ID=901, Mark="地图宝箱", Name=160013, Type=0, ChestId=1, Chapter=0,
        QualityCount="2_3|3_1", BestRate=0.0, ChangeCardCount=4, RewardCoinNum=150, CostDiamond=0, FirstFree=0))
    rows.append(row("ShopChestConfig", ID=902, Mark="地图宝箱", Name=160014, Type=0, ChestId=2, Chapter=0,
        QualityCount="3_3|4_1", BestRate=2.0, ChangeCardCount=4, RewardCoinNum=300, CostDiamond=0, FirstFree=0))
    return rows

def diamond_cost_rows():
    spec = [(1, "复活", 50), (2, "双倍奖励", 30), (3, "刷新卡牌", 20), (4, "刷新每日特惠", 20), (5, "领取加成", 10)]
    return [row("DiamondCostConfig", ID=i, Mark=m, Cost=c) for i, m, c in spec]

# ---------- Equipment ----------
EQUIPS = [
 # id, type, icon, q, zh, en, zhdesc, endesc, effect, atk, spd, hp, def, gold
 (3001, "Material", "Mat_IronOre", 1, "铁矿石", "Iron Ore", "用于强化武器。", "Used to upgrade weapons.", "", 0, 0, 0, 0, 0),
 (3002, "Material", "Mat_Leather", 1, "坚韧皮革", "Tough Leather", "用于强化护甲。", "Used to upgrade armour.", "", 0, 0, 0, 0, 0),
 (3003, "Material", "Mat_SilverDust", 2, "银粉", "Silver Dust", "用于强化戒指。", "Used to upgrade rings.", "", 0, 0, 0, 0, 0),
 (3004, "Material", "Mat_GoldThread", 2, "金线", "Gold Thread", "用于强化项链。", "Used to upgrade necklaces.", "", 0, 0, 0, 0, 0),
 (3005, "Material", "Mat_Crystal", 3, "水晶碎片", "Crystal Shard", "用于强化手镯。", "Used to upgrade bracelets.", "", 0, 0, 0, 0, 0),
 (10001, "SubWeapon", "Equip_WoodShield", 1, "木盾", "Wooden Shield", "新手的第一面盾牌。", "A beginner's first shield.", "6", 0, 0, 20, 5, 0),
 (20004, "Weapon", "Equip_RustySword", 1, "锈剑", "Rusty Sword", "虽然生锈，但依然锋利。", "Rusty, but still sharp.", "1", 5, 0, 0, 0, 0),
 (11003, "Weapon", "Equip_IronSword", 2, "铁剑", "Iron Sword", "铁匠打造的可靠长剑。", "A reliable blade from the smithy.", "1", 12, 0, 0, 0, 0),
 (12005, "Weapon", "Equip_KnightBlade", 3, "骑士之刃", "Knight's Blade", "骑士团的制式佩剑。", "The sword of the knightly order.", "1", 22, 1, 0, 0, 0),
 (13007, "Weapon", "Equip_DragonFang", 4, "龙牙剑", "Dragon Fang", "以龙牙磨制的传奇武器。", "A legendary sword ground from a dragon's tooth.", "3", 38, 2, 0, 0, 0),
 (21002, "SubWeapon", "Equip_IronShield", 2, "铁盾", "Iron Shield", "厚重的铁制盾牌。", "A heavy iron shield.", "6", 0, 0, 40, 10, 0),
 (31004, "Armor", "Equip_LeatherArmor", 1, "皮甲", "Leather Armour", "轻便的皮革护甲。", "Light leather armour.", "2", 0, 0, 30, 3, 0),
 (32006, "Armor", "Equip_ChainMail", 3, "锁子甲", "Chain Mail", "环环相扣的铁甲。", "Interlocking iron rings.", "2", 0, 0, 80, 12, 0),
 (33008, "Armor", "Equip_PlateArmor", 4, "板甲", "Plate Armour", "坚不可摧的全身甲。", "Nearly unbreakable full plate.", "6", 0, 0, 140, 25, 0),
 (41001, "Ring", "Equip_CopperRing", 2, "铜戒指", "Copper Ring", "带来些许好运。", "Brings a little luck.", "4", 0, 0, 0, 0, 5),
 (42003, "Ring", "Equip_RubyRing", 3, "红宝石戒指", "Ruby Ring", "闪耀着火焰般的光芒。", "Glows like fire.", "3", 6, 0, 0, 0, 0),
 (51002, "Necklace", "Equip_BoneCharm", 2, "骨制护符", "Bone Charm", "驱散亡灵的护符。", "A charm that wards off the dead.", "2", 0, 0, 25, 0, 0),
 (52004, "Necklace", "Equip_StarPendant", 4, "星辰吊坠", "Star Pendant", "蕴含星辰之力。", "Holds the power of the stars.", "5", 0, 3, 0, 0, 0),
 (61003, "Bracelet", "Equip_LeatherBand", 2, "皮护腕", "Leather Band", "让出手更加迅速。", "Makes strikes quicker.", "5", 0, 2, 0, 0, 0),
 (62005, "Bracelet", "Equip_SilverBangle", 3, "银手镯", "Silver Bangle", "银匠的精心之作。", "A silversmith's fine work.", "4", 0, 0, 0, 0, 10),
]

def equip_icon(eid):
    for e in EQUIPS:
        if e[0] == eid:
            return "Equip_Atlas|" + e[2]
    raise KeyError(eid)

def equip_rows():
    rows = []
    from tw import to_tw
    for (i, t, icon, q, zh, en, zd, ed, eff, atk, spd, hp, dfn, gold) in EQUIPS:
        mat = t == "Material"
        rows.append(row("Equip", Id=i, TypeString=t, ModeName="", IconName=icon, Quality=q, MaxLevel=1 if mat else 10,
            UpgradeGD=0 if mat else 50 * q, UpgradeMat=0 if mat else 2 * q, SellGD=10 * q, Price=20 * q if mat else 80 * q,
            Name=zh, Desc=zd, Name_zhTW=to_tw(zh), Desc_zhTW=to_tw(zd), Name_enUS=en, Desc_enUS=ed, SkillId="",
            FixedEffect=eff, RandomEffect="", Attack=atk, Speed=spd, Hp=hp, Defense=dfn, Gold=gold))
    return rows

def equip_effect_rows():
    from tw import to_tw
    spec = [(1, 1, "5", "攻击力+{0}%", "Attack +{0}%"), (2, 2, "5", "生命值+{0}%", "HP +{0}%"),
            (3, 3, "10", "暴击伤害+{0}%", "Critical damage +{0}%"), (4, 4, "8", "金币获取+{0}%", "Gold gained +{0}%"),
            (5, 5, "6", "攻击速度+{0}%", "Attack speed +{0}%"), (6, 6, "4|2", "防御+{0}，每级再+{1}", "Defence +{0}, +{1} per level")]
    return [row("EquipEffect", Id=i, Type=t, Value=v, Description=zh, Description_English=en,
                Description_Traditional=to_tw(zh)) for i, t, v, zh, en in spec]

def equip_level_rows():
    return [row("EquipLevel", Level=lv, Attack=2 * (lv - 1), Speed=(lv - 1) // 3, Hp=10 * (lv - 1), Defense=lv - 1,
                Gold=lv - 1, CostGD=10 * (lv - 1), CostMat=5 * (lv - 1)) for lv in range(1, 11)]

def talent_rows():
    from tw import to_tw
    spec = [(1, "生命强化", "Vitality", "最大生命值+{0}%", "Max HP +{0}%"), (2, "攻击强化", "Might", "攻击力+{0}%", "Attack +{0}%"),
            (3, "治疗强化", "Mending", "治疗效果+{0}%", "Healing +{0}%"), (4, "财富", "Fortune", "金币获取+{0}%", "Gold gained +{0}%"),
            (5, "迅捷", "Swiftness", "攻击速度+{0}%", "Attack speed +{0}%"), (6, "坚韧", "Toughness", "防御+{0}%", "Defence +{0}%"),
            (7, "武器精通", "Weapon Mastery", "武器属性+{0}%", "Weapon stats +{0}%"), (8, "护甲精通", "Armour Mastery", "护甲属性+{0}%", "Armour stats +{0}%"),
            (9, "饰品精通", "Jewellery Mastery", "饰品属性+{0}%", "Jewellery stats +{0}%")]
    return [row("TalentEffect", ID=i, UnlockLv=i, Quality=1 + (i - 1) // 3, Chance=10, MaxLv=10, BaseValue=2, Upgarde=1,
                Title=t, Title_enUS=te, Title_zhTW=to_tw(t), Description=d, Description_enUS=de, Description_zhTW=to_tw(d))
            for i, t, te, d, de in spec]
