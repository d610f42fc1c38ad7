from common import L, row

RACES = {1: ("骷髅", "Skeleton"), 2: ("人类", "Human"), 3: ("飞行", "Flying"), 4: ("野兽", "Beast")}
CLASSES = {101: ("法师", "Caster"), 102: ("战士", "Warrior"), 103: ("射手", "Shooter"), 104: ("刺客", "Assasin")}
COIN = {1: 0, 2: 2, 3: 3, 4: 4, 5: 5}

# id, mark, zh, en, race, class, quality, group, hp, skills, speed, radius, height, own, coms, params, ai, extension
UNITS = [
 (1, "SkeletonWarrior", "骷髅战士", "Skeleton Warriors", 1, 102, 2, 3, 190, "1012", 3.5, 0.6, 2.2, 1, "0", "0", "", ""),
 (2, "Militia", "民兵枪手", "Militia Spearmen", 2, 102, 2, 4, 150, "1013", 3.5, 0.6, 2.2, 1, "0", "0", "", ""),
 (3, "SkeletonArcher", "骷髅弓手", "Skeleton Archers", 1, 103, 3, 3, 150, "1002", 3.0, 0.6, 2.2, 0, "0", "0", "", ""),
 (4, "BoneMage", "骨灵法师", "Bone Mage", 1, 101, 4, 1, 460, "1001;2003", 3.0, 0.8, 2.6, 0, "0", "0", "", ""),
 (5, "Lich", "巫妖", "Lich", 1, 101, 5, 1, 720, "1026;2016;103", 3.0, 0.9, 3.0, 0, "4", "0", "", "1|1|1|1|1|1"),
 (6, "SpiritWolf", "灵狼", "Spirit Wolf", 4, 104, 1, 1, 110, "1003", 5.0, 0.6, 1.6, 0, "0", "0", "", ""),
 (7, "Crossbowman", "弩手", "Crossbowmen", 2, 103, 3, 3, 160, "1023", 3.0, 0.6, 2.2, 1, "0", "0", "", ""),
 (8, "ShieldKnight", "盾卫骑士", "Shield Knights", 2, 102, 4, 2, 420, "1025;2006", 3.5, 0.8, 2.6, 1, "2", "150", "", ""),
 (9, "Archmage", "大法师", "Archmage", 2, 101, 5, 1, 680, "1008;2004;107", 3.0, 0.8, 2.6, 0, "0", "0", "", ""),
 (10, "BatSwarm", "蝙蝠群", "Bat Swarm", 3, 104, 2, 6, 80, "1014", 5.0, 0.4, 1.4, 1, "0", "0", "", ""),
 (11, "Harpy", "鹰身女妖", "Harpies", 3, 103, 3, 2, 230, "1011", 4.0, 0.7, 2.4, 1, "0", "0", "", ""),
 (12, "Thunderbird", "雷鸟", "Thunderbird", 3, 101, 4, 1, 520, "1019;2009", 4.0, 0.9, 2.8, 0, "7;6", "0;0", "1,2,3,4,5,7", ""),
 (13, "StoneGolem", "石像守卫", "Stone Golem", 2, 102, 1, 1, 320, "1024", 2.5, 0.9, 3.0, 0, "0", "0", "", ""),
 (14, "RedDragon", "赤龙", "Red Dragon", 3, 101, 5, 1, 950, "1022;2012;104", 3.5, 1.2, 3.6, 0, "0", "0", "", ""),
 (15, "WolfPack", "狼群", "Wolf Pack", 4, 104, 2, 3, 160, "1016;105", 5.0, 0.6, 1.6, 1, "5", "0", "", ""),
 (16, "BoarRider", "野猪骑手", "Boar Riders", 4, 102, 3, 2, 320, "1010;2011", 4.0, 0.8, 2.4, 0, "0", "0", "", ""),
 (17, "OgreShaman", "食人魔萨满", "Ogre Shaman", 4, 101, 4, 1, 600, "1005;2002", 3.0, 1.0, 3.0, 1, "3", "0", "", ""),
 (18, "Behemoth", "巨兽", "Behemoth", 4, 102, 5, 1, 1250, "1015;2001;106", 3.5, 1.3, 3.6, 0, "4", "0", "", ""),
]

