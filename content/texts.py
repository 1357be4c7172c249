"""Wording of the sample content set in the five client languages (our own texts)."""

LANGS = ["English", "Japanese", "Korean", "ChineseSimplified", "ChineseTraditional"]
EN, JA, KO, ZS, ZT = LANGS


def per_lang(en, ja, ko, zs, zt):
    return {EN: en, JA: ja, KO: ko, ZS: zs, ZT: zt}


def pairs(names, info_format):
    """Rows of (name, info) where the info text names the kind."""
    return [(n, info_format.format(n)) for n in names]


T = {}
T["server"] = per_lang("Brawl Island", "ブロウル島", "난투섬", "乱斗岛", "亂鬥島")
T["region"] = per_lang("Local", "ローカル", "로컬", "本地", "本地")
T["state"] = per_lang("Open", "稼働中", "원활", "畅通", "暢通")

# The story's 30 maps: Easy 0-9, Hard 10-19, NoMercy 20-29.
T["map"] = per_lang(
    ["Crate Meadow", "Dusty Dunes", "Frost Harbor", "Violet Woods", "Ember Ridge",
     "Jade Lagoon", "Golden Plains", "Iron Fortress", "Blossom Keep", "Cloud Summit",
     "Thunder Gorge", "Sunken Ruins", "Glacier Pass", "Shadow Marsh", "Magma Caverns",
     "Coral Depths", "Sandstorm Road", "Steel Foundry", "Thorn Palace", "Sky Bridge",
     "Bone Desert", "Abyss Gate", "Black Ice Cape", "Nightmare Grove", "Inferno Peak",
     "Storm Sea", "Ashen Wastes", "Titan Forge", "Crimson Citadel", "Crate King's Throne"],
    ["木箱の草原", "砂ぼこりの砂丘", "氷の港", "すみれの森", "残り火の尾根",
     "翡翠の入り江", "黄金の平原", "鉄の要塞", "花咲く城", "雲の頂",
     "雷鳴の峡谷", "沈んだ遺跡", "氷河の峠", "影の沼地", "溶岩の洞窟",
     "珊瑚の深淵", "砂嵐の道", "鋼の鋳造所", "いばらの宮殿", "天空の橋",
     "骨の砂漠", "奈落の門", "黒氷の岬", "悪夢の森", "業火の峰",
     "嵐の海", "灰の荒野", "巨人の鍛冶場", "深紅の城塞", "箱王の玉座"],
    ["상자 초원", "먼지 사구", "얼음 항구", "보랏빛 숲", "불씨 능선",
     "비취 석호", "황금 평원", "강철 요새", "꽃피는 성", "구름 정상",
     "천둥 협곡", "가라앉은 유적", "빙하 고개", "그림자 늪", "용암 동굴",
     "산호 심연", "모래폭풍 길", "강철 주조소", "가시 궁전", "하늘 다리",
     "뼈의 사막", "심연의 문", "검은 얼음 곶", "악몽의 숲", "지옥불 봉우리",
     "폭풍의 바다", "잿빛 황무지", "거인의 대장간", "진홍 성채", "상자 왕의 옥좌"],
    ["木箱草原", "尘土沙丘", "冰霜港湾", "紫罗兰森林", "余烬山脊",
     "翡翠泻湖", "黄金平原", "钢铁要塞", "繁花城堡", "云端之巅",
     "雷鸣峡谷", "沉没遗迹", "冰川山口", "暗影沼泽", "熔岩洞窟",
     "珊瑚深渊", "沙暴之路", "钢铁铸造厂", "荆棘宫殿", "天空之桥",
     "白骨沙漠", "深渊之门", "黑冰海角", "梦魇森林", "炼狱之巅",
     "风暴之海", "灰烬荒原", "巨人锻炉", "深红城塞", "箱王宝座"],
    ["木箱草原", "塵土沙丘", "冰霜港灣", "紫羅蘭森林", "餘燼山脊",
     "翡翠瀉湖", "黃金平原", "鋼鐵要塞", "繁花城堡", "雲端之巔",
     "雷鳴峽谷", "沉沒遺跡", "冰川山口", "暗影沼澤", "熔岩洞窟",
     "珊瑚深淵", "沙暴之路", "鋼鐵鑄造廠", "荊棘宮殿", "天空之橋",
     "白骨沙漠", "深淵之門", "黑冰海角", "夢魘森林", "煉獄之巔",
     "風暴之海", "灰燼荒原", "巨人鍛爐", "深紅城塞", "箱王寶座"])

