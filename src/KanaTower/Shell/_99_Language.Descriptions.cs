namespace KanaTower.Shell;

// Long description tables, [row][language]: each row holds the Traditional Chinese, Simplified Chinese and English text.
public sealed partial class _99_Language
{
    /// <summary>Introduction of a hero on the heroes page [hero number - 1].</summary>
    public readonly string[][] Hero_Language =
    [
        [
            "<size=25><b>賽菲：</b></size>\n<size=16>對修行非常認真的見習魔法師，夢想有一天能成為偉大的屠魔者。\n\n戰鬥定位-<color=yellow>中距離</color>專家。\n\n使用技能前，必須先完成 3 題「平假名 ⇄ 片假名」的題目。</size>",
            "<size=25><b>赛菲：</b></size>\n<size=16>对修行非常认真的见习魔法师，梦想有一天能成为伟大的屠魔者。\n\n战斗定位-<color=yellow>中距离</color>专家。\n\n使用技能前，必须先完成 3 题「平假名 ⇄ 片假名」的题目。</size>",
            "<size=25><b>Sefi：</b></size>\n<size=16>A novice magician who is very serious about her training,has the dream of one day becoming a great slayer.\n\nA <color=yellow>mid-range</color> fighting specialist.\n\nIn order to use her skills,you must first complete a series of 3＂Hiragana ⇄ Katakana＂questions.</size>",
        ],
        [
            "<size=25><b>萊諾：</b></size>\n<size=16>貓族的首領，為了守護他的貓族子民而開始修行。\n\n戰鬥定位-<color=yellow>近距離</color>專家。\n\n使用技能前，必須先完成 3 題「羅馬音 ⇆ 日文假名」的題目。</size>",
            "<size=25><b>莱诺：</b></size>\n<size=16>猫族的首领，为了守护他的猫族子民而开始修行。\n\n战斗定位-<color=yellow>近距离</color>专家。\n\n使用技能前，必须先完成 3 题「罗马音 ⇆ 日文假名」的题目。</size>",
            "<size=25><b>Rovud：</b></size>\n<size=16>The leader of cats,started training in order to protect his cat people.\n\nA <color=yellow>short-range</color> fighting specialist.\n\nIn order to use his skills,you must first complete a series of 3 ＂Roman Alphabet ⇆ Japanese alphabet＂ questions.</size>",
        ],
        [
            "<size=25><b>夏佐：</b></size>\n<size=16>住在森林裡的獵人，總是耐心等待獵物露出破綻，再以致命的精準一箭射穿。\n\n戰鬥定位-<color=yellow>遠距離</color>專家。\n\n使用技能前，必須先完成 3 題聽力測驗。</size>",
            "<size=25><b>夏佐：</b></size>\n<size=16>住在森林里的猎人，总是耐心等待猎物露出破绽，再以致命的精准一箭射穿。\n\n战斗定位-<color=yellow>远距离</color>专家。\n\n使用技能前，必须先完成 3 题听力测验。</size>",
            "<size=25><b>Vodezu：</b></size>\n<size=16>A hunter who lives in the forest.he waits patiently for his prey to show it's weakness before shooting with deadly precision.\n\nA <color=yellow>long-range</color> fighting specialist.\n\nIn order to use his skills you must first complete a series of 3 Listening comprehension questions.</size>",
        ],
        [
            "<size=25><b>女王蜂：</b></size>\n<size=16>蜂族的女王與森林的守護者，魔物們都不敢接近她的領地。\n戰鬥定位-<color=yellow>近距離</color>專家。\n\n使用技能前，必須先完成 3 題同一行假名的讀音題目\n(<color=yellow>題目範圍包含全部五十音</color>)</size>",
            "<size=25><b>女王蜂：</b></size>\n<size=16>蜂族的女王与森林的守护者，魔物们都不敢接近她的领地。\n战斗定位-<color=yellow>近距离</color>专家。\n\n使用技能前，必须先完成 3 题同一行假名的读音题目\n(<color=yellow>题目范围包含全部五十音</color>)</size>",
            "<size=25><b>Queen Bee：</b></size>\n<size=16>Queen of the bees and protector of the forest,Monsters do not dare to approach her domain.\nA <color=yellow>short-range</color> fighting specialist.\n\nIn order to use her skills you must first complete a series of 3 single consonant pronunciation questions\n(<color=yellow>Test includes all 50 sounds</color>)</size>",
        ],
        [
            "<size=25><b>舞雪姬：</b></size>\n<size=16>傳說她是山神的女兒，喜歡寒冷的冬天和打雪仗。\n戰鬥定位-<color=yellow>遠距離</color>專家。\n\n使用技能前，必須先完成 3 題外形相似假名的題目。\n(<color=yellow>題目範圍包含全部五十音</color>)</size>",
            "<size=25><b>舞雪姬：</b></size>\n<size=16>传说她是山神的女儿，喜欢寒冷的冬天和打雪仗。\n战斗定位-<color=yellow>远距离</color>专家。\n\n使用技能前，必须先完成 3 题外形相似假名的题目。\n(<color=yellow>题目范围包含全部五十音</color>)</size>",
            "<size=25><b>Snow Goddess：</b></size>\n<size=16>Legend says she is the daughter of a mountain god,she enjoys cold winter weather and having snowball fights.\nA <color=yellow>long-range</color> fighting specialist.\n\nIn order to use her skills you must first complete a series of 3 questions involving characters of similar appearances.\n(<color=yellow>Test includes all 50 sounds</color>)</size>",
        ],
        [
            "<size=25><b>闇靈女巫：</b></size>\n<size=16>操控靈魂的女巫，令人聞風喪膽。\n戰鬥定位-<color=yellow>中距離</color>專家。\n\n使用技能前，必須先完成 3 題「平假名 ⇆ 片假名」的單字題目。\n(<color=yellow>題目範圍包含全部五十音</color>)</size>",
            "<size=25><b>暗灵女巫：</b></size>\n<size=16>操控灵魂的女巫，令人闻风丧胆。\n战斗定位-<color=yellow>中距离</color>专家。\n\n使用技能前，必须先完成 3 题「平假名 ⇆ 片假名」的单字题目。\n(<color=yellow>题目范围包含全部五十音</color>)</size>",
            "<size=25><b>Dark Magician：</b></size>\n<size=16>A controller of souls and an extremely terrifying witch.\nA <color=yellow>mid-range</color> fighting specialist.\n\nIn order to use her skills you must first complete a series of 3 ＂Hiragana ⇆ Katakana＂ vocabulary word questions.\n(<color=yellow>Test includes all 50 sounds</color>)</size>",
        ],
    ];

