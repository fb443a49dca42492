namespace KanaTower.Shell;

// Short text tables: [language] or [row][language], language 0 Traditional Chinese, 1 Simplified Chinese, 2 English.
public sealed partial class _99_Language
{
    /// <summary>Caption of the normal attack (skill labels, heroes page).</summary>
    public readonly string[] NormalAttack_Language = ["普通攻擊", "普通攻击", "<size=17>NormalAttack</size>"];

    /// <summary>Title of a skill's commentary on the heroes page.</summary>
    public readonly string[] Skill_Language = ["技能說明", "技能说明", "Skill Manual"];

    /// <summary>Title of an item's commentary in the bag.</summary>
    public readonly string[] Items_Language = ["道具說明", "道具说明", "Items"];

    /// <summary>Boss-hero panel: every boss hero is unlocked.</summary>
    public readonly string[] AllGet_Language = ["已解鎖所有角色", "已解锁所有角色", "All characters are unlocked"];

    /// <summary>Floor label template: first piece + level + second piece.</summary>
    public readonly string[] Lv_Language = ["第 - 層", "第 - 层", "Level - "];

    /// <summary>Level-up note: new kana have been unlocked.</summary>
    public readonly string[] newJapanese_Language = ["※有新的日語解鎖了!!", "※有新的日语解锁了!!", "※Unlock new Japanese"];

    /// <summary>Hero 5's skill menu on the snow map.</summary>
    public readonly string[] SnowBall = ["此地圖不消耗雪球", "此地图不消耗雪球", "This map does not consume snowballs"];

    /// <summary>Quiz result line template around the attack percentage.</summary>
    public readonly string[] Causedamage = ["造成-傷害", "造成-伤害", "Causing-damage"];

    /// <summary>Hero names [hero number - 1].</summary>
    public readonly string[][] HeroName_Language =
    [
        ["賽菲", "赛菲", "Sefi"],
        ["萊諾", "莱诺", "Rovud"],
        ["夏佐", "夏佐", "Vodezu"],
        ["女王蜂", "女王蜂", "Queen Bee"],
        ["舞雪姬", "舞雪姬", "Snow Goddess"],
        ["闇靈女巫", "暗灵女巫", "Dark Magician"],
    ];

    /// <summary>Monster names [enemy number - 1]; enemy 4 does not exist.</summary>
    public readonly string[][] MonsterName_Language =
    [
        ["史萊姆", "史萊姆", "Slime"], // enemy 1
        ["史萊姆", "史萊姆", "Slime"], // enemy 2
        ["史萊姆", "史萊姆", "Slime"], // enemy 3
        ["無", "无", "Null"], // enemy 4
        ["蜂蛹", "蜂蛹", "Pupa"], // enemy 5
        ["蜂兵", "蜂兵", "Hornet"], // enemy 6
        ["爆裂毒蜂", "爆裂毒蜂", "Poison Hornet"], // enemy 7
        ["禁衛軍團長", "禁卫军团长", "Giant Hornet"], // enemy 8
        ["荒野恐狼", "荒野恐狼", "Desert Wolf"], // enemy 9
        ["凜冬雪狼", "凛冬雪狼", "Snow Wolf"], // enemy 10
        ["冰霜巨人", "冰霜巨人", "Ice Giant"], // enemy 11
        ["豹貓獵手", "豹猫猎手", "Archer Panther"], // enemy 12
        ["豹貓暗殺者", "豹猫暗杀者", "Thief Panther"], // enemy 13
        ["骷髏戰士", "骷髅战士", "Skeleton"], // enemy 14
        ["骷髏槍兵", "骷髅枪兵", "Warrior Skeleton"], // enemy 15
        ["邪靈", "邪灵", "Wraith"], // enemy 16
        ["訓練用雪獸", "训练用雪兽", "Little Monster"], // enemy 17
    ];