SKILL_NAMES = per_lang(
    ["Ground Slam", "Dash", "Fist Wave", "Frenzy", "Tornado", "Death Mark", "Dagger Storm", "Rift",
     "Golem Form", "Black Hole", "One Punch", "Laser", "Bomb Rain", "Poison Cloud", "Swift Slash", "Fire Walk",
     "Hell Hound", "Wheel", "Clan Flag", "Iron Boom", "Money Power", "Face Moon"],
    ["グラウンドスラム", "ダッシュ", "拳波", "狂乱", "竜巻", "死の刻印", "短剣の嵐", "裂け目",
     "ゴーレム化", "ブラックホール", "ワンパンチ", "レーザー", "爆弾の雨", "毒の雲", "居合斬り", "炎の歩み",
     "地獄の猟犬", "車輪", "クランの旗", "アイアンブーム", "マネーパワー", "フェイスムーン"],
    ["내려찍기", "대시", "권풍", "광란", "회오리", "죽음의 표식", "단검 폭풍", "균열",
     "골렘 변신", "블랙홀", "원펀치", "레이저", "폭탄 비", "독구름", "발도", "불꽃 걸음",
     "지옥견", "바퀴", "클랜 깃발", "아이언붐", "머니 파워", "페이스문"],
    ["大地猛击", "冲刺", "拳波", "狂乱", "龙卷风", "死亡印记", "匕首风暴", "裂隙",
     "魔像形态", "黑洞", "一拳", "激光", "炸弹雨", "毒云", "拔刀斩", "火焰行走",
     "地狱犬", "车轮", "公会旗帜", "钢铁轰鸣", "金钱之力", "月亮脸"],
    ["大地猛擊", "衝刺", "拳波", "狂亂", "龍捲風", "死亡印記", "匕首風暴", "裂隙",
     "魔像形態", "黑洞", "一拳", "雷射", "炸彈雨", "毒雲", "拔刀斬", "火焰行走",
     "地獄犬", "車輪", "公會旗幟", "鋼鐵轟鳴", "金錢之力", "月亮臉"])
SKILL_INFO = per_lang("{0}: a move of the brawler's art.", "{0}：拳闘家の技。", "{0}: 싸움꾼의 기술.",
                      "{0}：格斗家的招式。", "{0}：格鬥家的招式。")
T["skill"] = {lang: pairs(SKILL_NAMES[lang], SKILL_INFO[lang]) for lang in LANGS}


def equipment(words, kinds, info):
    return {lang: pairs([w + k for w in words[lang]], info[lang]) for lang, k in kinds.items()}


ADJ = per_lang(["Oak ", "Stone ", "Storm ", "Ember ", "Frost ", "Shadow ", "Golden ", "Dragon "],
               ["樫の", "石の", "嵐の", "残り火の", "霜の", "影の", "黄金の", "竜の"],
               ["참나무 ", "돌 ", "폭풍 ", "불씨 ", "서리 ", "그림자 ", "황금 ", "용 "],
               ["橡木", "岩石", "风暴", "余烬", "寒霜", "暗影", "黄金", "巨龙"],
               ["橡木", "岩石", "風暴", "餘燼", "寒霜", "暗影", "黃金", "巨龍"])
T["mask"] = equipment(ADJ, per_lang("Mask", "仮面", "가면", "面具", "面具"),
                      per_lang("{0} strengthens its skill.", "{0}はスキルを強化する。", "{0}은(는) 스킬을 강화합니다.",
                               "{0}强化其技能。", "{0}強化其技能。"))
T["glove"] = equipment(ADJ, per_lang("Gloves", "グローブ", "장갑", "拳套", "拳套"),
                       per_lang("{0} put weight behind every punch.", "{0}で拳が重くなる。", "{0}은(는) 주먹에 힘을 싣습니다.",
                                "{0}让每一拳更有力。", "{0}讓每一拳更有力。"))
T["cape"] = equipment(ADJ, per_lang("Cape", "マント", "망토", "披风", "披風"),
                      per_lang("{0} flutters with power.", "{0}は力でなびく。", "{0}이(가) 힘차게 펄럭입니다.",
                               "{0}随力量飘扬。", "{0}隨力量飄揚。"))