    /// <summary>Description of a hero's normal attack [hero number - 1].</summary>
    public readonly string[][] NormalAttackDescription_Language =
    [
        [
            "<b>普通攻擊</b>\n\n攻擊敵人，有機率使敵人沉默。",
            "<b>普通攻击</b>\n\n攻击敌人，有几率使敌人沉默。",
            "<b>Normal Attack</b>\n\nAttack the enemy and has a chance to silence enemy.",
        ],
        [
            "<b>普通攻擊</b>\n\n攻擊敵人，有機率使敵人的防禦減半。",
            "<b>普通攻击</b>\n\n攻击敌人，有几率使敌人的防御减半。",
            "<b>Normal Attack</b>\n\nAttack the enemy and has a chance of decreasing his enemies defence by half.",
        ],
        [
            "<b>普通攻擊</b>\n\n攻擊敵人，有機率發動二連擊。",
            "<b>普通攻击</b>\n\n攻击敌人，有几率发动二连击。",
            "<b>Normal Attack</b>\n\nAttack the enemy and have a chance to launch two combos.",
        ],
        [
            "<b>普通攻擊</b>\n\n攻擊敵人，並提升自身的速度。",
            "<b>普通攻击</b>\n\n攻击敌人，并提升自身的速度。",
            "<b>Normal Attack</b>\n\nAttack the enemy and increase your speed.",
        ],
        [
            "<b>普通攻擊</b>\n\n攻擊敵人，有機率降低敵人的速度。",
            "<b>普通攻击</b>\n\n攻击敌人，有几率降低敌人的速度。",
            "<b>Normal Attack</b>\n\nAttack the enemy and has a chance of decreasing enemies speed.",
        ],
        [
            "<b>普通攻擊</b>\n\n攻擊敵人，並提升本場戰鬥中「<color=#FF4973FF>靈魂枷鎖</color>」的傷害。",
            "<b>普通攻击</b>\n\n攻击敌人，并提升本场战斗中「<color=#FF4973FF>灵魂枷锁</color>」的伤害。",
            "<b>Normal Attack</b>\n\nAttack the enemy and increase the damage of ＂<color=#FF4973FF>Spirit Lock</color>＂ for this fight.",
        ],
    ];

