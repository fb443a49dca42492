/*
 * Keeps the game scene's fixed wording as static lookup tables, with no logic of its own. Single
 * labels are indexed [language] and grouped ones [row][language], where the language number
 * follows Saved.Language: 0 Traditional Chinese, 1 Simplified Chinese, 2 English. A row is known
 * only by its position, so inserting or reordering rows changes which text an index yields. Each
 * label needs its three entries, because a language number of 2 would run past a shorter array.
 * The arrays are shared, and readonly protects just the reference: writing to an element changes
 * the label for every later reader.
 */
namespace KanaTower.Shell;

// The fixed labels of the game scene, in Traditional Chinese, Simplified Chinese and English.
public sealed partial class _98_DelLanguage
{
    public static readonly string[] BagDescription_Language = ["點擊可查看道具說明", "点击可查看道具说明", "Click to view items"];
    public static readonly string[] Mastery_Language = ["使用答題點數升級全隊技能！", "使用答题点数升级全队技能！", "Use smart points to upgrade Masterys"];
    /// <summary>
    /// Five labels share one string, parted by spaces in Chinese and by bold slashes in English, so
    /// a longer word moves its neighbours.
    /// </summary>
    public static readonly string[] JapanType_Language = ["平假名   片假名   羅馬音  字源   語音", "平假名   片假名   罗马音  字源   语音", "Hiragana<b>/</b>Katakana<b>/</b>Romaji<b>/</b>Write<b>/</b>Voice"];
    public static readonly string[] Settings_Language = ["設定", "设定", "Settings"];
    public static readonly string[] notSnowballs_Language = ["※當前地圖不消耗雪球", "※当前地图不消耗雪球", "※No need to consume snowballs in this map"];
    /// <summary>
    /// The cost is written into the text, so a different MP cost means editing all three strings.
    /// The colour tags must stay paired around the whole note.
    /// </summary>
    public static readonly string[] Drinkwater_Language = ["<color=yellow>※注意：使用藥水需消耗1點MP</color>", "<color=yellow>※注意：使用药水需消耗1点MP</color>", "<color=yellow>※Note: Need to consume 1 MP</color>"];
    public static readonly string[] BossTest_Language = ["<color=yellow>※注意：Boss角色的題目皆為全範圍</color>", "<color=yellow>※注意：Boss角色的题目皆为全范围</color>", "<color=yellow></color>"];
    /// <summary>
    /// The 2 is literal text, not filled in from a rule, and has to be kept in step with the star
    /// requirement by hand.
    /// </summary>
    public static readonly string[] GetStars_Language = ["收集2顆星才能向Boss挑戰！", "收集2颗星才能向Boss挑战！", "Need to get 2 stars"];
    public static readonly string[] QuitGame_Language = ["離開遊戲", "离开游戏", "Quit Game"];

    public static readonly string[][] MainPage_Language =
    [
        ["商店", "商店", "Shop"],
        ["日語", "日语", "Jpn"],
        ["戰鬥", "战斗", "Fight"],
        ["道具", "道具", "Items"],
        ["角色", "角色", "Char"],
        ["天賦", "天赋", "Mastery"],
        ["解鎖", "解锁", "Boss"],
    ];

    /// <summary>
    /// Runs in the same order as the stat keys in SaveSchema (ATK, DEF, AGI, LUK), so [1][2] gives
    /// "VIT" for the second stat.
    /// </summary>
    public static readonly string[][] BigValue_Language =
    [
        ["力量", "力量", "STR"],
        ["體質", "体质", "VIT"],
        ["敏捷", "敏捷", "AGI"],
        ["幸運", "幸运", "LUK"],
    ];

    /// <summary>
    /// Rows are shop offers, not items: the first two are the same stone in lots of 1 and 10. The
    /// order also differs from BagOpen_Language, where the empty bottle is row 2 instead of 5, so
    /// an index from one table doesn't fit the other.
    /// </summary>
    public static readonly string[][] ProductName_Language =
    [
        ["賢者之石1個", "贤者之石1个", "<size=20>Sage's Stone(1)</size>"],
        ["賢者之石10個", "贤者之石10个", "<size=20>Sage's Stone(10)</size>"],
        ["紅色藥水", "红色药水", "<size=20>Red Potion</size>"],
        ["黃色藥水", "黄色药水", "<size=20>Yellow Potion</size>"],
        ["白色藥水", "白色药水", "<size=20>White Potion</size>"],
        ["空瓶子", "空瓶子", "<size=20>Empty Bottle</size>"],
        ["龍炎藥劑", "龙炎药剂", "<size=20>Dragon Fire Potion</size>"],
        ["龜甲藥劑", "龟甲药剂", "<size=20>Turtle Shell Potion</size>"],
        ["神樹藥劑", "神树药剂", "<size=20>Tree God's Potion</size>"],
        ["蛇毒藥劑", "蛇毒药剂", "<size=20>Viper Venom</size>"],
    ];

