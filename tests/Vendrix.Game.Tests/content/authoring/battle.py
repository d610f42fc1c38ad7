from common import L, row, write

# ---------- AIConfig: one row per AI state, shared by every unit ----------
def ai_rows():
    spec = [
        (1, "闲逛：没有敌人时随意走动", 10, "", "5"),
        (2, "索敌：走向最近的敌人", 30, "", "3;5"),
        (3, "攻击：有技能可用时出手", 50, "", "3;7"),
        (4, "等待：在射程内等待冷却", 40, "", "3;4"),
        (5, "站立：战斗结束时停下", 100, "", "8"),
        (6, "突袭：长时间未出手时冲锋（暂无单位使用）", 60, "2006", "3;9:3"),
        (7, "蓄力攻击：蓄满后出手", 55, "", "3;10:3"),
    ]
    return [row("AIConfig", ID=i, AIDes=d, Priority=p, AIParam=a, ConditionConfig=c) for i, d, p, a, c in spec]

# ---------- SkillConfig ----------
SK = []
def skill(ID, mark, zh, en, *, q=2, dmg=0, rng=2.0, passive=False, prio=1, dist=1.5, dmin=0.0, cd=1.5,
          buff="", selfbuff="", target="Enemy", fly=0.0, ani="attack", cast="", atk="", hit="", ptype="",
          own=0, icon=""):
    key = 120000 + ID if ID < 10000 else 125000 + (ID - 10000)
    L(key, zh, en)
    SK.append(row("SkillConfig", ID=ID, Mark=mark, NameKey=key, Icon=icon, Quality=q, CastCoin=0, Damage=dmg,
        Damage0=0, SkillRange=float(rng), IsPassive=passive, Priority=prio, AttackDistance=float(dist),
        WikiAtkDisDefault="", AttackDistanceMin=float(dmin), CD=float(cd), SkillBuff=buff, SelfSkillBuff=selfbuff,
        SkillTargetType=target, FlySpeed=float(fly), AttackAniName=ani, SkillCastObjName=cast,
        SkillAttackObjName=atk, SkillHitEffectObjName=hit, PassiveType=ptype, Own=own, Ban=0))

def passive(ID, mark, zh, en, ptype, **kw):
    kw.setdefault("prio", 0); kw.setdefault("dist", 0.0); kw.setdefault("ani", "")
    skill(ID, mark, zh, en, passive=True, ptype=ptype, **kw)