    /// <summary>Skill descriptions of hero 1 [skill number - 1] (skill confirmation, heroes page).</summary>
    public readonly string[][] Hero1SkillDescription_Language =
    [
        [
            "<b>火球術 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n召喚火球，對敵人造成大量傷害。\n\n當地圖為「火焰」時，傷害提升，並有機率使敵人暈眩。",
            "<b>火球术 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n召唤火球，对敌人造成大量伤害。\n\n当地图为「火焰」时，伤害提升，并有几率使敌人晕眩。",
            "<b>Fire ball <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\nSummons a fire ball causing massive damage to enemy.\n\nWhen the map is ＂Fire＂, the damage increases and there is a chance to stun the enemy. ",
        ],
        [
            "<b>雷擊術 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n召喚雷電，對敵人造成傷害。\n\n當地圖為「墓地」時，傷害提升，並有機率使敵人沉默。",
            "<b>雷击术 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n召唤雷电，对敌人造成伤害。\n\n当地图为「墓地」时，伤害提升，并有几率使敌人沉默。",
            "<b>Lightning strike <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\nSummons bolts of lightning causing  damage to enemy.\n\nWhen the map is ＂Cemetery＂, the damage increases and there is a chance to silence the enemy.",
        ],
        [
            "<b>冰暴術 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n召喚龍捲風，使敵人緩速並造成傷害。\n\n當地圖為「雪原」時，傷害提升，並有機率擊退敵人。",
            "<b>冰暴术 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n召唤龙卷风，使敌人缓速并造成伤害。\n\n当地图为「雪原」时，伤害提升，并有几率击退敌人。",
            "<b>Ice Tornado <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\nSummoning a tornado to slow down your enemy and cause  damage.\n\nWhen the map is ＂Snowfield＂, the damage increases and there is a chance to repel the enemy.",
        ],
    ];

    /// <summary>Skill descriptions of hero 2 [skill number - 1] (skill confirmation, heroes page).</summary>
    public readonly string[][] Hero2SkillDescription_Language =
    [
        [
            "<b>狂暴之心 <color=#2E98E3><size=25>(MP-2)</size></color></b>\n\n提升自身的攻擊力，但降低防禦力。",
            "<b>狂暴之心 <color=#2E98E3><size=25>(MP-2)</size></color></b>\n\n提升自身的攻击力，但降低防御力。",
            "<b>Wild Heart <color=#2E98E3><size=25>(MP-2)</size></color></b>\n\nRaise your attack power and lowering  defence.",
        ],
        [
            "<b>狂擊之劍 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n攻擊敵人，自身生命越低或敵人防禦越高，傷害越高。",
            "<b>狂击之剑 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n攻击敌人，自身生命越低或敌人防御越高，伤害越高。",
            "<b>Berserker Strike <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\nAttack the enemy,damage is increased if your HP is low or the enemies defence is high.",
        ],
        [
            "<b>狂怒之焰 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n攻擊敵人 3 次，暴擊時傷害大幅提升。",
            "<b>狂怒之焰 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n攻击敌人 3 次，暴击时伤害大幅提升。",
            "<b>Raging Flame <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\nAttack the enemy 3 times,damage is massively increase during a critical strike.",
        ],
    ];