T["pet"] = per_lang(
    [("Boxer Pup", "Dashes at the sturdiest box every {0} seconds."), ("Gizmo", "Casts a random learned skill every {0} seconds."),
     ("Muncher", "Eats boxes below {0}% of their hit points."), ("Sprout", "Auto-play coins +{0}%."), ("Woolly", "Keeps you company ({0}).")],
    [("ボクサー犬", "{0}秒ごとに一番硬い箱へ突進する。"), ("ギズモ", "{0}秒ごとに覚えたスキルをランダムに使う。"),
     ("モグモグ", "体力{0}%以下の箱を食べる。"), ("スプラウト", "オートプレイのコイン+{0}%。"), ("ウーリー", "そばにいてくれる（{0}）。")],
    [("권투 강아지", "{0}초마다 가장 단단한 상자로 돌진합니다."), ("기즈모", "{0}초마다 배운 스킬을 무작위로 씁니다."),
     ("먹보", "체력 {0}% 이하의 상자를 먹습니다."), ("새싹이", "자동 플레이 코인 +{0}%."), ("울보", "곁을 지켜 줍니다({0}).")],
    [("拳击小狗", "每{0}秒冲向最坚固的箱子。"), ("小机灵", "每{0}秒随机施放已学技能。"),
     ("贪吃鬼", "吃掉生命低于{0}%的箱子。"), ("小芽", "自动游戏金币+{0}%。"), ("毛毛", "陪伴在你身边（{0}）。")],
    [("拳擊小狗", "每{0}秒衝向最堅固的箱子。"), ("小機靈", "每{0}秒隨機施放已學技能。"),
     ("貪吃鬼", "吃掉生命低於{0}%的箱子。"), ("小芽", "自動遊戲金幣+{0}%。"), ("毛毛", "陪伴在你身邊（{0}）。")])

T["box"] = per_lang(
    ["Mask Box", "Pet Box", "Rune Box", "Legend Box", "Glove Box", "Cape Box"],
    ["仮面ボックス", "ペットボックス", "ルーンボックス", "伝説ボックス", "グローブボックス", "マントボックス"],
    ["가면 상자", "펫 상자", "룬 상자", "전설 상자", "장갑 상자", "망토 상자"],
    ["面具宝箱", "宠物宝箱", "符文宝箱", "传说宝箱", "拳套宝箱", "披风宝箱"],
    ["面具寶箱", "寵物寶箱", "符文寶箱", "傳說寶箱", "拳套寶箱", "披風寶箱"])

DIA = per_lang("Diamonds", "ダイヤ", "다이아", "钻石", "鑽石")
T["package"] = {lang: [f"{DIA[lang]} {n}" for n in (100, 550, 1200, 2500, 6500, 14000)] + names
                for lang, names in per_lang(
    ["Starter Pack", "Legend Pack", "Coin Boost x3", "Exp Boost x3", "Rune Pack", "Pet Pack", "Sixth Box Slot"],
    ["スターターパック", "伝説パック", "コインブースト x3", "経験値ブースト x3", "ルーンパック", "ペットパック", "6番目のボックス枠"],
    ["스타터 패키지", "전설 패키지", "코인 부스트 x3", "경험치 부스트 x3", "룬 패키지", "펫 패키지", "여섯 번째 상자 칸"],
    ["新手礼包", "传说礼包", "金币加成 x3", "经验加成 x3", "符文礼包", "宠物礼包", "第六个宝箱栏"],
    ["新手禮包", "傳說禮包", "金幣加成 x3", "經驗加成 x3", "符文禮包", "寵物禮包", "第六個寶箱欄"]).items()}

RUNE_NAMES = per_lang(
    ["Great Rift", "New Pact", "Iron Echo", "Hidden Force", "Battle Stance I", "Sharp Fist", "Hell Fist", "Bomb Fist",
     "Rift Fist", "Moon Rush", "Blade Haste", "Battle Stance II", "Raging Golem", "Eye of the Storm", "Twin Tornado",
     "Rift Breaker", "Perfect Stance", "Fist Power", "Money Blast", "Toxic Mist", "Insight", "Cunning", "Focused Beam"],
    ["大いなる裂け目", "新たな契約", "鉄のこだま", "秘めた力", "戦闘態勢I", "鋭い拳", "地獄の拳", "爆弾の拳",
     "裂け目の拳", "月の突進", "刃の加速", "戦闘態勢II", "猛るゴーレム", "嵐の目", "双竜巻",
     "裂け目崩し", "完成された戦闘態勢", "拳の力", "マネーブラスト", "毒霧", "悟り", "策略", "集中光線"],
    ["대균열", "새로운 계약", "강철의 메아리", "숨은 힘", "전투태세 I", "날카로운 주먹", "지옥 주먹", "폭탄 주먹",
     "균열 주먹", "달의 돌진", "칼날 가속", "전투태세 II", "광폭한 골렘", "폭풍의 눈", "쌍회오리",
     "균열 해체", "완성된 전투태세", "주먹의 힘", "머니 블라스트", "독안개", "깨달음", "술수", "집중 광선"],
    ["大裂隙", "新契约", "钢铁回响", "隐藏之力", "战斗姿态I", "锐利之拳", "地狱之拳", "炸弹之拳",
     "裂隙之拳", "月之冲锋", "刀刃加速", "战斗姿态II", "狂暴魔像", "暴风之眼", "双龙卷",
     "裂隙瓦解", "完美战斗姿态", "拳之力", "金钱爆破", "毒雾", "顿悟", "计谋", "聚焦光束"],
    ["大裂隙", "新契約", "鋼鐵回響", "隱藏之力", "戰鬥姿態I", "銳利之拳", "地獄之拳", "炸彈之拳",
     "裂隙之拳", "月之衝鋒", "刀刃加速", "戰鬥姿態II", "狂暴魔像", "暴風之眼", "雙龍捲",
     "裂隙瓦解", "完美戰鬥姿態", "拳之力", "金錢爆破", "毒霧", "頓悟", "計謀", "聚焦光束"])
