from common import L, row
from tw import to_tw

def task_rows():
    rows = []
    def task(i, zh, en, dzh, den, group, ttype, value, rewards):
        rows.append(row("Task", Id=i, Name=zh, English=en, Traditional=to_tw(zh), Desc=dzh, DescEnglish=den,
                        DescTraditional=to_tw(dzh), Group=group, Type=ttype, Value=value, Rewards=str(rewards), sortNum=i))
    # Season tasks (group 1): points per task.
    task(10001, "初露锋芒", "First Blood", "在战斗中击败{0}名敌人", "Defeat {0} enemies in battle", 1, 11, "30", 40)
    task(10002, "百战之师", "Veteran Army", "在战斗中击败{0}名敌人", "Defeat {0} enemies in battle", 1, 11, "200", 100)
    task(10003, "积少成多", "Coin Collector", "累计获得{0}金币", "Gain {0} gold in total", 1, 12, "5000", 50)
    task(10004, "富甲一方", "Treasure Hoard", "累计获得{0}金币", "Gain {0} gold in total", 1, 12, "30000", 120)
    task(10005, "开箱达人", "Chest Opener", "打开{0}个宝箱", "Open {0} chests", 1, 13, "3", 50)
    task(10006, "连日开箱", "Daily Opener", "连续{0}天打开宝箱", "Open a chest on {0} days in a row", 1, 10, "3", 80)
    task(10007, "卷土重来", "Second Chance", "在冒险中复活{0}次", "Revive {0} times in a run", 1, 3, "2", 40)
    task(10008, "巨石轰顶", "Rock Slide", "使用巨石投射{0}次", "Cast Boulder Shot {0} times", 1, 14, "10|10001", 50)
    task(10009, "雷霆万钧", "Thunderous", "使用雷霆一击{0}次", "Cast Thunder Strike {0} times", 1, 14, "10|10003", 50)
    task(10010, "利刃在手", "Armed", "获得{0}件品质{1}的武器", "Obtain {0} weapons of quality {1}", 1, 8, "1|2", 60)
    task(10011, "坚甲护身", "Well Armoured", "获得{0}件品质{1}的护甲", "Obtain {0} armours of quality {1}", 1, 9, "1|3", 60)
    task(10012, "珠光宝气", "Jewelled", "获得{0}件品质{1}的饰品", "Obtain {0} jewels of quality {1}", 1, 7, "1|2", 60)
    # Special tasks (group 2): one at a time, big points.
    task(20001, "屠戮者", "Slayer", "在战斗中击败{0}名敌人", "Defeat {0} enemies in battle", 2, 11, "500", 200)
    task(20002, "黄金大亨", "Gold Baron", "累计获得{0}金币", "Gain {0} gold in total", 2, 12, "50000", 200)
    task(20003, "宝箱猎人", "Chest Hunter", "打开{0}个宝箱", "Open {0} chests", 2, 13, "10", 200)
    # Timed tasks (group 3): duration in seconds | runs (0 = unlimited); rewards are reward ids.
    task(30001, "短途巡逻", "Short Patrol", "派出队伍巡逻{0}秒", "Send a patrol out for {0} s", 3, 0, "1800|3", "61001|61003")
    task(30002, "短途巡逻", "Short Patrol", "派出队伍巡逻{0}秒", "Send a patrol out for {0} s", 3, 0, "1800|3", "61001|61003")
    task(30011, "矿山探索", "Mine Expedition", "探索矿山{0}秒", "Explore the mine for {0} s", 3, 0, "7200|2", "61004|61002")
    task(30012, "矿山探索", "Mine Expedition", "探索矿山{0}秒", "Explore the mine for {0} s", 3, 0, "7200|2", "61004|61002")
    task(30021, "远征", "Great Expedition", "远征{0}秒", "Go on an expedition for {0} s", 3, 0, "14400|0", "61005|61006|61007")
    return rows