    /// <summary>Skill descriptions of hero 3 [skill number - 1] (skill confirmation, heroes page).</summary>
    public readonly string[][] Hero3SkillDescription_Language =
    [
        [
            "<b>野性奔馳 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n提升自身的速度，持續 3 回合。\n\n夏佐的幸運每 10 點，加速效果延長 1 回合。\n\n(最多共 6 回合)",
            "<b>野性奔驰 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n提升自身的速度，持续 3 回合。\n\n夏佐的幸运每 10 点，加速效果延长 1 回合。\n\n(最多共 6 回合)",
            "<b>Wild Agility <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\nRaise your speed for 3 turns.\n\nFor every 10 points Vodezu's LUK,the speed increase is extended by 1 turn.\n\n(Up to 6 turns in total)",
        ],
        [
            "<b>猛毒箭矢 <color=#2E98E3><size=25>(MP-2)</size></color></b>\n\n使敵人中毒 2 回合。\n\n夏佐的力量每 10 點，效果延長 1 回合。\n\n暴擊時，中毒的回合數加倍。",
            "<b>猛毒箭矢 <color=#2E98E3><size=25>(MP-2)</size></color></b>\n\n使敌人中毒 2 回合。\n\n夏佐的力量每 10 点，效果延长 1 回合。\n\n暴击时，中毒的回合数加倍。",
            "<b>Poison Arrows <color=#2E98E3><size=25>(MP-2)</size></color></b>\n\nPoison the enemy for 2 turns.\n\nThe effect is extended by 1 turn for every 10 point Vodezu's STR.\n\nOn a Critical strike,the amount of turns poisoned is doubled.",
        ],
        [
            "<b>銳利箭雨 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n射出一陣箭雨，攻擊敵人 4 次。\n\n夏佐的敏捷每 15 點，多攻擊敵人 1 次。\n\n(最多共 6 次)",
            "<b>锐利箭雨 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n射出一阵箭雨，攻击敌人 4 次。\n\n夏佐的敏捷每 15 点，多攻击敌人 1 次。\n\n(最多共 6 次)",
            "<b>Arrow Shower <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\nFire a volley of arrows striking an enemy 4 times.\n\nStrikes the enemy 1 more time for every 15 points Vodezu's AGI.\n\n(Up to 6 times in total)",
        ],
    ];

    /// <summary>Skill descriptions of hero 4 [skill number - 1] (skill confirmation, heroes page).</summary>
    public readonly string[][] Hero4SkillDescription_Language =
    [
        [
            "<b>蜂后禁衛軍 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n召喚一群蜂兵，攻擊敵人 6 次。",
            "<b>蜂后禁卫军 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n召唤一群蜂兵，攻击敌人 6 次。",
            "<b>HiveSoldier <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\nSummon a group of soldiers to attack enemy 6 times.",
        ],
        [
            "<b>莊嚴懲擊 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n本回合暴擊率提升 30%。\n\n召喚長槍攻擊，暴擊時使敵人沉默 1 回合。",
            "<b>庄严惩击 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n本回合暴击率提升 30%。\n\n召唤长枪攻击，暴击时使敌人沉默 1 回合。",
            "<b>Punishment <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\nIncrease critical strike chance by 30% this turn.\n\nSummon a lance to attack,silence the enemy for 1 turn on a critical strike.",
        ],
        [
            "<b>蜂王蜜 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n恢復 8% 生命，有機率提升速度 1 回合。",
            "<b>蜂王蜜 <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\n恢复 8% 生命，有几率提升速度 1 回合。",
            "<b>Royal Jelly <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\nRecover 8% HP,Has a chance of increasing speed for 1 turn.",
        ],
    ];

    /// <summary>Skill descriptions of hero 5 [skill number - 1] (skill confirmation, heroes page).</summary>
    public readonly string[][] Hero5SkillDescription_Language =
    [
        [
            "<b>雪獸後援會 <color=#2E98E3><size=25>(MP-0)</size></color></b>\n\n用雪球吸引雪獸，攻擊敵人 5 次。\n\n<color=#FF4973FF>(必須消耗雪球才能使用此技能)</color>",
            "<b>雪兽后援会 <color=#2E98E3><size=25>(MP-0)</size></color></b>\n\n用雪球吸引雪兽，攻击敌人 5 次。\n\n<color=#FF4973FF>(必须消耗雪球才能使用此技能)</color>",
            "<b>Snow Monster <color=#2E98E3><size=25>(MP-0)</size></color></b>\n\nAttract snow monster with a snowball ,Attacks the enemy in 5 times.\n\n<color=#FF4973FF>(must use a snowball in order to use this skill)</color>",
        ],
        [
            "<b>小心地滑 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n向敵人潑水，敵人的速度越快，傷害越高。",
            "<b>小心地滑 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n向敌人泼水，敌人的速度越快，伤害越高。",
            "<b>Slippery When Wet <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\nSplash water on enemy,damage is increased relative to enemy speed.",
        ],
        [
            "<b>雪女魅惑 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n向敵人送出飛吻，清除敵人身上所有的增益效果。",
            "<b>雪女魅惑 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n向敌人送出飞吻，清除敌人身上所有的增益效果。",
            "<b>Seduction <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\nBlow a kiss at enemy,removing all of enemy buffs.",
        ],
    ];