    /// <summary>
    /// Row 0 is gold; rows 1 to 17 follow the item order of SaveSchema, so row r names the item
    /// stored as "Prop_" + (r + 1). Row 16, Sage's Stone, belongs to "Prop_17", whose first-play
    /// default is 20.
    /// </summary>
    public static readonly string[][] BagOpen_Language =
    [
        ["金幣", "金币", ""],
        ["冒險背包", "冒险背包", ""],
        ["空瓶子", "空瓶子", ""],
        ["紅色藥水", "红色药水", ""],
        ["黃色藥水", "黄色药水", ""],
        ["白色藥水", "白色药水", ""],
        ["瑪娜藥水", "玛娜药水", ""],
        ["龍炎藥劑", "龙炎药剂", ""],
        ["龜甲藥劑", "龟甲药剂", ""],
        ["神樹藥劑", "神树药剂", ""],
        ["蛇毒藥劑", "蛇毒药剂", ""],
        ["雪球", "雪球", ""],
        ["雷汀格鎖鍊", "雷汀格锁链", ""],
        ["魔物黏液", "魔物黏液", ""],
        ["巨人骸骨", "巨人骸骨", ""],
        ["伊茲娜葉", "伊兹娜叶", ""],
        ["賢者之石", "贤者之石", ""],
        ["王者之石", "王者之石", ""],
    ];

    /// <summary>
    /// The practice row carries its own smaller, coloured note, including the count of 8 questions.
    /// The Chinese notes close and reopen their tags at the second line break, while the English
    /// one spans it with a single pair.
    /// </summary>
    public static readonly string[][] Adventure_Language =
    [
        ["一般冒險", "一般冒险", "Regular"],
        ["晉級冒險", "晋级冒险", "Advanced"],
        ["練習模式\n<size=20><color=#FFFC64>(每次答題增為8題，</color></size>\n<size=20><color=#FFFC64>且雪獸為不死身)</color></size>", "练习模式\n<size=20><color=#FFFC64>(每次答题增为8题，</color></size>\n<size=20><color=#FFFC64>且雪兽为不死身)</color></size>", "Practice Mode\n<size=20><color=#FFFC64>(Tests in this mode are \nincreased to 8 questions.) </color></size>"],
    ];

    /// <summary>
    /// The ten basic kana rows in dictionary order, so [1][2] is "か(ka)". Voiced and contracted
    /// sounds have separate tables, each starting again at 0.
    /// </summary>
    public static readonly string[][] JapaneseA_Language =
    [
        ["あ行音", "あ行音", "あ(a)"],
        ["か行音", "か行音", "か(ka)"],
        ["さ行音", "さ行音", "さ(sa)"],
        ["た行音", "た行音", "た(ta)"],
        ["な行音", "な行音", "な(na)"],
        ["は行音", "は行音", "は(ha)"],
        ["ま行音", "ま行音", "ま(ma)"],
        ["や行音", "や行音", "や(ya)"],
        ["ら行音", "ら行音", "ら(ra)"],
        ["わ行音", "わ行音", "わ(wa)"],
    ];

    public static readonly string[][] JapaneseB_Language =
    [
        ["が行音", "が行音", "が(ga)"],
        ["ざ行音", "ざ行音", "ざ(za)"],
        ["だ行音", "だ行音", "だ(da)"],
        ["ば行音", "ば行音", "ば(ba)"],
        ["ぱ行音", "ぱ行音", "ぱ(pa)"],
    ];

    /// <summary>
    /// Unvoiced and nasal rows come first, then the voiced ones from ぎゃ, with ぴゃ last. English uses
    /// the spellings sya, cya and jya, not the Hepburn sha, cha and ja.
    /// </summary>
    public static readonly string[][] JapaneseC_Language =
    [
        ["きゃ行音", "きゃ行音", "きゃ(kya)"],
        ["しゃ行音", "しゃ行音", "しゃ(sya)"],
        ["ちゃ行音", "ちゃ行音", "ちゃ(cya)"],
        ["にゃ行音", "にゃ行音", "にゃ(nya)"],
        ["ひゃ行音", "ヒャ行音", "ひゃ(hya)"],
        ["みゃ行音", "みゃ行音", "みゃ(mya)"],
        ["りゃ行音", "りゃ行音", "りゃ(rya)"],
        ["ぎゃ行音", "ぎゃ行音", "ぎゃ(gya)"],
        ["じゃ行音", "じゃ行音", "じゃ(jya)"],
        ["びゃ行音", "びゃ行音", "びゃ(bya)"],
        ["ぴゃ行音", "ぴゃ行音", "ぴゃ(pya)"],
    ];