    /// <summary>Boss names [enemy number - 101]; enemy 130 does not exist, rows 30 to 32 are the final bosses.</summary>
    public readonly string[][] BossName_Language =
    [
        ["土豪史萊姆", "土豪史莱姆", "Golden Slime"], // enemy 101
        ["女王蜂", "女王蜂", "Queen Bee"], // enemy 102
        ["水晶史萊姆", "水晶史莱姆", "Crystal Slime"], // enemy 103
        ["禁衛軍團長", "禁卫军团长", "Giant Hornet"], // enemy 104
        ["女王蜂", "女王蜂", "Queen Bee"], // enemy 105
        ["恐狼王", "恐狼王", "Coyote"], // enemy 106
        ["冰雕泰坦", "冰雕泰坦", "Ice Titan"], // enemy 107
        ["女王蜂", "女王蜂", "Queen Bee"], // enemy 108
        ["永凍霜狼", "永冻霜狼", "Frozen Wolf"], // enemy 109
        ["舞雪姬", "舞雪姬", "Snow Goddess"], // enemy 110
        ["豹貓暗殺者", "猫暗杀者", "Assassin Panther"], // enemy 111
        ["舞雪姬", "舞雪姬", "Snow Goddess"], // enemy 112
        ["女王蜂", "女王蜂", "Queen Bee"], // enemy 113
        ["豹貓神射手", "豹猫神射手", "Sniper Panther"], // enemy 114
        ["骷髏上兵", "骷髅上兵", "Swordman Skeleton"], // enemy 115
        ["舞雪姬", "舞雪姬", "Snow Goddess"], // enemy 116
        ["闇靈女巫", "暗灵女巫", "Dark Magician"], // enemy 117
        ["怨念惡靈", "怨念恶灵", "Wraith Dead"], // enemy 118
        ["骷髏隊長", "骷髅队长", "Knight Skeleton"], // enemy 119
        ["闇靈女巫", "暗灵女巫", "Dark Magician"], // enemy 120
        ["女王蜂", "女王蜂", "Queen Bee"], // enemy 121
        ["舞雪姬", "舞雪姬", "Snow Goddess"], // enemy 122
        ["闇靈女巫", "暗灵女巫", "Dark Magician"], // enemy 123
        ["女王蜂", "女王蜂", "Queen Bee"], // enemy 124
        ["舞雪姬", "舞雪姬", "Snow Goddess"], // enemy 125
        ["闇靈女巫", "暗灵女巫", "Dark Magician"], // enemy 126
        ["女王蜂", "女王蜂", "Queen Bee"], // enemy 127
        ["舞雪姬", "舞雪姬", "Snow Goddess"], // enemy 128
        ["闇靈女巫", "暗灵女巫", "Dark Magician"], // enemy 129
        ["無", "无", "Null"], // enemy 130
        ["究極蜂后", "究极蜂后", "Ultimate Queen"], // enemy 131
        ["究極雪女", "究极雪女", "Ultimate Goddess"], // enemy 132
        ["究極女巫", "究极女巫", "Ultimate Magician"], // enemy 133
    ];

    /// <summary>Enemy affixes shown before the name [affix 0 to 6]; English has none.</summary>
    public readonly string[][] Affix_Language =
    [
        ["傲慢的", "傲慢的", ""],
        ["貪婪的", "贪婪的", ""],
        ["色慾的", "色欲的", ""],
        ["嫉妒的", "嫉妒的", ""],
        ["暴食的", "暴食的", ""],
        ["憤怒的", "愤怒的", ""],
        ["怠惰的", "懒惰的", ""],
    ];

    /// <summary>First skill name [hero number - 1].</summary>
    public readonly string[][] Skill1_Language =
    [
        ["火球術", "火球术", "<size=17>FireBall</size>"],
        ["狂暴之心", "狂暴之心", "<size=17>WildHeart</size>"],
        ["野性奔馳", "野性奔驰", "<size=17>WildAgility</size>"],
        ["蜂后禁衛軍", "蜂后禁卫军", "<size=17>HiveSoldier</size>"],
        ["雪獸後援會", "雪兽后援会", "<size=17>SnowMonster</size>"],
        ["靈魂枷鎖", "灵魂枷锁", "<size=17>SpiritLock</size>"],
    ];