    /// <summary>Skill descriptions of hero 6 [skill number - 1] (skill confirmation, heroes page).</summary>
    public readonly string[][] Hero6SkillDescription_Language =
    [
        [
            "<b>靈魂枷鎖 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n起初只造成少量傷害，最後一擊將是強大的暴擊。",
            "<b>灵魂枷锁 <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\n起初只造成少量伤害，最后一击将是强大的暴击。",
            "<b>Spirit Lock <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\nCause minor damage at the beginning,the final strike will be a massive critical hit.",
        ],
        [
            "<b>黑嗜菌 <color=#2E98E3><size=25>(MP-X)</size></color></b>\n\n消耗所有 MP，以黑暗魔法召喚致命的黑嗜菌，攻擊敵人 5 次並使其中毒 <color=#FF4973FF>X</color> 回合。\n\n<color=#FF4973FF>(X = 消耗的 MP)</color>",
            "<b>黑嗜菌 <color=#2E98E3><size=25>(MP-X)</size></color></b>\n\n消耗所有 MP，以黑暗魔法召唤致命的黑嗜菌，攻击敌人 5 次并使其中毒 <color=#FF4973FF>X</color> 回合。\n\n<color=#FF4973FF>(X = 消耗的 MP)</color>",
            "<b>Black Mold <color=#2E98E3><size=25>(MP-X)</size></color></b>\n\nConsume all mana,use dark magic to conjure deadly black mold,damage the enemy 5 times and poison them from <color=#FF4973FF>X</color> turns.\n\n<color=#FF4973FF>(X = Mana consumed)</color>",
        ],
        [
            "<b>囚禁酷刑 <color=#2E98E3><size=25>(MP-5)</size></color></b>\n\n攻擊敵人 4 次，敵人剩餘的中毒回合越多，傷害越高。",
            "<b>囚禁酷刑 <color=#2E98E3><size=25>(MP-5)</size></color></b>\n\n攻击敌人 4 次，敌人剩余的中毒回合越多，伤害越高。",
            "<b>Iron Maiden <color=#2E98E3><size=25>(MP-5)</size></color></b>\n\nDamage the enemy 4 times,damage is increased relative to how many more turns the enemy will be poisoned.",
        ],
    ];