def atk_speed(skills):
    return {"1012": 1.2, "1013": 1.2, "1002": 1.5, "1001": 1.6, "1026": 1.8, "1003": 1.0, "1023": 1.7, "1025": 1.5,
            "1008": 1.8, "1014": 0.9, "1011": 1.5, "1019": 2.0, "1024": 1.5, "1022": 1.8, "1016": 1.4,
            "1010": 1.6, "1005": 1.8, "1015": 1.8}[skills.split(";")[0]]

RANGED = {"1002": 10, "1001": 9, "1026": 9, "1023": 10, "1008": 9, "1011": 8, "1019": 10, "1005": 2.5}

def monster_rows():
    rows = []
    for (i, mark, zh, en, race, cls, q, g, hp, skills, spd, rad, h, own, coms, params, ai, ext) in UNITS:
        key = L(110000 + i, zh, en)
        basic = skills.split(";")[0]
        rng = RANGED.get(basic, 1.5)
        front = cls in (102, 104)
        rows.append(row("Monster", ID=i, Mark=mark, MarkEN=mark, NameKey=key, HeadIconName="Head_" + mark,
            ResName=mark, Quality=q, MoveSpeedValue=0, RacezhCN=RACES[race][0], Race=RACES[race][1], RaceInt=race,
            ClasszhCN=CLASSES[cls][0], Class=CLASSES[cls][1], ClassInt=cls, AIConfig=ai or "1,2,3,4,5",
            Hp=hp, HpViki=0, Hp0=0, HpMonster=0, AtkSpd=atk_speed(skills), Range=float(rng), CastCoin=COIN[q],
            GroupNum=g, UnitComs=coms, UnitComsParam=params, HpHeight=0.0, Skills=skills, AttackAudio="",
            RunAudio="", NavSpeed=spd, SpeedDes=f"{spd:g}", NavStopDistance=0.0, NavRadius=rad, NavHeight=h,
            NavPriority=0, Mark1=0.0, FirstPlace=1 if front else 3, SecondPlace=2, FirstPlace0=0, SecondPlace0=0,
            CapsuleCenterYoffset=0.0, Own=own, Ban=0, ExtensionData=ext, UIModelScale=1.0, BattleModelScale=1.0,
            Height=h, Chinese="", Chinese2="", English=""))
    return rows

def upgrade_rows():
    cards = {2: [1, 2, 3, 5, 8, 12, 18, 25, 35, 50], 3: [1, 2, 3, 4, 6, 9, 13, 18, 24, 32],
             4: [1, 1, 2, 3, 4, 6, 8, 11, 15, 20], 5: [1, 1, 1, 2, 3, 4, 5, 7, 9, 12]}
    gold = [0, 100, 200, 400, 700, 1100, 1600, 2300, 3200, 4500]
    gmul = {2: 1, 3: 1.5, 4: 2, 5: 3}
    exp = [0, 5, 10, 15, 25, 35, 50, 70, 90, 120]
    rows = []
    for n in range(10):
        kw = {"Id": n + 1}
        for q in (2, 3, 4, 5):
            kw[f"Cards{q}"] = cards[q][n]
            kw[f"Gold{q}"] = int(gold[n] * gmul[q])
            kw[f"EXP{q}"] = int(exp[n] * (1 + (q - 2) * 0.5))
        rows.append(row("UpgradeConfig", **kw))
    return rows

def battle_config_rows(chapter_names):
    rows = []
    for c in range(1, 17):
        qual = "2|3" if c <= 3 else "2|3|4" if c <= 8 else "3|4|5"
        rows.append(row("BattleConfig", ID=c, Name=chapter_names[c - 1], Desc="", Icon="", Quality=qual,
                        Race="", Class="", UnitIds=""))
    return rows
