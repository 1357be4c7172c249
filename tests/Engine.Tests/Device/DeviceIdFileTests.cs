/*
 * Checks that a device id is created on first use, read back by later instances on the same path,
 * and replaced when the stored text is not 32 lowercase hex digits.
 */
using Engine.Device;
using Engine.Tests.Support;

namespace Engine.Tests.Device;

public sealed class DeviceIdFileTests : TemporaryDirectoryTest
{

    [Fact]
    public void The_id_is_made_once_and_kept_across_runs()
    {
        var path = Files.File(DeviceIdFile.DefaultFileName);

        var first = new DeviceIdFile(path).ReadOrCreate();
        var second = new DeviceIdFile(path).ReadOrCreate();

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-an-id")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    public void A_damaged_id_is_replaced_by_a_lasting_new_one(string damaged)
    {
        var path = Files.File(DeviceIdFile.DefaultFileName);
        File.WriteAllText(path, damaged);

        var replaced = new DeviceIdFile(path).ReadOrCreate();

        Assert.Matches("^[0-9a-f]{32}$", replaced);
        // A new instance has to read the replacement from disk, which shows that it was saved and
        // not just returned.
        Assert.Equal(replaced, new DeviceIdFile(path).ReadOrCreate());
    }
}