    /// <summary>Item descriptions in the bag [item row k, as Prop_Language].</summary>
    public readonly string[][] PropDescription_Language =
    [
        [
            "<b>金幣</b>\n\n可以在商店購買道具。",
            "<b>金币</b>\n\n可以在商店购买道具。",
            "<b>Gold</b>\n\nCan be used to purchase items from the shop.",
        ],
        [
            "<b>冒險背包</b>\n\n專為冒險準備的背包。\n\n打開後可獲得隨機數量的金幣、5 瓶隨機藥水及 10 個隨機道具。",
            "<b>冒险背包</b>\n\n专为冒险准备的背包。\n\n打开后可获得随机数量的金币、5 瓶随机药水及 10 个随机道具。",
            "<b>Adventure BackPack</b>\n\nA backpack prepared specifically for adventures.\n\nUpon opening will receive a random amount of gold, 5 random potions,and 10 random items.",
        ],
        [
            "<b>空瓶子</b>\n\n用來製作藥水的玻璃瓶。",
            "<b>空瓶子</b>\n\n用来制作药水的玻璃瓶。",
            "<b>Empty Bottle</b>\n\nGlass bottle used for making potions.",
        ],
        [
            "<b>紅色藥水</b>\n\n以紅色藥草製成的恢復藥水，戰鬥中使用可恢復 60 點生命。",
            "<b>红色药水</b>\n\n以红色药草制成的恢复药水，战斗中使用可恢复 60 点生命。",
            "<b>Red Potion</b>\n\nRecovery potion made from red herbs,when used during a fight you will recover 60 HP.",
        ],
        [
            "<b>黃色藥水</b>\n\n以黃色藥草製成的恢復藥水，戰鬥中使用可恢復 120 點生命。",
            "<b>黄色药水</b>\n\n以黄色药草制成的恢复药水，战斗中使用可恢复 120 点生命。",
            "<b>Yellow Potion</b>\n\nRecovery potion made from yellow herbs,when used during a fight you will recover 120 HP.",
        ],
        [
            "<b>白色藥水</b>\n\n以白色藥草製成的恢復藥水，戰鬥中使用可恢復 450 點生命。",
            "<b>白色药水</b>\n\n以白色药草制成的恢复药水，战斗中使用可恢复 450 点生命。",
            "<b>White Potion</b>\n\nRecovery potion made from white herbs,when used during a fight you will recover 450 HP.",
        ],
        [
            "<b>瑪娜藥水</b>\n\n以藍色藥草製成的恢復藥水，戰鬥中使用可補滿 MP。",
            "<b>玛娜药水</b>\n\n以蓝色药草制成的恢复药水，战斗中使用可补满 MP。",
            "<b>Mana Potion</b>\n\nRecovery potion made from blue herbs.refills mana when used during a fight.",
        ],
        [
            "<b>龍炎藥劑</b>\n\n來自龍息的蒸氣。\n\n「火球術」與「狂怒之焰」的傷害提升 100%，持續 1 回合。",
            "<b>龙炎药剂</b>\n\n来自龙息的蒸气。\n\n「火球术」与「狂怒之焰」的伤害提升 100%，持续 1 回合。",
            "<b>Dragon Fire Potion</b>\n\nThe steam from a dragon's breath.\n\nIncreases the damage of ＂Fire Ball＂and ＂Raging Flame＂by 100% for 1 turns.",
        ],
        [
            "<b>龜甲藥劑</b>\n\n以龜殼製成的藥劑。\n\n受到的傷害減少 50%，持續 2 回合。",
            "<b>龟甲药剂</b>\n\n以龟壳制成的药剂。\n\n受到的伤害减少 50%，持续 2 回合。",
            "<b>Turtle Shell Potion</b>\n\nPotion made from a turtle shell.\n\nDamage received is reduced by 50% for 2 turns.",
        ],
        [
            "<b>神樹藥劑</b>\n\n以世界樹的樹液製成的藥劑。\n\n清除負面狀態。",
            "<b>神树药剂</b>\n\n以世界树的树液制成的药剂。\n\n清除负面状态。",
            "<b>Tree God's Potion</b>\n\nPotion made from a the sap of the World Tree.\n\nRemove negative debuffs.",
        ],
        [
            "<b>蛇毒藥劑</b>\n\n在敵人中毒時使用，可以造成大量傷害。",
            "<b>蛇毒药剂</b>\n\n在敌人中毒时使用，可以造成大量伤害。",
            "<b>Viper Venom</b>\n\nUsed when enemy is poisoned, it can cause a lot of damage.",
        ],
        [
            "<b>雪球</b>\n\n製作藥水及使用技能的材料。",
            "<b>雪球</b>\n\n制作药水及使用技能的材料。",
            "<b>Snow Ball</b>\n\nIngredient for making potions and using skills.",
        ],
        [
            "<b>雷汀格鎖鍊</b>\n\n製作藥水的材料。",
            "<b>雷汀格锁链</b>\n\n制作药水的材料。",
            "<b>Chain Link</b>\n\nIngredient for making potions.",
        ],
        [
            "<b>魔物黏液</b>\n\n製作藥水的材料。",
            "<b>魔物黏液</b>\n\n制作药水的材料。",
            "<b>Monster's Mucous</b>\n\nIngredient for making potions.",
        ],
        [
            "<b>巨人骸骨</b>\n\n製作藥水的材料。",
            "<b>巨人骸骨</b>\n\n制作药水的材料。",
            "<b>Giant's Bone</b>\n\nIngredient for making potions.",
        ],
        [
            "<b>伊茲娜葉</b>\n\n製作藥水的材料。",
            "<b>伊兹娜叶</b>\n\n制作药水的材料。",
            "<b>World Tree's Leaf</b>\n\nIngredient for making potions.",
        ],
        [
            "<b>賢者之石</b>\n\n蘊含世界知識的魔法石，<color=#76A159FF>可以提升角色的能力</color>。",
            "<b>贤者之石</b>\n\n蕴含世界知识的魔法石，<color=#76A159FF>可以提升角色的能力</color>。",
            "<b>Sage's Stone</b>\n\nA magical stone that contains the world's knowledge,<color=#76A159FF>can increase the power of the characters ability</color>.",
        ],
        [
            "<b>王者之石</b>\n\n只有強者才配擁有的魔法石，<color=#76A159FF>也是解鎖 Boss 角色的道具</color>。",
            "<b>王者之石</b>\n\n只有强者才配拥有的魔法石，<color=#76A159FF>也是解锁 Boss 角色的道具</color>。",
            "<b>King's Stone</b>\n\nA magical stone that only the strong deserve,<color=#76A159FF>also a item used for unlocking boss characters</color>.",
        ],
    ];