def guide_rows():
    L(190001, "欢迎来到Vendrix！先看看你的卡牌吧。", "Welcome to Vendrix! Let's look at your cards first.")
    L(190002, "在这里可以升级卡牌，让单位更强大。", "Upgrade cards here to make your units stronger.")
    L(190003, "这是你的出战卡组，选好卡牌后出发吧！", "This is your war deck. Pick your cards and set off!")
    L(190004, "点击前方的格子，英雄就会走过去。每走一格消耗1点体力。", "Tap a cell ahead and the hero walks there. Each step costs 1 energy.")
    L(190005, "地图上有怪物、宝箱和各种事件，去探索吧！", "Monsters, chests and events wait on the map. Go and explore!")
    L(190006, "从三张卡牌中选择一张加入你的军队。", "Pick one of the three cards to join your army.")
    L(190007, "点击军队按钮可以随时查看你的单位。", "Open the army panel at any time to see your units.")
    L(190008, "把卡牌拖到格子上布阵，然后开始战斗！", "Drag cards onto the grid to place your units, then start the battle!")
    L(190009, "在商店里打开宝箱，可以获得新的卡牌。", "Open chests in the shop to get new cards.")
    rows = []
    def step(i, large, gtype, param, save=0, code=0, nxt=0, battle=0, cond=0, mark=""):
        rows.append(row("GuideConfig", Id=i, LargeId=large, GuideType=gtype, GuideParam=param, PaoPaoTalk="",
                        PassCondition=cond, Save=save, IsCodeTrigger=code, TriggerNextGuide=nxt, BattleGuide=battle, Mark=mark))
    # Home page: the card collection tab, then the shop hint.
    step(101, 1, 2, "0_-200|1|190001", mark="欢迎")
    step(102, 1, 1, "103|1|GuideFinger|0.3|1", mark="卡牌页签")
    step(103, 1, 2, "0_-200|1|190002", save=1, nxt=1, mark="升级卡牌")
    step(301, 3, 2, "0_-200|1|190009", save=1, cond=1, mark="商店宝箱")
    # Code-triggered guides.
    step(1011, 101, 2, "0_-200|1|190003", save=1, code=1, mark="出战卡组")
    step(3011, 301, 2, "0_-300|1|190004", save=1, code=1, mark="地图行走")
    step(3021, 302, 2, "0_-300|1|190005", save=1, code=1, mark="地图事件")
    step(3031, 303, 2, "0_-250|1|190006", save=1, code=1, mark="三选一")
    step(3041, 304, 2, "0_-250|1|190007", save=1, code=1, mark="军队总览")
    step(4011, 401, 2, "0_-250|1|190008", code=1, battle=1, mark="布阵说明")
    step(4012, 401, 1, "401|1|GuideFinger|0.2|1.2", save=1, code=1, battle=1, mark="开始战斗")
    return rows

# Marker addresses the game places for guide buttons: (103, tab order except 0), (104, i), (106, card),
# (109, i), (101, 1), (102, i) and the builder's (401, 1).
def map_event_rows():
    rows = []
    def ev(i, t, icon, items, title, desc, choices):
        kw = dict(ID=i, Type=t, UnLockChapter=0, IconName=icon, EventItem1=items[0], EventItem2=items[1],
                  EventItem3=items[2], Title=title[0], TitleEnglish=title[1], Desc=desc[0], DescEnglish=desc[1])
        for n, c in enumerate(choices, start=1):
            kw[f"Choice{n}"], kw[f"Choice{n}English"], kw[f"Choice{n}Desc"], kw[f"Choice{n}DescEnglish"] = c
        rows.append(row("MapEvent", **kw))
    ev(1, 1, "Event_Traveler", ["Gold|-10|-10;Atk|1|1", "Gold|20|20;Atk|-1|1", "Null|0"],
       ("迷路的旅人", "The Lost Traveller"), ("一位旅人向你求助，他说自己能为勇者祈福。", "A traveller asks for help and offers a blessing in return."),
       [("资助他（金币{0}）", "Help him (gold {0})", "金币{0}，你获得了祝福。", "Gold {0}. You received a blessing."),
        ("抢走他的钱（+{0}金币）", "Rob him (+{0} gold)", "你得到{0}金币，但士气低落。", "You took {0} gold, but morale drops."),
        ("离开", "Leave", "你继续赶路。", "You go on your way.")])
    ev(2, 1, "Event_Spring", ["Hp|30|30", "RandomGold|20|20", "Null|0"],
       ("林间温泉", "Forest Spring"), ("清澈的泉水冒着热气，泉底似乎还有硬币。", "Warm, clear water bubbles up. Coins glint on the bottom."),
       [("泡个澡（恢复{0}%生命）", "Bathe (heal {0}% HP)", "军队恢复了{0}%的生命。", "Your army healed {0}% HP."),
        ("捞硬币", "Fish for coins", "你捞到了{0}金币。", "You found {0} gold."),
        ("离开", "Leave", "你继续赶路。", "You go on your way.")])
    ev(3, 1, "Event_Armory", ["Weapon|1", "Gold|15|15", "Null|0"],
       ("废弃的军械库", "Abandoned Armoury"), ("尘封的架子上还放着一件闪亮的装备。", "One shiny item still rests on a dusty rack."),
       [("拿走{0}", "Take {0}", "你获得了{0}。", "You obtained {0}."),
        ("变卖废铁（+{0}金币）", "Sell the scrap (+{0} gold)", "你得到{0}金币。", "You got {0} gold."),
        ("离开", "Leave", "你继续赶路。", "You go on your way.")])
    ev(4, 1, "Event_Shrine", ["Atk|1|1;Hp|-20|20", "Gold|25|25;Hp|-10|10", "Null|0"],
       ("被诅咒的神龛", "Cursed Shrine"), ("神龛散发着不祥的力量，触碰它也许会有回报。", "The shrine hums with dark power. Touching it may pay off."),
       [("祈祷", "Pray", "你获得了力量，生命变化{1}%。", "You gain power. HP {1}%."),
        ("砸碎它（+{0}金币）", "Smash it (+{0} gold)", "你得到{0}金币，生命变化{1}%。", "You got {0} gold. HP {1}%."),
        ("离开", "Leave", "你继续赶路。", "You go on your way.")])
    ev(5, 2, "Event_Merchant", ["Equip|100", "Equip|80", "Material|100|10"],
       ("旅行商人", "Travelling Merchant"), ("商人打开货箱，展示他的宝贝。", "The merchant opens his cases and shows his wares."),
       [("购买", "Buy", "购买成功。", "Bought."), ("购买", "Buy", "购买成功。", "Bought."), ("购买", "Buy", "购买成功。", "Bought.")])
    return rows

