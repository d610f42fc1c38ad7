from common import L, row

CHAPTERS = [
 ("翠绿平原", "Verdant Plains"), ("低语森林", "Whispering Woods"), ("古老墓地", "Old Graveyard"),
 ("迷雾沼泽", "Misty Marsh"), ("赤岩峡谷", "Red Rock Canyon"), ("风暴海岸", "Storm Coast"),
 ("寒霜高地", "Frost Highlands"), ("灰烬荒原", "Ashen Wastes"), ("幽影峡湾", "Shadow Fjord"),
 ("雷鸣山脉", "Thunder Peaks"), ("枯骨沙漠", "Bone Desert"), ("熔火之心", "Molten Heart"),
 ("天空之城", "Sky Citadel"), ("亡灵王座", "Throne of the Dead"), ("巨龙巢穴", "Dragon's Lair"),
 ("终焉之门", "Gate of the End"),
]
COLORS = ["7FC36AFF", "4E8F5AFF", "8A8A9AFF", "6B8F7EFF", "C0603CFF", "4A7FB0FF", "A8C8E0FF", "7A6A5AFF",
          "3E4A6EFF", "8C7AB8FF", "D8B878FF", "C84A2AFF", "88B8E8FF", "5A4A6AFF", "B8403AFF", "2A2A3AFF"]
GRIDS = ["Map_Grass", "Map_Grass", "Map_Dirt", "Map_Dirt", "Map_Dirt", "Map_Grass", "Map_Snow", "Map_Dirt",
         "Map_Snow", "Map_Snow", "Map_Dirt", "Map_Dirt", "Map_Grass", "Map_Dirt", "Map_Dirt", "Map_Snow"]