    /// <summary>Talent rows of the mastery page [talent number - 1]; the first '-' takes "Lv." + level, the second the value.</summary>
    public readonly string[][] UpgradeDescription_Language =
    [
        [
            "<size=15><color=#B32D38>魔物視線 -</color></size>\n<size=13>逃跑的機率提升 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>魔物视线 -</color></size>\n<size=13>逃跑的几率提升 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>Monsters line of sight -</color></size>\n<size=13>Increase escape chance by <color=#FF4C71>-%</color>.</size>",
        ],
        [
            "<size=15><color=#B32D38>基礎鍛鍊 -</color></size>\n<size=13>普通攻擊時，有 <color=#FF4C71>-%</color> 的機率附加負面效果。</size>",
            "<size=15><color=#B32D38>基础锻炼 -</color></size>\n<size=13>普通攻击时，有 <color=#FF4C71>-%</color> 的几率附加负面效果。</size>",
            "<size=15><color=#B32D38>Foundational exercise -</color></size>\n<size=13>During normal attack,has a <color=#FF4C71>-%</color> chance of adding a debuff.</size>",
        ],
        [
            "<size=15><color=#B32D38>快速吸收 -</color></size>\n<size=13>使用藥水後，生命恢復量提升 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>快速吸收 -</color></size>\n<size=13>使用药水后，生命恢复量提升 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>Fast absorption -</color></size>\n<size=13>Increase HP recovery  by <color=#FF4C71>-%</color> after using  potion.</size>",
        ],
        [
            "<size=15><color=#B32D38>武器精鍊 -</color></size>\n<size=13>技能傷害提升 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>武器精炼 -</color></size>\n<size=13>技能伤害提升 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>Refine weapon -</color></size>\n<size=13>Increase skill damage by <color=#FF4C71>-%</color>.</size>",
        ],
        [
            "<size=15><color=#B32D38>神聖屏障 -</color></size>\n<size=13>有 <color=#FF4C71>-%</color> 的機率使敵人的攻擊只造成 1 點傷害。</size>",
            "<size=15><color=#B32D38>神圣屏障 -</color></size>\n<size=13>有 <color=#FF4C71>-%</color> 的几率使敌人的攻击只造成 1 点伤害。</size>",
            "<size=15><color=#B32D38>Holy barrier -</color></size>\n<size=13><color=#FF4C71>-%</color> chance to receive 1 point of damage from an enemy attack.</size>",
        ],
        [
            "<size=15><color=#B32D38>黃金獵人 -</color></size>\n<size=13>戰鬥中獲得的金幣增加 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>黄金猎人 -</color></size>\n<size=13>战斗中获得的金币增加 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>Gold hunter -</color></size>\n<size=13>Earn <color=#FF4C71>-%</color> more gold from fights.</size>",
        ],
        [
            "<size=15><color=#B32D38>換角 -</color></size>\n<size=13>更換角色時，速度提升 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>换角 -</color></size>\n<size=13>更换角色时，速度提升 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>Switch -</color></size>\n<size=13>Increase speed by <color=#FF4C71>-%</color> when switching characters.</size>",
        ],
        [
            "<size=15><color=#B32D38>看穿弱點 -</color></size>\n<size=13>「我鎖定你了」的傷害額外增加 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>看穿弱点 -</color></size>\n<size=13>「我锁定你了」的伤害额外增加 <color=#FF4C71>-%</color>。</size>",
            "<size=15><color=#B32D38>Weakness -</color></size>\n<size=13>Get an extra <color=#FF4C71>-%</color> damage from  ＂Optimal distance ＂.</size>",
        ],
    ];
}
