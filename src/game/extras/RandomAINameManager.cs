/*
 * Hands out display names one at a time by walking a table with a running index that wraps to the
 * start at the end. ShuffleList reorders the two tables in place, and the two GetRandom methods
 * then go through Next, which reads the current entry and steps on. No randomness happens at draw
 * time, so until ShuffleList has run the names come in the order written here. The index is shared
 * by both tables and is not reset by a shuffle, so a draw from one table also moves the position
 * in the other.
 */
using Vorlic.Engine.Platform;

/// <summary>
/// Display names for computer opponents from two fixed tables: a general one in several scripts and one of
/// Latin-script names only. Names come out in table order, as random as the last shuffle.
/// </summary>
public static class RandomAINameManager
{
    /// <summary>
    /// Reordered in place by each shuffle, so the order written here holds only until the first
    /// one. "Dax" and "Ellette" are listed twice, so a full pass over this table yields each of
    /// them twice.
    /// </summary>
    static string[] m_nameList =
    {
        "Ada", "Bram", "Cora", "Dax", "Elin", "Finn", "Greta", "Hugo", "Ivy", "Jonas", "Kira", "Lev", "Mira", "Nico",
        "Opal", "Pax", "Quinn", "Rhea", "Silas", "Tova", "Uma", "Vico", "Wren", "Xavi", "Yara", "Zane", "Alba",
        "Bodhi", "Cleo", "Dario", "Esme", "Felix", "Gia", "Hale", "Isla", "Jude", "Kai", "Luna", "Milo", "Nora",
        "Otto", "Pia", "Remy", "Sage", "Theo", "Una", "Vera", "Wade", "Yves", "Zoe", "Arlo", "Bea", "Cyrus", "Dina",
        "Emil", "Faye", "Gus", "Hana", "Ines", "Jax", "Lia", "Moss", "王小明", "李静", "张伟", "刘洋", "陈晨", "杨帆", "赵磊", "黄丽",
        "周杰", "吴敏", "徐浩", "孙悦", "马超", "朱琳", "胡斌", "郭婷", "何勇", "高翔", "林峰", "罗欣", "さくら", "はると", "ゆい", "そうた", "ひなた",
        "りく", "あおい", "ミナト", "ユウキ", "カエデ", "レン", "민준", "서연", "도윤", "하은", "지호", "수아", "예준", "지민", "시우", "채원",
        "Fenette", "Valia", "Kelar", "Brenmo", "Brenwen", "Kela", "Calio", "Fenric", "Fenwen", "Balmo", "Ellette",
        "Joris", "Loran", "Oris", "Gorio", "Gorette", "Dreric", "Marwen", "Galric", "Balan", "Orwen", "Rosio",
        "Permo", "Fenar", "Valmo", "Pero", "Rosmo", "Vala", "Brenine", "Galen", "Falia", "Falar", "Toron", "Torine",
        "Ellmo", "Falo", "Wilis", "Ellric", "Wilmo", "Perar", "Jorric", "Lora", "Coron", "Dorwen", "Orel", "Lormo",
        "Selmo", "Rosen", "Marette", "Selia", "Selo", "Selus", "Dreo", "Toran", "Fenel", "Gorar", "Galwen", "Balio",
        "Balwen", "Brenio", "Calel", "Kelia", "Calen", "Wilo", "Ellan", "Gala", "Nelmo", "Falon", "Wiline", "Calric",
        "Drear", "Ellus", "Valar", "Peron", "Valel", "Pera", "Fenis", "Dreen", "Oran", "Bala", "Nelric", "Selette",
        "Fenmo", "Galel", "Rosette", "郑爽", "梁栋", "宋佳", "谢飞", "韩雪", "唐宁", "冯刚", "于晴", "董亮", "萧然", "程远", "曹颖", "袁方",
        "邓凯", "许诺", "傅明", "沈冰", "曾毅", "彭程", "吕薇", "あかり", "いつき", "かなで", "そら", "ひまり", "ゆうと", "アオイ", "コハル", "タクミ",
        "ヒカル", "リコ", "서준", "지우", "하준", "유나", "은우", "소율", "건우", "다은", "현우", "나연", "Seline", "Ellio", "Corel", "Dorus",
        "Coren", "Selel", "Tora", "Valon", "Harus", "Rosar", "Dreis", "Marus", "Orus", "Lorwen", "Torar", "Harette",
        "Valo", "Drewen", "Dorette", "Rosus", "Haran", "Wilel", "Feno", "Brenric", "Dax", "Ellette",
    };