    /// <summary>Second skill name [hero number - 1].</summary>
    public readonly string[][] Skill2_Language =
    [
        ["雷擊術", "雷击术", "<size=17>LightningStrike</size>"],
        ["狂擊之劍", "狂击之剑", "<size=17>BerserkerStrike</size>"],
        ["猛毒箭矢", "猛毒箭矢", "<size=17>PoisonArrows</size>"],
        ["莊嚴懲擊", "庄严惩击", "<size=17>Punishment</size>"],
        ["小心地滑", "小心地滑", "<size=17>SlipperyWhenWet</size>"],
        ["黑嗜菌", "黑嗜菌", "<size=17>BlackMold</size>"],
    ];

    /// <summary>Third skill name [hero number - 1].</summary>
    public readonly string[][] Skill3_Language =
    [
        ["冰暴術", "冰暴术", "<size=17>IceTornado</size>"],
        ["狂怒之焰", "狂怒之焰", "<size=17>RagingFlame</size>"],
        ["銳利箭雨", "锐利箭雨", "<size=17>ArrowShower</size>"],
        ["蜂王蜜", "蜂王蜜", "<size=17>RoyalJelly</size>"],
        ["雪女魅惑", "雪女魅惑", "<size=17>Seduction</size>"],
        ["囚禁酷刑", "囚禁酷刑", "<size=17>IronMaiden</size>"],
    ];

    /// <summary>Stat captions of the heroes page: HP, attack, defence, critical, speed, stones left. The four blanks stand before the number.</summary>
    public readonly string[][] Value_Language =
    [
        ["生命    ", "生命    ", "HP    "],
        ["攻擊    ", "攻击    ", "ATK    "],
        ["防禦    ", "防御    ", "DEF    "],
        ["暴擊    ", "暴击    ", "CRI    "],
        ["速度    ", "速度    ", "SPD    "],
        ["剩餘    ", "剩余    ", "Have    "],
    ];

    /// <summary>Item names [k]: row k is stored key "Prop_" + (k + 1), row 0 is gold.</summary>
    public readonly string[][] Prop_Language =
    [
        ["金幣", "金币", "Gold"], // "Gold"
        ["冒險背包", "冒险背包", "Adventure BackPack"], // "Prop_2"
        ["空瓶子", "空瓶子", "Empty Bottle"], // "Prop_3"
        ["紅色藥水", "红色药水", "Red Potion"], // "Prop_4"
        ["黃色藥水", "黄色药水", "Yellow Potion"], // "Prop_5"
        ["白色藥水", "白色药水", "White Potion"], // "Prop_6"
        ["瑪娜藥水", "玛娜药水", "Mana Potion"], // "Prop_7"
        ["龍炎藥劑", "龙炎药剂", "Dragon Fire Potion"], // "Prop_8"
        ["龜甲藥劑", "龟甲药剂", "Turtle Shell Potion"], // "Prop_9"
        ["神樹藥劑", "神树药剂", "Tree God's Potion"], // "Prop_10"
        ["蛇毒藥劑", "蛇毒药剂", "Viper Venom"], // "Prop_11"
        ["雪球", "雪球", "Snow Ball"], // "Prop_12"
        ["雷汀格鎖鍊", "雷汀格锁链", "Chain Link"], // "Prop_13"
        ["魔物黏液", "魔物黏液", "Monster's Mucous"], // "Prop_14"
        ["巨人骸骨", "巨人骸骨", "Giant's Bone"], // "Prop_15"
        ["伊茲娜葉", "伊兹娜叶", "World Tree's Leaf"], // "Prop_16"
        ["賢者之石", "贤者之石", "Sage's Stone"], // "Prop_17"
        ["王者之石", "王者之石", "King's Stone"], // "Prop_18"
    ];

