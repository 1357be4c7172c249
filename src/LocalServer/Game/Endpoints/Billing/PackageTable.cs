/*
 * Holds the fixed product list from which BuyInAppEndpoint takes the price, diamonds and package
 * index of a purchase, with lookups that give null when nothing matches.
 */
namespace LocalServer.Game.Endpoints.Billing;

/// <summary>The server's own product table, in package-index order; purchases are priced from it and nothing else.</summary>
public static class PackageTable
{
    /// <summary>
    /// ByIndex uses Index as the list position, so the two must agree: "package_1" has Index 6 and
    /// is the seventh row.
    /// </summary>
    public static IReadOnlyList<PackageRow> Rows { get; } =
    [
        new("diamond_1", 0, 1, 100, -1, 0),
        new("diamond_2", 1, 5, 550, -1, 0),
        new("diamond_3", 2, 10, 1200, -1, 0),
        new("diamond_4", 3, 20, 2500, -1, 0),
        new("diamond_5", 4, 50, 6500, -1, 0),
        new("diamond_6", 5, 100, 14000, -1, 0),
        new("package_1", 6, 5, 300, -1, 0),
        new("package_2", 7, 15, 800, -1, 0),
        new("package_3", 8, 3, 0, 4, 86400),
        new("package_4", 9, 3, 0, 6, 86400),
        new("package_5", 10, 10, 500, -1, 0),
        new("package_6", 11, 10, 500, -1, 0),
        new("package_slot", 12, 5, 0, 7, 2592000),
    ];

    public static PackageRow? ByProductId(string productId) => Rows.FirstOrDefault(row => row.ProductId == productId);

    /// <summary>
    /// With 13 rows, 0 to 12 find a product; -1 and 13 give null.
    /// </summary>
    public static PackageRow? ByIndex(int index) => index >= 0 && index < Rows.Count ? Rows[index] : null;
}