    /// <summary>
    /// Begins with the same names as the general table, Ada to Moss, so callers that mix both
    /// tables can receive the same name from each.
    /// </summary>
    static string[] m_nameListRestricted =
    {
        "Ada", "Bram", "Cora", "Dax", "Elin", "Finn", "Greta", "Hugo", "Ivy", "Jonas", "Kira", "Lev", "Mira", "Nico",
        "Opal", "Pax", "Quinn", "Rhea", "Silas", "Tova", "Uma", "Vico", "Wren", "Xavi", "Yara", "Zane", "Alba",
        "Bodhi", "Cleo", "Dario", "Esme", "Felix", "Gia", "Hale", "Isla", "Jude", "Kai", "Luna", "Milo", "Nora",
        "Otto", "Pia", "Remy", "Sage", "Theo", "Una", "Vera", "Wade", "Yves", "Zoe", "Arlo", "Bea", "Cyrus", "Dina",
        "Emil", "Faye", "Gus", "Hana", "Ines", "Jax", "Lia", "Moss", "Breno", "Ellon", "Haria", "Ellen", "Doria",
        "Valette", "Lorio", "Haro", "Balar", "Lorar", "Balen", "Fenine", "Balric", "Fenia", "Nelwen", "Perette",
        "Calwen", "Rosia", "Perric", "Oren", "Falette", "Maria", "Marar", "Nela", "Wilette", "Joren", "Goria",
        "Fenen", "Galan", "Brenon", "Orar", "Peris", "Elline", "Galus", "Wila", "Ellis", "Loron", "Balo", "Roso",
        "Nelon", "Dorio", "Haren", "Doro", "Nelette", "Dorine", "Toren", "Kelon", "Goris", "Falan", "Kelo", "Nelel",
        "Selwen", "Jorus", "Dorar", "Galmo", "Corus", "Oro", "Galia", "Balel", "Falric", "Brenen", "Wilus", "Dreon",
        "Nelo", "Maren", "Gorel", "Harric", "Marric", "Oron", "Perel", "Gora", "Calmo", "Rosan", "Wilon", "Hara",
        "Fena", "Orio", "Orric", "Joron", "Caline", "Fenio", "Ormo", "Toria", "Brenan", "Dreio", "Dremo", "Maro",
        "Harel", "Brenis", "Selon", "Nelia", "Galo", "Kelette", "Lorric", "Doris", "Ellar", "Ellel", "Coris",
        "Gorus", "Galette", "Brenar", "Tormo", "Corine", "Ello", "Jorwen", "Calan", "Dreel", "Fenon", "Neline",
        "Calus", "Torette", "Nelan", "Cormo", "Joran", "Loris", "Marel", "Gorric", "Torio", "Dreus", "Kelel",
        "BrassJaw", "FlintJaw35", "SlagWolf", "StormSmith", "CinderJaw", "TongsFox71", "FlintHand85", "EmberClaw",
        "ForgeHawk", "RuneWolf70", "QuartzWolf24", "EmberWolf", "BrassClaw", "TongsFist66", "QuartzJaw88",
        "BrassWolf", "FlintHand", "SlagFist46", "ForgeSmith", "RuneJaw12", "BrassClaw22", "SteelFox", "SlagFox69",
        "BrassHand47", "BlazeHawk", "OnyxJaw", "AnvilFox", "SparkHeart87", "RuneHeart83", "BrassFox", "BrassFist",
        "FlintClaw", "CinderFist59", "ForgeSmith18", "SparkWolf", "QuartzMaw82", "EmberHand", "StormHawk",
        "AnvilMaw70", "IngotJaw", "ForgeHawk76", "EmberHeart", "OnyxBorn83", "OnyxBorn3", "FlintSmith14",
        "CinderHeart33", "IronFist", "AnvilBorn", "StormHand61", "SteelSmith", "OnyxHand31", "IngotSmith63",
        "SteelBorn25", "SparkBorn49", "SlagJaw28", "CinderHand60", "FlintHawk67", "IronSmith", "IngotWolf",
        "SparkBorn28", "AnvilJaw52", "SparkHeart", "BrassBlade", "SteelFox97", "RuneJaw48", "AnvilHawk5",
        "BlazeHand", "TongsHeart", "TongsClaw89", "EmberFox", "SlagFist22", "AnvilHawk37", "EmberMaw", "AnvilHand",
        "RuneJaw", "TongsFox7", "TongsSmith51", "OnyxHeart2", "OnyxClaw", "RuneFox26", "IngotSmith83", "RuneMaw45",
        "IngotFox", "SlagHand42", "RuneMaw", "FlintFist", "AnvilHand54", "StormJaw", "IronClaw15",
    };

    /// <summary>
    /// Position of the next draw, in whichever table is asked. It can lie past the end of the
    /// shorter table after draws from the longer one.
    /// </summary>
    static int m_currentIndex;

    /// <summary>The general table as it stands, in hand-out order.</summary>
    public static IReadOnlyList<string> Names => m_nameList;

    /// <summary>
    /// Exposes the array itself, not a copy, so a list obtained earlier shows the new order after a
    /// shuffle.
    /// </summary>
    public static IReadOnlyList<string> RestrictedNames => m_nameListRestricted;

    /// <summary>Shuffles both tables; a seed above 0 first seeds the game's shared random source.</summary>
    public static void ShuffleList(int newSeed = -1)
    {
        // Zero and negative seeds, including the default -1, leave the shared source as it is.
        // Seeding affects everything else that draws from that source, and it has to come before
        // the shuffles to influence them.
        if (newSeed > 0)
            RandomSource.SeedShared(newSeed);
        m_nameList.Shuffle();
        m_nameListRestricted.Shuffle();
    }

    /// <summary>
    /// Five calls here from index 0 leave it at 5, so a restricted draw that follows starts at that
    /// table's sixth entry.
    /// </summary>
    public static string GetRandomName() => Next(m_nameList);

    public static string GetRandomNameRestricted() => Next(m_nameListRestricted);

    // One index serves both tables, so it is brought back into range before it is read.
    static string Next(string[] table)
    {
        // With a table of 3 names and an index of 4 left by the other table, this restarts at 0,
        // returns the first name and leaves 1.
        if (m_currentIndex >= table.Length)
            m_currentIndex = 0;
        // The table must hold at least one name: with none, index 0 is already out of range and
        // the read throws.
        var name = table[m_currentIndex];
        m_currentIndex++;
        // Wraps against the table just read: after entry 2 of 3 the index becomes 3, then 0, even
        // if the other table is longer and still had names beyond that point.
        if (m_currentIndex >= table.Length)
            m_currentIndex = 0;
        return name;
    }
}