    /// <summary>Kana-book page captions [page - 1].</summary>
    public readonly string[][] JapaneseType_Language =
    [
        ["清音 46 個字", "清音 46 个字", "Unvoiced sounds"],
        ["濁音 20 個字/半濁音 5 個字", "浊音 20 个字/半浊音 5 个字", "Voiced sounds"],
        ["坳音 33 個字", "坳音 33\u200B\u200B 个字", "Semi-vowel sounds"],
    ];

    /// <summary>Attack breakdown labels: base, weapon talent, distance, rage, Dragon Fire, right answer, wrong answer.</summary>
    public readonly string[][] AtkBonus =
    [
        ["基本傷害", "基本伤害", "Damage"],
        ["武器精鍊", "武器精炼", "Refine Weapon"],
        ["我鎖定你了", "我锁定你了", "Optimal Distance"],
        ["鬥志狀態", "斗志状态", "Wild Heart"],
        ["龍炎藥劑", "龙炎药剂", "Dragon Fire"],
        ["正確答案", "正确答案", "Correct answer"],
        ["錯誤答案", "错误答案", "Wrong answer"],
    ];

    /// <summary>Question templates [question kind 0 to 11]; the quiz fills the number and the kana in at the '-' marks.</summary>
    public readonly string[][] Questions =
    [
        ["第 - 題-哪個是「-」的片假名？", "第 - 题-哪个是「-」的片假名？", "Question--Change ＂-＂ to Katakana："],
        ["第 - 題-哪個是「-」的平假名？", "第 - 题-哪个是「-」的平假名？", "Question--Change ＂-＂ to Hiragana："],
        ["第 - 題-羅馬音「-」的片假名是？", "第 - 题-罗马音「-」的片假名是？", "Question--Change ＂-＂ to Katakana："],
        ["第 - 題-羅馬音「-」的平假名是？", "第 - 题-罗马音「-」的平假名是？", "Question--Change ＂-＂ to Hiragana："],
        ["第 - 題-平假名「-」讀音怎麼拚？", "第 - 题-平假名「-」读音怎么拼？", "Question--Change Hiragana ＂-＂ to Roman Alphabet："],
        ["第 - 題-片假名「-」讀音怎麼拚？", "第 - 题-片假名「-」读音怎么拼？", "Question--Change Katakana ＂-＂ to Roman Alphabet："],
        ["第 - 題-聽這個發音是哪個平假名？", "第 - 题-听这个发音是哪个平假名？", "Question--Choose what you hear Hiragana："],
        ["第 - 題-聽這個發音是哪個片假名？", "第 - 题-听这个发音是哪个片假名？", "Question--Choose what you hear Katakana："],
        ["第 - 題-哪個是「-」的相對假名？", "第 - 题-哪个是「-」的相对假名？", "Question--Choose the same kana as ＂-＂："],
        ["第 - 題-選出與「-」同一行的假名？", "第 - 题-哪个是和「-」同一行的假名？", "Question--Choose the character within the same consonant group as＂-＂："],
        ["第 - 題-記住單字後用片假名正確拼出", "第 - 题-记住单字后用片假名正确拼出", "Question--Rewrite the Hiragana word using Katakana："],
        ["第 - 題-記住單字後用平假名正確拼出", "第 - 题-记住单字后用平假名正确拼出", "Question--Rewrite the Katakana word using Hiragana："],
    ];

    /// <summary>Reward prompt: 0 the gold of a social page, 1 the level down.</summary>
    public readonly string[][] SuccessfulReward =
    [
        ["獲得 <color=#76FFAAFF>金幣</color> 1000 個", "获得 <color=#76FFAAFF>金币</color> 1000 个", "Get 1000 <color=#76FFAAFF>Gold</color>"],
        ["層級已降2階！", "层级已降2阶！", "Level has dropped"],
    ];
}