RUNE_INFO = per_lang("{0}: effect {V}.", "{0}：効果 {V}。", "{0}: 효과 {V}.", "{0}：效果 {V}。", "{0}：效果 {V}。")
T["rune"] = {lang: [(n, RUNE_INFO[lang].replace("{0}", n)) for n in RUNE_NAMES[lang]] for lang in LANGS}

T["tip"] = per_lang(
    ["Break every box before the clock runs out.", "Level up skills in the lobby to hit harder.",
     "Boxes won in the challenge grow with its level.", "Put your best skills in the first slots of a deck.",
     "Pets act on their own beside the hero.", "Mount runes to change how skills behave."],
    ["時間切れの前に箱をすべて壊そう。", "ロビーでスキルを上げると攻撃が強くなる。", "チャレンジのボックスはレベルと共に良くなる。",
     "デッキの最初の枠に一番のスキルを置こう。", "ペットはヒーローの隣で自分で動く。", "ルーンを付けるとスキルの動きが変わる。"],
    ["시간이 끝나기 전에 상자를 모두 부수세요.", "로비에서 스킬 레벨을 올리면 더 세게 때립니다.", "도전에서 얻는 상자는 레벨이 오를수록 좋아집니다.",
     "덱의 앞 칸에 가장 좋은 스킬을 두세요.", "펫은 영웅 곁에서 스스로 움직입니다.", "룬을 장착하면 스킬의 움직임이 달라집니다."],
    ["在时间耗尽前打碎所有箱子。", "在大厅升级技能，打得更狠。", "挑战中获得的宝箱随等级变好。",
     "把最好的技能放在卡组前面的栏位。", "宠物会在英雄身旁自行行动。", "装备符文可以改变技能的效果。"],
    ["在時間耗盡前打碎所有箱子。", "在大廳升級技能，打得更狠。", "挑戰中獲得的寶箱隨等級變好。",
     "把最好的技能放在牌組前面的欄位。", "寵物會在英雄身旁自行行動。", "裝備符文可以改變技能的效果。"])

T["quest_detail"] = {
    0: per_lang("Stage {N}", "ステージ{N}", "스테이지 {N}", "关卡{N}", "關卡{N}"),
    1: per_lang("Level {N}", "レベル{N}", "레벨 {N}", "等级{N}", "等級{N}"),
    3: per_lang("Top {N}", "上位{N}", "상위 {N}", "前{N}名", "前{N}名"),
    4: per_lang("{N} adverts", "広告{N}回", "광고 {N}회", "{N}次广告", "{N}次廣告"),
}
T["quest_play"] = {
    0: per_lang("Clear the first stage ({0})", "最初のステージをクリア（{0}）", "첫 스테이지 클리어 ({0})", "通关第一关（{0}）", "通關第一關（{0}）"),
    1: per_lang("Enter the challenge ({0})", "チャレンジに入る（{0}）", "도전 입장 ({0})", "进入挑战（{0}）", "進入挑戰（{0}）"),
    2: per_lang("Play for {0} seconds", "{0}秒プレイする", "{0}초 동안 플레이", "游戏{0}秒", "遊戲{0}秒"),
    3: per_lang("Reach level {0}", "レベル{0}に到達", "레벨 {0} 달성", "达到{0}级", "達到{0}級"),
    4: per_lang("Watch {0} advert", "広告を{0}回見る", "광고 {0}회 시청", "观看{0}次广告", "觀看{0}次廣告"),
    6: per_lang("Own {0} masks", "仮面を{0}個持つ", "가면 {0}개 보유", "拥有{0}个面具", "擁有{0}個面具"),
    7: per_lang("Learn {0} skills", "スキルを{0}個覚える", "스킬 {0}개 습득", "学会{0}个技能", "學會{0}個技能"),
    11: per_lang("Open {0} boxes", "ボックスを{0}個開ける", "상자 {0}개 열기", "打开{0}个宝箱", "打開{0}個寶箱"),
}