def large_point_rows():
    return [row("MapLargePointConfig", Id=101, Name="神秘祭坛", Model="Point_Altar", Ban=0),
            row("MapLargePointConfig", Id=102, Name="废弃营地", Model="Point_Camp", Ban=0),
            row("MapLargePointConfig", Id=103, Name="商人帐篷", Model="Point_Tent", Ban=0)]

def map_point_rows():
    spec = [
     (101001, 101, 0, 30, "", "", "祭坛发出光芒，你获得了祝福！", "The altar glows and blesses you!", 2),
     (101002, 101, 1, 20, "祭坛需要一件祭品。", "The altar asks for an offering.", "献上一张卡牌，换取祝福。", "Offer a card to receive a blessing.", 5),
     (101003, 101, 0, 20, "", "", "站在祭坛上，你看清了周围的地形。", "From the altar you see the land around you.", 24),
     (101004, 101, 0, 10, "", "", "诅咒！你的军队失去了一些生命。", "A curse! Your army loses some health.", 18),
     (101005, 101, 0, 15, "", "", "祭坛周围散落着金币。", "Coins lie scattered around the altar.", 9),
     (101006, 101, 0, 10, "", "", "祭坛上放着一卷陨石卷轴！", "A meteor scroll lies on the altar!", 20),
     (101007, 101, 1, 5, "", "", "一阵狂风卷走了{0}！", "A storm carries {0} away!", 11),
     (102001, 102, 0, 30, "", "", "强盗从营地里冲了出来！", "Bandits rush out of the camp!", 16),
     (102002, 102, 0, 25, "", "", "温暖的篝火让军队得到休息。", "A warm campfire lets your army rest.", 22),
     (102003, 102, 0, 15, "", "", "你找到了一瓶体力药水。", "You find an energy potion.", 17),
     (102004, 102, 2, 20, "", "", "流浪的{0}加入了你的军队！", "A wandering {0} joins your army!", 12),
     (102005, 102, 5, 15, "", "", "{0}在营地里训练出了一名同伴！", "{0} trains a twin at the camp!", 10),
     (102006, 102, 0, 10, "", "", "骷髅从地下爬了出来！", "Skeletons crawl out of the ground!", 3),
     (103001, 103, 0, 30, "", "", "商人出售稀有的宝物。", "The merchant sells rare treasures.", 6),
     (103002, 103, 3, 15, "", "", "商人想收购你的宝物。", "The merchant wants to buy a treasure.", 8),
     (103003, 103, 1, 15, "", "", "把一张卡牌卖给商人。", "Sell a card to the merchant.", 7),
     (103004, 103, 0, 20, "", "", "商人请你喝了一杯草药茶。", "The merchant shares some herbal tea.", 21),
     (103005, 103, 0, 10, "", "", "英雄{0}愿意加入你！", "The hero {0} offers to join you!", 13),
     (103006, 103, 0, 10, "", "", "一位治疗师完全治愈了你的军队。", "A healer restores your whole army.", 23),
     (103007, 103, 0, 10, "精锐骷髅守护着宝藏。", "Elite skeletons guard a treasure.", "击败它们，赢得宝物！", "Defeat them to win the treasure!", 4),
     (103008, 103, 7, 10, "", "", "小偷偷走了{0}！", "A thief steals {0}!", 15),
     (103009, 103, 0, 10, "", "", "你发现了卷轴{0}！", "You find the scroll {0}!", 14),
     (103010, 103, 0, 10, "", "", "帐篷里空无一人。", "The tent is empty.", 1),
     (103011, 103, 0, 5, "", "", "伏兵！准备战斗！", "An ambush! Get ready to fight!", 19),
    ]
    return [row("MapPointConfig", Id=i, LargeId=lg, Condition=c, Rate=r, Desc0=d0, Desc0English=d0e, Desc=d, DescEnglish=de,
                Mark=de, MapPointId=mp, MapPointParam=0) for (i, lg, c, r, d0, d0e, d, de, mp) in spec]
