namespace Game.Social.Store;

/// <summary>The price texts the local store shows for the game's products, as a store account would list them.</summary>
public static class LocalStoreCatalogue
{
    public static IReadOnlyDictionary<string, string> Prices { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["diamond_1"] = "$0.99",
        ["diamond_2"] = "$4.99",
        ["diamond_3"] = "$9.99",
        ["diamond_4"] = "$19.99",
        ["diamond_5"] = "$49.99",
        ["diamond_6"] = "$99.99",
        ["package_1"] = "$4.99",
        ["package_2"] = "$14.99",
        ["package_3"] = "$2.99",
        ["package_4"] = "$2.99",
        ["package_5"] = "$9.99",
        ["package_6"] = "$9.99",
        ["package_slot"] = "$4.99",
    };
}