    /// <summary>
    /// Mixes roles by position: 0 is the heading, 1 and 2 the script captions, 3 and 4 short
    /// commands broken over two lines in Chinese, 5 the writing hint.
    /// </summary>
    public static readonly string[][] ExerciseTitle_Language =
    [
        ["字源演變", "字源演变", "Text evolution"],
        ["平假名 - 由中文字演變", "平假名 - 由中文字演变", "Hiragana"],
        ["片假名 - 由中文字的部分演變", "片假名 - 由中文字的部分演变", "Katakana"],
        ["清除\n筆跡", "清除\n笔迹", "Clear"],
        ["切換\n假名", "切换\n假名", "Change"],
        ["-- 畫面中可試寫練習 --", "-- 画面中可试写练习 --", "-- Can write on the screen --"],
    ];

    /// <summary>
    /// Row 0 is the prompt, so the commands start at 1: Attack is [1], not [0].
    /// </summary>
    public static readonly string[][] Option1_Language =
    [
        ["請選擇這回合想行動的按鈕：", "请选择这回合想行动的按钮：", "Choose what you want to do this turn"],
        ["攻擊", "攻击", "Attack"],
        ["道具", "道具", "Item"],
        ["換角", "换角", "Switch"],
        ["逃跑", "逃跑", "Run"],
        ["戰鬥筆記", "战斗笔记", "??"],
    ];

    public static readonly string[][] Option2_Language =
    [
        ["要使用什麼技能蹂躪敵人？", "要使用什么技能对付敌人？", "What skills are to be used?"],
        ["顯示技能說明", "显示技能说明", "Skill manual"],
        ["測驗\n平假名", "测验\n平假名", "Quiz\nHiragana"],
        ["測驗\n片假名", "测验\n片假名", "Quiz\nKatakana"],
    ];

    /// <summary>
    /// The Chinese texts state 3 questions per skill and the English ones give no number, so a
    /// changed count touches only the first two columns.
    /// </summary>
    public static readonly string[][] SkillGroup_Language =
    [
        ["( 假名轉換 3 題 )", "( 假名转换 3 题 )", "(Hiragana ⇆ Katakana)"],
        ["( 讀音 3 題 )", "( 读音 3 题 )", "(Roman Alphabet　⇆　Japanese Alphabet)"],
        ["( 聽力 3 題 ，<color=#FFDB65FF>點擊題目可以重播語音</color> )", "( 听力 3 题 ，<color=#FFDB65FF>点击题目可以重播语音</color> )", "(Listening,<color=#FFDB65FF>Click the title to repeat the sound</color>)"],
        ["( 行音 3 題 )", "( 行音 3 题 )", "(Same line)"],
        ["( 相似字 3 題 )", "( 相似字 3 题 )", "(Similar appearances)"],
        ["( 初級單字-假名轉換 3 題 )", "( 初级单字-假名转换 3 题 )", "(Hiragana ⇆ Katakana vocabulary word)"],
    ];

    public static readonly string[][] WinText_Language =
    [
        ["答題", "答题", "Score"],
        ["獲得道具", "获得道具", "Item"],
        ["累計星數", "累计星数", "Star"],
    ];

    public static readonly string[][] SupportBook_Language =
    [
        ["基本教學", "基本教学", "Teaching"],
        ["戰鬥教學", "战斗教学", "Fight"],
        ["其他教學'", "其他教学", "Other"],
    ];

    /// <summary>
    /// Row 0 is the title, 1 and 2 are tips with their numbering typed into the text, and 3 is the
    /// return label.
    /// </summary>
    public static readonly string[][] Failure_Language =
    [
        ["戰鬥失敗", "战斗失败", "FAILURE"],
        ["1.答題不要慌，答對最重要！", "1.答题不要慌，答对最重要！", "1.Don't panic when answering!"],
        ["2.嘗試強化角色後再次挑戰！", "2.尝试强化角色后再次挑战！", "2.Use potions to assist combat!"],
        ["返回", "返回", "Return"],
    ];
}