def skill_rows():
    SK.clear()
    # Passives 101-107
    passive(101, "DeathClock", "死亡倒计时", "Death Clock", "OnDeath", dmg=60, rng=3, cd=1, cast="Fx_ClockMark", atk="Fx_Explosion")
    passive(102, "ThornBurst", "荆棘爆发", "Thorn Burst", "OnHit", dmg=25, rng=2.5, cd=6, cast="Fx_ThornBurst")
    passive(103, "RaiseDead", "亡者复苏", "Raise the Dead", "OnDeath", rng=2, cd=1, cast="Fx_DarkPortal")
    passive(104, "FallingFlame", "坠焰", "Falling Flame", "OnDeath", dmg=12, rng=4, cd=1, cast="Fx_FirePool", atk="Fx_Meteor")
    passive(105, "Regeneration", "再生", "Regeneration", "OnUnFight", rng=1, cd=1, buff="6:-1:1:0:6")
    passive(106, "BattleRoar", "战吼", "Battle Roar", "OnAttack", dmg=30, rng=3, cd=5, cast="Fx_Shockwave")
    passive(107, "ToxicAura", "剧毒光环", "Toxic Aura", "OnSpawn", dmg=10, rng=3, cd=1, atk="Fx_PoisonAura", hit="Fx_PoisonHit")
    # Basic attacks 1001-1026: strikes are melee, projectiles ranged.
    def strike(ID, mark, zh, en, dmg, cd, dist=1.5, buff="", ani="attack"):
        skill(ID, mark, zh, en, dmg=dmg, rng=dist + 1.0, prio=1, dist=dist, cd=cd, buff=buff, ani=ani)
    def shot(ID, mark, zh, en, dmg, cd, dist, fly, atk, hit="Fx_Hit", buff=""):
        skill(ID, mark, zh, en, dmg=dmg, rng=1.5, prio=1, dist=dist, cd=cd, fly=fly, atk=atk, hit=hit, buff=buff)
    shot(1001, "MagicBolt", "魔法飞弹", "Magic Bolt", 30, 1.6, 9, 14, "Fx_MagicBolt")
    shot(1002, "BoneArrow", "骨箭", "Bone Arrow", 20, 1.5, 10, 18, "Fx_Arrow")
    strike(1003, "SpiritBite", "灵魂撕咬", "Spirit Bite", 12, 1.0)
    strike(1004, "HeavyCleave", "重劈", "Heavy Cleave", 26, 1.6)
    skill(1005, "SpiritPulse", "灵能脉冲", "Spirit Pulse", dmg=20, rng=3, prio=1, dist=2.5, cd=1.8, atk="Fx_Pulse")
    strike(1006, "QuickBite", "疾咬", "Quick Bite", 10, 0.9)
    strike(1007, "ClawSwipe", "利爪挥击", "Claw Swipe", 18, 1.2)
    shot(1008, "FireBolt", "火焰弹", "Fire Bolt", 46, 1.8, 9, 14, "Fx_Fireball", hit="Fx_FireHit")
    strike(1009, "TuskGore", "獠牙顶撞", "Tusk Gore", 24, 1.4)
    skill(1010, "WhirlingAxe", "旋风斧", "Whirling Axe", dmg=24, rng=2.5, prio=1, dist=1.8, cd=1.6, atk="Fx_Whirl")
    shot(1011, "FeatherDart", "羽刃", "Feather Dart", 26, 1.5, 8, 16, "Fx_Feather", hit="")
    strike(1012, "BoneBlade", "骨刃斩", "Bone Blade", 16, 1.2)
    strike(1013, "SpearThrust", "长矛突刺", "Spear Thrust", 14, 1.2, dist=2.0)
    strike(1014, "WingSlash", "翼刃", "Wing Slash", 9, 0.9)
    strike(1015, "CrushingBlow", "粉碎重击", "Crushing Blow", 60, 1.8, dist=2.0)
    strike(1016, "DoubleBite", "双重撕咬", "Double Bite", 11, 1.4)
    strike(1017, "FrostBite", "寒霜撕咬", "Frost Bite", 14, 1.2, buff="2:1.5:0.3")
    strike(1018, "SavageBite", "野性撕咬", "Savage Bite", 16, 1.2)
    skill(1019, "StormFeather", "风暴羽", "Storm Feather", dmg=32, rng=1.5, prio=1, dist=10, cd=2.0, fly=16, atk="Fx_StormFeather")
    skill(1020, "BoneOffering", "亡骨献祭", "Bone Offering", rng=3, prio=1, dist=2.0, cd=5, buff="8:4:0.3", target="SameSide")
    skill(1021, "BlastBat", "自爆蝙蝠", "Blast Bat", rng=3, prio=1, dist=2.0, cd=5, buff="5:1.5")
    strike(1022, "DragonClaw", "巨龙之爪", "Dragon Claw", 55, 1.8, dist=2.5)
    shot(1023, "CrossbowBolt", "弩箭", "Crossbow Bolt", 24, 1.7, 10, 20, "Fx_Bolt")
    strike(1024, "StoneFist", "岩石重拳", "Stone Fist", 20, 1.5)
    strike(1025, "ShieldBash", "盾击", "Shield Bash", 28, 1.5, buff="5:0.5")
    shot(1026, "ShadowOrb", "暗影球", "Shadow Orb", 42, 1.8, 9, 12, "Fx_ShadowOrb", hit="Fx_ShadowHit")
    # Specials 2001-2017: higher priority, longer cooldowns.
    def special(ID, mark, zh, en, dmg, cd, dist, **kw):
        kw.setdefault("rng", 3.0); kw.setdefault("prio", 5)
        skill(ID, mark, zh, en, dmg=dmg, cd=cd, dist=dist, **kw)
    special(2001, "LeapSlam", "跃击", "Leap Slam", 80, 8, 8, dmin=2.0, fly=10, atk="Fx_Slam")
    special(2002, "SummonWolves", "召唤狼群", "Summon Wolves", 0, 14, 12, target="SameSide")
    special(2003, "BoneMortar", "骨弹轰击", "Bone Mortar", 55, 6, 10, fly=12, cast="Fx_BoneShell", atk="Fx_Explosion")
    special(2004, "ForkedLightning", "叉状闪电", "Forked Lightning", 55, 6, 10, atk="Fx_Lightning")
    special(2005, "SkyDive", "俯冲", "Sky Dive", 45, 8, 12, fly=14, cast="Fx_DiveTrail", atk="Fx_Slam")
    special(2006, "Charge", "冲锋", "Charge", 50, 8, 8, dmin=2.5, fly=12, atk="Fx_ChargeHit", buff="1:0.2:0.1")
    special(2007, "FireBomb", "火焰炸弹", "Fire Bomb", 50, 7, 10, fly=12, cast="Fx_FireShell", atk="Fx_Explosion")
    special(2008, "ArrowRain", "箭雨", "Arrow Rain", 40, 8, 11, fly=18, cast="Fx_RainArrow", atk="Fx_ArrowImpact")
    special(2009, "ThunderBall", "雷球", "Thunder Ball", 55, 6, 10, fly=14, cast="Fx_ThunderBall", atk="Fx_ThunderBurst")
    special(2010, "BoomerangBlade", "回旋刃", "Boomerang Blade", 35, 6, 8, fly=12, atk="Fx_Boomerang")
    special(2011, "DashStrike", "突进斩", "Dash Strike", 40, 7, 7, dmin=2.0, fly=14, atk="Fx_DashHit")
    special(2012, "DragonFire", "龙焰弹", "Dragon Fire", 70, 7, 11, fly=12, cast="Fx_DragonShell", atk="Fx_BigExplosion")
    special(2013, "DrainBeam", "汲取光束", "Drain Beam", 12, 8, 9, atk="Fx_Beam")
    special(2014, "SplitShot", "分裂箭", "Split Shot", 30, 6, 10, fly=18, cast="Fx_SplitArrow", atk="Fx_Arrow", hit="Fx_Hit")
    special(2015, "HomingOrb", "追踪法球", "Homing Orb", 45, 6, 10, fly=12, cast="Fx_HomingOrb", atk="Fx_Explosion")
    special(2016, "TripleBolt", "三重雷击", "Triple Bolt", 40, 7, 10, atk="Fx_ChainBolt")
    special(2017, "PincerGrab", "钳击", "Pincer Grab", 30, 8, 6, dmin=1.5)
    # Master skills 10001-10012: the player's spells. ComputerAll hurts enemies only, PlayerAll helps the team.
    def master(ID, mark, zh, en, q, dmg, cd, rng, target="ComputerAll", fly=0.0, **kw):
        skill(ID, mark, zh, en, q=q, dmg=dmg, rng=rng, prio=1, dist=99, cd=cd, target=target, fly=fly,
              ani="", icon=f"Skill_{ID}", **kw)
    master(10001, "BoulderShot", "巨石投射", "Boulder Shot", 2, 70, 12, 2.5, fly=20, cast="Fx_Boulder", atk="Fx_BoulderImpact", own=1)
    master(10002, "ArrowVolley", "万箭齐发", "Arrow Volley", 3, 35, 15, 3, cast="Fx_VolleyArrow", atk="Fx_VolleyField", own=1)
    master(10003, "ThunderStrike", "雷霆一击", "Thunder Strike", 4, 90, 12, 2.2, cast="Fx_ThunderStrike", own=1)
    master(10004, "Meteor", "陨石", "Meteor", 3, 110, 16, 3, fly=20, cast="Fx_MeteorRock", atk="Fx_MeteorImpact")
    master(10005, "FrostNova", "冰霜新星", "Frost Nova", 3, 40, 18, 3, atk="Fx_FrostNova", buff="3:2")
    master(10006, "HealingSpring", "治愈之泉", "Healing Spring", 2, -8, 14, 3, target="PlayerAll", atk="Fx_HealSpring")
    master(10007, "Sanctuary", "圣域", "Sanctuary", 4, -6, 20, 5, target="PlayerAll", atk="Fx_Sanctuary")
    master(10008, "Whirlwind", "旋风", "Whirlwind", 3, 45, 12, 2.5, atk="Fx_Whirlwind", buff="1:0.2:0.05")
    master(10009, "ChainStrike", "连环打击", "Chain Strike", 4, 50, 14, 4, atk="Fx_StrikeMark")
    master(10010, "WolfCall", "狼群召唤", "Wolf Call", 5, 0, 30, 4, target="PlayerAll", atk="Fx_WolfDen")
    master(10011, "GolemDrop", "巨像降临", "Golem Drop", 4, 0, 25, 2, target="PlayerAll", fly=20, cast="Fx_GolemRock", atk="Fx_GolemImpact")
    master(10012, "PoisonCloud", "毒云", "Poison Cloud", 5, 15, 20, 3.5, atk="Fx_PoisonCloud", buff="2:1:0.3", own=1)
    SK.sort(key=lambda r: r["ID"])
    return SK