def level_rows():
    rows = []
    for c in range(1, 17):
        zh, en = CHAPTERS[c - 1]
        res = f"S{(c - 1) % 13 + 1}"
        rewards = [31000 + c, 32000 + c] + ([33000 + c] if c % 4 == 0 else [])
        rows.append(row("LevelConfig", Level=c, NamezhCN=zh, Name=en, Res=res, Model=res, Icon=f"Chapter_{c}",
            BgColor=COLORS[c - 1], Rewards=";".join(map(str, rewards)), Coin=10 + 5 * c, TeamConfig="9|6|4",
            EventCount=10 + c // 2, BattleConfig=f"{c}_1", EnemyLevel=c, EnemyCount=3 + c // 3,
            EnergyCost=0 if c == 1 else 4 + c // 2, MapGrid=GRIDS[c - 1]))
    return rows

def level_event_rows():
    spec = [
     (1, "刷新", "Refresh", "重新抽取三个事件，并进入下一天。", "Draw three new events and move on to the next day."),
     (2, "替换单位", "Replace a Unit", "将一名队伍中的单位替换为另一个随机单位。", "Turn one of your team's units into a random other unit."),
     (3, "出售单位", "Sell a Unit", "以双倍价格出售一名单位。", "Sell one unit for twice the price."),
     (4, "升级单位", "Upgrade a Unit", "让一名三星以下的单位提升一星。", "Give one unit below three stars an extra star."),
     (5, "克隆单位", "Clone a Unit", "复制一名单位加入队伍。", "A copy of one unit joins your army."),
     (6, "单位宝箱", "Unit Chest", "打开宝箱，从两张随机卡牌中挑选。", "Open a chest of two random cards."),
     (7, "可刷新宝箱", "Refreshable Chest", "打开宝箱，可以刷新一次卡牌。", "Open a chest of two cards that you may refresh."),
     (8, "双重宝箱", "Double Chest", "打开宝箱，获得两次挑选机会。", "Open a chest and pick twice."),
     (9, "金币", "Coins", "获得15枚金币。", "Gain 15 coins."),
     (10, "招募折扣", "Recruit Discount", "下次招募更便宜。", "Your next recruit costs less."),
     (11, "免费招募", "Free Recruits", "接下来两次招募免费。", "Your next two recruits are free."),
     (12, "招募减费", "Cheaper Recruits", "招募费用降低。", "Recruiting costs fewer coins."),
     (13, "刷新减费", "Cheaper Refresh", "刷新招募的费用降低。", "Refreshing the recruits costs less."),
    ]
    return [row("LevelEvent", ID=i, Icon=f"Event_{i}", TitlezhCN=tz, Title=te, DesczhCN=dz, Desc=de) for i, tz, te, dz, de in spec]

# ---------- Run bonuses (GameEventConfig) and fetters ----------
# id, mark, group, zh name, en name, kind, value1, target, zh desc, en desc, icon
BONUSES = [
 (1, "金币加成", 1, "财富祝福", "Blessing of Wealth", 1, 20, 0, "战斗金币+{0}%", "+{0}% gold from battles", "Bonus_Gold"),
 (2, "战后治疗", 2, "治愈之风", "Healing Wind", 2, 10, 0, "每场战斗后{1}恢复10%生命", "{1} heal 10% HP after every battle", "Bonus_Heal"),
 (3, "攻击提升", 3, "战意高昂", "Fighting Spirit", 3, 15, 0, "{1}伤害+{0}%", "+{0}% damage for {1}", "Bonus_AtkUp"),
 (4, "攻击下降", 3, "士气低落", "Low Morale", 3, -10, 0, "{1}伤害变化{0}%", "{0}% damage for {1}", "Bonus_AtkDown"),
 (5, "复活", 4, "不死意志", "Undying Will", 4, 20, 0, "{1}阵亡时有{0}%几率复活", "{1} have a {0}% chance to revive", "Bonus_Revive"),
 (6, "吸血", 5, "嗜血", "Bloodthirst", 5, 15, 0, "{1}吸取造成伤害的{0}%", "{1} steal {0}% of the damage dealt", "Bonus_Suck"),
 (7, "暴击", 6, "致命一击", "Deadly Strike", 6, 15, 0, "{1}暴击率+{0}%", "+{0}% critical chance for {1}", "Bonus_Crit"),
 (8, "射程", 7, "鹰眼", "Eagle Eye", 7, 2, 103, "{1}攻击距离+{0}", "+{0} attack range for {1}", "Bonus_Range"),
 (9, "混乱", 8, "迷惑之雾", "Mist of Confusion", 8, 3, 0, "战斗开始时敌人混乱{0}秒", "Enemies are confused for {0} s when a battle starts", "Bonus_Confuse"),
 (10, "冷却", 9, "奥术专注", "Arcane Focus", 9, 20, 101, "{1}技能冷却-{0}%", "-{0}% skill cooldown for {1}", "Bonus_CD"),
 (11, "生命", 10, "钢铁之躯", "Iron Body", 10, 20, 102, "{1}最大生命+{0}%", "+{0}% max HP for {1}", "Bonus_MaxHp"),
 (12, "骷髅攻击", 11, "骨之怒", "Bone Fury", 3, 25, 1, "{1}伤害+{0}%", "+{0}% damage for {1}", "Bonus_Skeleton"),
 (13, "人类生命", 12, "王国守护", "Kingdom's Guard", 10, 25, 2, "{1}最大生命+{0}%", "+{0}% max HP for {1}", "Bonus_Human"),
 (14, "飞行暴击", 13, "天空猎手", "Sky Hunter", 6, 25, 3, "{1}暴击率+{0}%", "+{0}% critical chance for {1}", "Bonus_Flying"),
 (15, "野兽吸血", 14, "野性本能", "Wild Instinct", 5, 25, 4, "{1}吸取造成伤害的{0}%", "{1} steal {0}% of the damage dealt", "Bonus_Beast"),
 (16, "金币大加成", 1, "黄金之雨", "Golden Rain", 1, 50, 0, "战斗金币+{0}%", "+{0}% gold from battles", "Bonus_Gold2"),
 (17, "攻击大提升", 3, "战神降临", "War God", 3, 30, 0, "{1}伤害+{0}%", "+{0}% damage for {1}", "Bonus_AtkUp2"),
 (18, "高级复活", 4, "凤凰之魂", "Phoenix Soul", 4, 40, 0, "{1}阵亡时有{0}%几率复活", "{1} have a {0}% chance to revive", "Bonus_Revive2"),
 (19, "刺客暴击", 6, "暗影之刃", "Shadow Blade", 6, 30, 104, "{1}暴击率+{0}%", "+{0}% critical chance for {1}", "Bonus_Assasin"),
]
# fetter id, model, zh, en, quality, bonus, cost
FETTERS = [
 (1, "Fetter_Coin", "幸运金币", "Lucky Coin", 2, 1, 150),
 (2, "Fetter_Feather", "疗愈羽毛", "Healing Feather", 2, 2, 150),
 (3, "Fetter_Banner", "战旗", "War Banner", 3, 3, 250),
 (4, "Fetter_Fang", "血牙", "Blood Fang", 3, 6, 250),
 (5, "Fetter_Lens", "鹰眼镜片", "Eagle Lens", 3, 8, 250),
 (6, "Fetter_Hourglass", "奥术沙漏", "Arcane Hourglass", 4, 10, 400),
 (7, "Fetter_Dagger", "致命匕首", "Deadly Dagger", 4, 7, 400),
 (8, "Fetter_Armor", "钢铁护心", "Iron Heart", 4, 11, 400),
 (9, "Fetter_Phoenix", "凤凰羽", "Phoenix Plume", 5, 18, 600),
 (10, "Fetter_Crown", "战神王冠", "War God's Crown", 5, 17, 600),
]
FETTER_BONUS_IDS = {f[5] for f in FETTERS}
COLOR_BY_Q = {2: "6CD66AFF", 3: "4AA8FFFF", 4: "C070FFFF", 5: "FFA030FF"}

def bonus_icon(i):
    return "Event_Atlas|" + [b for b in BONUSES if b[0] == i][0][10]

def game_event_rows():
    rows = []
    for (i, mark, grp, zh, en, kind, v, tgt, dzh, den, icon) in BONUSES:
        L(140000 + i, zh, en); L(141000 + i, dzh, den)
        q = 2 if i <= 4 else 3
        rows.append(row("GameEventConfig", ID=i, Mark=mark, Group=grp, NameKey=140000 + i, NameColor=COLOR_BY_Q[q],
            DescKeys=str(141000 + i), DescKey=141000 + i, GameEventGroup=2 if i in FETTER_BONUS_IDS else 1,
            GameEventType=kind, Value1=v, Value2=0, Target=tgt, IconPath="Event_Atlas|" + icon,
            LargeIconPath="Event_Atlas|" + icon + "_L", LinkWnd=""))
    return rows

def fetter_rows():
    rows = []
    for (i, model, zh, en, q, bonus, cost) in FETTERS:
        L(130000 + i, zh, en)
        tgt = [b for b in BONUSES if b[0] == bonus][0][7]
        rows.append(row("FettersConfig", ID=i, Model=model, NameKey=130000 + i, Quality=q, Mark=en, MonsterType=tgt,
                        Count=2, GameEventId=bonus, Cost=cost))
    return rows

def fetter_icon(fid):
    f = [x for x in FETTERS if x[0] == fid][0]
    return bonus_icon(f[5])
