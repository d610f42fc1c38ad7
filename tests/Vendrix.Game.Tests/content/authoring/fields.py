# Column lists of the 30 tables, in declared order (the JSON keys).
FIELDS = {
 "AIConfig": "ID AIDes Priority AIParam ConditionConfig",
 "BattleConfig": "ID Name Desc Icon Quality Race Class UnitIds",
 "Drop": "Id Type Level RewardId Chance Quality",
 "EquipEffect": "Id Type Value Description Description_English Description_Traditional",
 "EquipLevel": "Level Attack Speed Hp Defense Gold CostGD CostMat",
 "Equip": "Id TypeString ModeName IconName Quality MaxLevel UpgradeGD UpgradeMat SellGD Price Name Desc Name_zhTW Desc_zhTW Name_enUS Desc_enUS SkillId FixedEffect RandomEffect Attack Speed Hp Defense Gold",
 "Language": "ItemId Name English Traditional",
 "LevelConfig": "Level NamezhCN Name Res Model Icon BgColor Rewards Coin TeamConfig EventCount BattleConfig EnemyLevel EnemyCount EnergyCost MapGrid",
 "LevelEvent": "ID Icon TitlezhCN Title DesczhCN Desc",
 "LevelUp": "Id LvlUpExp RewardDiamond RewardIds",
 "Monster": "ID Mark MarkEN NameKey HeadIconName ResName Quality MoveSpeedValue RacezhCN Race RaceInt ClasszhCN Class ClassInt AIConfig Hp HpViki Hp0 HpMonster AtkSpd Range CastCoin GroupNum UnitComs UnitComsParam HpHeight Skills AttackAudio RunAudio NavSpeed SpeedDes NavStopDistance NavRadius NavHeight NavPriority Mark1 FirstPlace SecondPlace FirstPlace0 SecondPlace0 CapsuleCenterYoffset Own Ban ExtensionData UIModelScale BattleModelScale Height Chinese Chinese2 English",
 "Reward": "ID RewardType RewardParam Name Icon Prefab Remark",
 "SeasonPass": "ID Points FreeReward Reward Tip",
 "SkillConfig": "ID Mark NameKey Icon Quality CastCoin Damage Damage0 SkillRange IsPassive Priority AttackDistance WikiAtkDisDefault AttackDistanceMin CD SkillBuff SelfSkillBuff SkillTargetType FlySpeed AttackAniName SkillCastObjName SkillAttackObjName SkillHitEffectObjName PassiveType Own Ban",
 "TalentEffect": "ID UnlockLv Quality Chance MaxLv BaseValue Upgarde Title Title_enUS Title_zhTW Description Description_enUS Description_zhTW",
 "Task": "Id Name English Traditional Desc DescEnglish DescTraditional Group Type Value Rewards sortNum",
 "UnitLevelConfig": "Level HpPercent AttackPercent",
 "UnitQualityConfig": "Level AIDes HpPercent AttackPercent",
 "UpgradeConfig": "Id Cards2 Cards3 Cards4 Cards5 Gold2 Gold3 Gold4 Gold5 EXP2 EXP3 EXP4 EXP5",
 "StageConfig": "Id Day ChapterId NamezhCN Name Res StageType StageParam IndexX PreIds NextIds Rate NextIdList",
 "GameEventConfig": "ID Mark Group NameKey NameColor DescKeys DescKey GameEventGroup GameEventType Value1 Value2 Target IconPath LargeIconPath LinkWnd",
 "FettersConfig": "ID Model NameKey Quality Mark MonsterType Count GameEventId Cost",
 "DailyShopConfig": "ID Cost FixedIcon Quality ItemType ItemParam Name Mark",
 "ShopChestConfig": "ID Mark Name Type ChestId Chapter QualityCount BestRate ChangeCardCount RewardCoinNum CostDiamond FirstFree",
 "DiamondCostConfig": "ID Mark Cost",
 "GuideConfig": "Id LargeId GuideType GuideParam PaoPaoTalk PassCondition Save IsCodeTrigger TriggerNextGuide BattleGuide Mark",
 "MapConfig": "Id LargeId PlotIndex MapLevel IndexX IndexY BaseParams ObstacleParams EventParams PointParams Mark IsRoleInitPos",
 "MapEvent": "ID Type UnLockChapter IconName EventItem1 EventItem2 EventItem3 Title TitleEnglish Desc DescEnglish Choice1 Choice1English Choice1Desc Choice1DescEnglish Choice2 Choice2English Choice2Desc Choice2DescEnglish Choice3 Choice3English Choice3Desc Choice3DescEnglish",
 "MapPointConfig": "Id LargeId Condition Rate Desc0 Desc0English Desc DescEnglish Mark MapPointId MapPointParam",
 "MapLargePointConfig": "Id Name Model Ban",
}
FIELDS = {k: v.split() for k, v in FIELDS.items()}
# Field types where not a string.
INT, FLOAT, BOOL, LIST = "int", "float", "bool", "list"
FLOATS = {"AtkSpd","Range","HpHeight","NavSpeed","NavStopDistance","NavRadius","NavHeight","Mark1","CapsuleCenterYoffset",
          "UIModelScale","BattleModelScale","Height","SkillRange","AttackDistance","AttackDistanceMin","CD","FlySpeed",
          "HpPercent","AttackPercent","BestRate","Rate"}
