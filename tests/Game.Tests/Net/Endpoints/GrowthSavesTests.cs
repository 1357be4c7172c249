/*
 * Checks the saves for masks, gloves, capes, pets, runes, skills and points. One theory starts an
 * operation by name, runs two frames so that it is posted, and compares its field names with the
 * shared contract. A separate test follows the balances through an item save whose cost exceeds
 * the coins held.
 */
using System.Numerics;
using Game.Net.Endpoints;
using Game.Tests.Data;
using Game.Tests.Support;

namespace Game.Tests.Net.Endpoints;

[Collection(StaticTablesCollection.Name)]
public sealed class GrowthSavesTests : IDisposable
{
    /// <summary>
    /// Amounts that change no balance, for the cases that look only at field names.
    /// </summary>
    private static readonly ItemAmounts Zero = new(0, 0, 0, BigInteger.Zero, 0, 0, 0);
    private readonly ClientWorld _client = new();

    public void Dispose() => _client.Dispose();

    public static TheoryData<string, string> Operations() => new()
    {
        { "mask/save.php", nameof(GrowthSaves.SaveObtainMaskAndBox) },
        { "glove/save.php", nameof(GrowthSaves.SaveObtainGloveAndBox) },
        { "cape/save.php", nameof(GrowthSaves.SaveObtainCapeAndBox) },
        { "pet/save.php", nameof(GrowthSaves.SaveObtainPet) },
        { "rune/save.php", nameof(GrowthSaves.SaveObtainRune) },
        { "skill/save.php", nameof(GrowthSaves.StartSaveSkillData) },
        { "point/save.php", nameof(GrowthSaves.StartSavePointData) },
        { "point/reset.php", nameof(GrowthSaves.StartResetPointData) },
    };

    /// <summary>
    /// Maps an operation's name to its call. The last arm serves the point reset, so a name without
    /// its own arm would start that one and fail on the url.
    /// </summary>
    private void Start(string operation)
    {
        var network = _client.Network;
        _ = operation switch
        {
            nameof(GrowthSaves.SaveObtainMaskAndBox) => network.SaveObtainMaskAndBox(_client.Player, Zero),
            nameof(GrowthSaves.SaveObtainGloveAndBox) => network.SaveObtainGloveAndBox(_client.Player, Zero),
            nameof(GrowthSaves.SaveObtainCapeAndBox) => network.SaveObtainCapeAndBox(_client.Player, Zero),
            nameof(GrowthSaves.SaveObtainPet) => network.SaveObtainPet(_client.Player, Zero),
            nameof(GrowthSaves.SaveObtainRune) => network.SaveObtainRune(_client.Player, Zero),
            nameof(GrowthSaves.StartSaveSkillData) => network.StartSaveSkillData(_client.Player, 0, 0),
            nameof(GrowthSaves.StartSavePointData) => network.StartSavePointData(_client.Player, 0),
            _ => network.StartResetPointData(_client.Player, 0),
        };
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void The_form_carries_the_contracts_fields_in_order(string path, string operation)
    {
        Start(operation);
        _client.Host.RunFrames(2);

        var sent = Assert.Single(_client.Http.Pending);
        Assert.EndsWith(path, sent.Url);
        // A path may have several golden bodies, and matching one of them in full and in order is
        // enough.
        Assert.Contains(ContractBodies.OwnNames(sent.Body!), ContractBodies.NamesFor("growth-endpoints.tsv", path));
    }

    /// <summary>
    /// The order shows because 300 coins are charged against 100. Cost first gives 100 - 300,
    /// clamped to 0, then + 50 = 50. Reward first would give 150 - 300, clamped to 0. The diamonds
    /// stay above zero, so their order does not matter: 10 - 4 + 2 = 8.
    /// </summary>
    [Fact]
    public void An_item_save_takes_the_cost_before_the_reward_so_the_coin_clamp_applies_between()
    {
        _client.Player.Coin = 100;
        _client.Player.Cash = 10;
        _client.Network.SaveObtainMaskAndBox(_client.Player, new ItemAmounts(50, 1, 2, new BigInteger(7), 300, 2, 4));
        _client.Host.RunFrames(2);

        Assert.Equal(50, _client.Player.Coin);
        Assert.Equal(10 - 4 + 2, _client.Player.Cash);
        Assert.Equal(new BigInteger(7), _client.Player.Exp);
    }
}
